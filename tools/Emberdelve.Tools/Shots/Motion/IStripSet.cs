namespace Emberdelve.Tools;

/// <summary>
/// Strips of frames of the field in motion. A class <c>MotionStrips</c> gives the files <c>motion-NAME.png</c>, each
/// the frames of one strip side by side.
/// </summary>
public interface IStripSet
{
    /// <summary>Drives games of its own, and yields a strip's name for each of its frames as it is ready.</summary>
    IEnumerable<string> Play();

    /// <summary>Runs after every frame that is played within a strip, between the frames that it yields.</summary>
    Action? EveryFrame { get; set; }
}
