namespace Emberdelve.Engine;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Has no pitch of its own: the note only places its filters.</summary>
    Noise,
}
