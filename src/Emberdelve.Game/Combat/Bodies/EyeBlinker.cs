namespace Emberdelve.Game.World;

/// <summary>Blinks a figure's eyes every few seconds, and closes them in death.</summary>
public sealed class EyeBlinker(SpriteRenderer myRenderer) : Component
{
    /// <summary>Seconds that each frame of a blink is shown.</summary>
    private const float blinkTime = 0.06f;

    private Sprite[] tempEyes = [];

    /// <summary>Seconds to the next blink; below 0, how far the blink has come.</summary>
    private float watingTime;
    private bool isDead;

    /// <param name="frames">Open first, closed last.</param>
    public void SetEnable(Sprite[] frames)
    {
        (tempEyes, isDead) = (frames, false);
        ResetWatingTime();
    }

    public void SetDie() => (myRenderer.Sprite, isDead) = (tempEyes.LastOrDefault(), true);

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
