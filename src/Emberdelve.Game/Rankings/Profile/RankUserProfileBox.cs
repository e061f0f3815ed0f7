/*
 * Shows whichever RankedPlayer it is handed, from the total rankings or the timer ladder.
 * SetEnable refills the title, hero and equipment rows on every call, so the box can go from one
 * player to the next. The two data classes keep their powers differently, and the PowerOf
 * overloads hide that from the rest. RankedPlayerView opens the box on a tap; RankingPanel closes
 * it on the back key and when it hides.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A ranked player's hero and six worn pieces. The panel that opened it also closes it.</summary>
public sealed class RankUserProfileBox : IPanelObject
{
    private readonly UIHero uIHero = new();
    private RankProfileEquipColumn[] rankProfileEquipColumns = null!;
    private RankTextTweener rankTextTweener = null!;
    private Label TitleText = null!;
    private Label LevelText = null!;

    internal Label NameText { get; } = Kit.Label().Title().Left().Literal();
    internal Label PowerText { get; } = Kit.Label().Heading().Gold().Left().OneLine();

    /// <param name="rank">0 is first place.</param>
    public void SetEnable(RankedPlayer player, int rank)
    {
        PopIn();
        // The place is drawn in the popup's title, which Build gives to the tweener.
        rankTextTweener.StartLerp(rank, isTopBox: true);
        NameText.Text = player.NickName;
        TextHelper.Inst.SetHeroTitleText(TitleText, player.heroTitleType);
        TextHelper.Inst.SetLevelText(LevelText, player.PlayerLevel);
        PowerText.Text = $"{PowerOf(player):N0}";
        uIHero.UpdateSkin(player.costumType, player.equipInfo);
        // The slot's number is its row index, so EquipmentType has to run from 0 without gaps and
        // match the number of rows built.
        foreach (var slot in Enum.GetValues<EquipmentType>())
            rankProfileEquipColumns[(int)slot].UpdateInfo(player, slot, PowerOf(player, slot));
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        root.Popup(default, SetDisable, Hue.Violet)
            .Column(
                Kit.Row(
                        uIHero,
                        Kit.Column(
                                NameText,
                                Kit.Row(
                                    Kit.Label(out LevelText).Muted().OneLine(),
                                    Kit.Label(out TitleText).Left().OneLine().Grow()
                                ),
                                Kit.Row(Kit.Icon("icons/power"), PowerText.Grow())
                            )
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Card()
                    .Spaced(Gap.Large),
                Kit.List(Kit.Widgets(out rankProfileEquipColumns, Enums.GetEquipmentLength()))
            )
            .Set(frame => rankTextTweener = frame.Title.Add(new RankTextTweener(frame.Title)));
    }

    /// <summary>
    /// A player that is not TimerLadderData must be RankingData, or the cast throws.
    /// </summary>
    private static long PowerOf(RankedPlayer player) =>
        player is TimerLadderData timer ? timer.PlayerPower : ((RankingData)player).GetScore(RankingType.USER_POWER);

    /// <summary>
    /// Each slot has a ranking type of its own, and that ranking's score is the power of the piece.
    /// </summary>
    private static long PowerOf(RankedPlayer player, EquipmentType slot) =>
        player is TimerLadderData timer
            ? timer.GetEquipmentScore(slot)
            : ((RankingData)player).GetScore(RankPanel_Total.GetRankTypeToTargetEquipType(slot));
}
