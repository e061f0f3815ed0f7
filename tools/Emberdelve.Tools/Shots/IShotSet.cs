namespace Emberdelve.Tools;

/// <summary>The screenshots of one area. A class <c>ForgeShots</c> gives the files <c>forge-NAME.png</c>.</summary>
public interface IShotSet
{
    /// <summary>Drives a game of its own, and yields a name whenever the screen is ready to be photographed.</summary>
    IEnumerable<string> Play();
}
