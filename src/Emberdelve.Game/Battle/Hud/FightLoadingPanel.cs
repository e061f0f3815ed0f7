/*
 * Fades the screen to black, runs one callback while it is covered, holds, then fades back and
 * runs a second. Both entry points go through Cover and differ only in the hold. The panel stays
 * visible after the last fade until SetDisable is called.
 */
namespace Emberdelve.Game.World;

/// <summary>A quick black cover of the whole HUD, behind which something can be changed.</summary>
public sealed class FightLoadingPanel : Widget
{
    private const float FadeSeconds = 0.075f;
    private const float CoveredSeconds = 0.15f;

    private readonly Image BackgroundImage = new() { IsPlain = true };

    public static float GetLoadingTime() => Enums.FightLoadingDuration;

    public void SetEnable(Action awake, Action end, bool hasLoadingTime) =>
        Cover(awake, end, CoveredSeconds + (hasLoadingTime ? GetLoadingTime() : 0));

    public void SetStartGameEnable(Action awake, Action end) => Cover(awake, end, 1);

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) => root.Fill().Hidden().With(BackgroundImage.Fill());

    /// <summary>
    /// The hold is counted from awake, not from the call: with 0.15 seconds, end comes about 0.3
    /// seconds after the start, as each fade adds 0.075.
    /// </summary>
    private void Cover(Action awake, Action end, float seconds)
    {
        Visible = true;
        Tween.Kill(BackgroundImage);
        BackgroundImage.Color = Color.Black.WithAlpha(0);
        BackgroundImage.FadeTo(1, FadeSeconds).Eased(Ease.InSine).OnComplete(Uncover);

        void Uncover()
        {
            awake();
            BackgroundImage.FadeTo(0, FadeSeconds).Delayed(seconds).Eased(Ease.InSine).OnComplete(end);
        }
    }
}
