/*
 * Shows one relic in one of three states and opens its panel when pressed. UpdateInfo fetches the
 * card from DataManager, works out whether the relic is won, locked or open to be won, and sets
 * every widget from that. It must be called again after a win, a reroll or a rise in guild level,
 * as the column does not watch for them.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A relic on the tab: locked, still to be won, or with its four bonuses.</summary>
public sealed class RandomRelicColumn(RandomRelicType myType) : Widget
{
    private const float MissingAlpha = 0.2f;

    /// <summary>
    /// One box per stat type, in the order of relicStatsTypes. UpdateInfo hands out values and
    /// levels by position, so the card's lists have to follow the same order.
    /// </summary>
    private readonly RandomRelicStatsBox[] statsBox =
    [
        .. AccDataBox.relicStatsTypes.Select(stat => new RandomRelicStatsBox(stat)),
    ];
    private Image IconImage = null!,
        LockBox = null!;
    private Label NameText = null!,
        NotGettedText = null!,
        UnlockLevelText = null!;
    private Box GridHead = null!;

    public Button myButton { get; } = new();

    public void UpdateInfo()
    {
        var card = DataManager.Inst.GetRelicCard(myType);
        var (info, isWon) = (card.myInfo, card.GotThis());
        // A relic already won is never locked, whatever the level. For the others, an unlock level
        // of 10 means locked at guild level 9 and open at 10.
        var isLocked = !isWon && DataManager.Inst.GetGuildLevel() < info.UnlockHeroLevel;
        (NameText.Text, IconImage.Sprite, IconImage.Alpha) = (
            info.GetNameString(),
            info.IconImage,
            isWon ? 1 : MissingAlpha
        );
        (GridHead.Visible, LockBox.Visible, NotGettedText.Visible) = (isWon, isLocked, !isWon && !isLocked);
        // The name stays hidden under the lock, while the dimmed icon is still set.
        NameText.Visible = !isLocked;
        // Filled in for every state; it is seen only while LockBox is visible.
        UnlockLevelText.Text = TextHelper.Inst.GetUnlockAtText(
            ExtraTextType.HERO_LEVEL,
            string.Format(TextHelper.Inst.GetLevelString(skipSize: true), info.UnlockHeroLevel)
        );
        // Zip stops at the shortest of the three, so a box without a value or level keeps what it
        // showed before.
        foreach (var (box, value, level) in statsBox.Zip(card.ToStats(), card.abilityLevels))
            box.UpdateInfo(value, level);
    }

    protected override void Build(Box root) =>
        root.High(182)
            .Holding(
                myButton
                    .OnClick(DoButton)
                    .Holding(
                        Kit.Row(
                                Kit.Icon(out IconImage, 130),
                                Kit.Column(
                                        Kit.Label(out NameText).Font(30).Gold().Left().OneLine(),
                                        Kit.Label(out NotGettedText, "caption.relic.notWon").Small().Muted().Left(),
                                        GridHead = Kit.Grid(2, statsBox).Spaced(Gap.Tiny)
                                    )
                                    .Justified(Align.Center)
                                    .Grow()
                            )
                            .Card()
                            .Padded(Gap.Small)
                    ),
                Kit.LockCover(out LockBox, Kit.Label(out UnlockLevelText).Small())
            );

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        MainUIManager.Inst.SetRelicPanelEnable(myType);
    }
}
