namespace Emberdelve.Game.World;

/// <summary>Blinks a figure's eyes every few seconds, and shows a defeated face in death.</summary>
public sealed class EyeBlinker(SpriteRenderer myRenderer) : Component
{
    /// <summary>Seconds that each frame of a blink is shown.</summary>
    private const float blinkTime = 0.06f;

    private Sprite[] tempEyes = [];

    // The closed eyes that end a blink curve up like a smile: a fallen figure shows its own face instead.
    private Sprite? fallenEyes;

    /// <summary>Seconds to the next blink; below 0, how far the blink has come.</summary>
    private float watingTime;
    private bool isDead;

    /// <param name="frames">Open first, closed last.</param>
    /// <param name="fallen">The face of a figure that has fallen; without one it closes its eyes.</param>
    public void SetEnable(Sprite[] frames, Sprite? fallen = null)
    {
        (tempEyes, fallenEyes, isDead) = (frames, fallen, false);
        ResetWatingTime();
    }

    public void SetDie() => (myRenderer.Sprite, isDead) = (fallenEyes ?? tempEyes.LastOrDefault(), true);

    protected override void OnUpdate()
    {
        if (isDead || (watingTime -= Time.Delta) > 0)
            return;
        var frame = 1 + (int)(-watingTime / blinkTime);
        if (frame < tempEyes.Length)
            myRenderer.Sprite = tempEyes[frame];
        else
            ResetWatingTime();
    }

    private void ResetWatingTime() =>
        (myRenderer.Sprite, watingTime) = (tempEyes.FirstOrDefault(), Chance.Range(1f, 10f));
}
