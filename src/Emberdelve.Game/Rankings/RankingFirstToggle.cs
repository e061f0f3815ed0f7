/*
 * Draws a large card for one section of the ranking screen and reports a tap through the select
 * callback. Build picks the art and texts from myType once; UpdateInfo sets the lock, which
 * depends on the player's ladder tier, and RankingPanel calls it on each opening since the tier
 * can change between visits. The total section is never locked.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One of the two ways into the ranking screen.</summary>
public sealed class RankingFirstToggle(RankingPanelToggleType myType, Action<RankingPanelToggleType> select) : Widget
{
    private Box LockedBoxRect = null!;
    private Box InfoText = null!;

    internal Button myButton { get; private set; } = null!;

    private bool IsTotal => myType == RankingPanelToggleType.TOTAL;

    /// <summary>The emblem and the name of the league that the timer ladder belongs to.</summary>
    public static Image TopLeague() =>
        Kit.Row(
            new Image(SpriteBox.Inst.GetLadderTierIcon(LadderTier.CHALLANGER)).Sized(72),
            Kit.Label().OneLine().Set(label => TextHelper.Inst.SetLeagueNameText(label, LadderTier.CHALLANGER))
        );

    public void UpdateInfo()
    {
        // Relies on LadderTier being declared from low to high. A tier below CHALLANGER locks the
        // timer ladder; CHALLANGER itself opens it.
        var isLocked = !IsTotal && DataManager.Inst.GetLadderTier() < LadderTier.CHALLANGER;
        (LockedBoxRect.Visible, InfoText.Visible, myButton.Interactable) = (isLocked, !isLocked, !isLocked);
        myButton.Opacity = isLocked ? 0.7f : 1;
    }

    protected override void Build(Box root)
    {
        var (picture, name, info) = IsTotal
            ? (Art.Get("icons/trophy"), ExtraTextType.RANK_TOTAL, ExtraTextType.RANK_TOTAL_INFO)
            : (
                StageDataBox.Inst.timerLadderInformation.IconImage,
                ExtraTextType.RANK_TIMER_LADDER,
                ExtraTextType.RANK_TIMER_LADDER_INFO
            );
        // InfoText and LockedBoxRect share the foot of the card, and UpdateInfo shows just one of
        // them.
        var card = Kit.Column(
            Kit.Stack(
                    Kit.Image("icons/rays").Tinted(IsTotal ? Theme.Gold : Theme.Violet).Fill(),
                    new Image(picture).Fill(Gap.Huge)
                )
                .Sized(400),
            Kit.Label(name).Font(60),
            InfoText = Kit.Label(info).Muted(),
            LockedBoxRect = Kit.Row(Kit.Icon("ui/lock"), Kit.Label("caption.ranking.unlockIn").Muted(), TopLeague())
                .Justified(Align.Center)
        );
        // The whole card is the button, so Interactable false stops a tap anywhere on it.
        root.Grow().Holding(myButton = Kit.Tappable(out _, card.Card().Justified(Align.Center)).OnClick(DoButton));
    }

    private void DoButton()
    {
        select(myType);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
