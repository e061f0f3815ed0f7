namespace Emberdelve.Game;

/// <summary>Spaces out the sounds of hits, which come in bursts; a burst of any size leaves only a few to play.</summary>
internal sealed class HitQueue(Action play)
{
    private const float hitBlockDelay = 0.05f;
    private const int MaxPending = 7;

    private int pending;
    private float wait;

    public void Add()
    {
        if (pending == 0)
            wait = 0;
        pending = Math.Min(pending + 1, MaxPending);
    }

    public void ResetWait() => wait = hitBlockDelay;

    public void Advance(float seconds)
    {
        if (pending == 0)
            return;
        if (wait > 0)
        {
            wait -= seconds;
            return;
        }
        ResetWait();
        pending--;
        play();
    }
}
