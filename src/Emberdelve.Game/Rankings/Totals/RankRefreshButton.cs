/*
 * Draws the refresh button, which plays a click sound and then runs the action given to
 * Initialize. TimeTicking has to be called repeatedly to keep its lock and caption in step with
 * the ranking's cool-down.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Refreshes a ranking, or shows how long that has to wait.</summary>
public sealed class RankRefreshButton : Widget
{
    private const float Width = 280;

    internal Button ResetButton { get; } = Kit.Button(ExtraTextType.REFRESH).Compact().WithIcon("icons/reroll");

    public void Initialize(Action refresh) =>
        ResetButton.OnClick(() =>
        {
            SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
            refresh();
        });

    public void TimeTicking(FullUserRanks ranks)
    {
        // At a tickTime of 45 the button is locked and shows the time left; at 0 it unlocks and
        // reads as refresh again.
        ResetButton.Interactable = ranks.TickAble;
        ResetButton.Caption.Text = ranks.TickAble
            ? ExtraTextType.REFRESH.Text()
            : TextHelper.Inst.GetTimerString(ranks.tickTime);
    }

    protected override void Build(Box root) =>
        root.Wide(Width).Holding(ResetButton.Set(button => button.Caption.OneLine()));
}
