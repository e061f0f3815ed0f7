namespace Emberdelve.Game.Screens;

/// <summary>Gives the box that holds it a press handler, which stays deaf for a moment after the box is shown.</summary>
public sealed class PanelEventDelayObject(Action trigger, bool skipTimeScale = false) : Component
{
    private const float DelayTime = 0.05f;

    private double shownAt;

    protected override void OnAttach() =>
        ((Box)Node).OnPress(() =>
        {
            if (skipTimeScale || Time.Now - shownAt >= DelayTime)
                trigger();
        });

    protected override void OnShow() => shownAt = Time.Now;
}
