/*
 * Turns a meaning, such as a score, a kind of damage, a gauge or a rank, into the two-colour
 * gradient for it. Named properties fix a GradientTextColorType in code, while the lookups for
 * dungeons, ladder tiers, ranks and bonuses first read that name from the loaded data. Both ways
 * end in GetTextGradient, so changing one colour pair in the data recolours whatever shares its
 * name.
 */
using static Emberdelve.Game.GradientTextColorType;

namespace Emberdelve.Game;

// The gradients of texts and gauges.
public sealed partial class ColorBox
{
    public ColorGradient SCORE_TEXT_SCORE => GetTextGradient(WHITE);
    public ColorGradient SCORE_TEXT_REWARD => GetTextGradient(YELLOW);
    public ColorGradient SCORE_TEXT_TIMER => GetTextGradient(CYAN);
    public ColorGradient SCORE_TEXT_KILL_COUNT => GetTextGradient(RED);
    public ColorGradient SCORE_TEXT_BEST_SCORE => GetTextGradient(ORANGE);

    public ColorGradient Damaged_Normal => GetTextGradient(WHITE);
    public ColorGradient Damaged_Normal_Critical => GetTextGradient(ORANGE);
    public ColorGradient Damaged_Magic => GetTextGradient(BLUE);
    public ColorGradient Damaged_Magic_Critical => GetTextGradient(PURPLE);
    public ColorGradient Damaged_Fixed => GetTextGradient(GRAY);
    public ColorGradient Damaged_Fixed_Critical => GetTextGradient(YELLOW);
    public ColorGradient PlayerDamaged_Normal => GetTextGradient(RED);
    public ColorGradient PlayerDamaged_Critical => GetTextGradient(HOT_PINK);

    public ColorGradient MISS => GetTextGradient(GRAY);
    public ColorGradient EXP => GetTextGradient(LIME);
    public ColorGradient HPPLUS => GetTextGradient(GREEN);
    public ColorGradient MANA => GetTextGradient(BLUE);
    public ColorGradient GOLD => GetTextGradient(YELLOW);

    public ColorGradient TimeLine_CurrentColor => GetTextGradient(CYAN);
    public ColorGradient TimeLine_YellowColor => GetTextGradient(YELLOW);

    public ColorGradient hpGageGradient => GetTextGradient(RED);
    public ColorGradient GageAbleGradient => GetTextGradient(BLUE);
    public ColorGradient GageMaxGradient => GetTextGradient(GREEN);
    public ColorGradient BonusNormalGradient => GetTextGradient(ORANGE);
    public int BonusGradientCount => data.BonusAnimatingGradient.Length;

    /// <summary>
    /// The dictionary indexer throws for a type without an entry; OnWake hands the table's keys to
    /// DesignCheck.Covers. The stored pair is turned into a gradient on each call.
    /// </summary>
    public ColorGradient GetTextGradient(GradientTextColorType type) => data.textGradientColors[type].ToGradient();

    public ColorGradient GetHpGageGradient() => hpGageGradient;

    public ColorGradient GetMissGradient() => MISS;

    public ColorGradient GetEXPGradient() => EXP;

    public ColorGradient GetHPGradient() => HPPLUS;

    public ColorGradient GetManaGradient() => MANA;

    public ColorGradient GetGoldGradient() => GOLD;

    /// <summary>
    /// The index is not clamped: it must lie from 0 to BonusGradientCount - 1, so a caller that
    /// cycles has to wrap it first.
    /// </summary>
    public ColorGradient PickBonusGradient(int index) => GetTextGradient(data.BonusAnimatingGradient[index]);

    public ColorGradient GetSubQuestBoxGradients(DungeonType kind) =>
        GetTextGradient(data.subProgressGageGradients[kind]);

    /// <summary>
    /// The tier's numeric value is its position in the table. A value past the end takes the last
    /// entry, but an empty table makes Clamped throw.
    /// </summary>
    public ColorGradient GetLadderTierGradients(LadderTier tier) =>
        GetTextGradient(data.LadderTierGradients.Clamped((int)tier));

    /// <summary>One for each place on the podium, one for the rest of the top ten, and one for everybody else.</summary>
    public ColorGradient GetRankGradient(int rank) =>
        GetTextGradient(
            data.rankGradients.Clamped(
                rank switch
                {
                    >= 1 and <= 3 => rank - 1,
                    >= 4 and <= 10 => 3,
                    _ => 4,
                }
            )
        );

    /// <summary>
    /// The order of the arms matters: the player's team matches first, whatever the damage type,
    /// and the type counts for other teams only. A critical MAGIC hit with another team gives
    /// Damaged_Magic_Critical, which is PURPLE. A type without an arm of its own falls through to
    /// Damaged_Normal even when critical.
    /// </summary>
    public ColorGradient GetDamageTextGradient(TeamType team, DamagedType type, bool isCritical) =>
        (team, type) switch
        {
            (TeamType.PLAYER, _) => isCritical ? PlayerDamaged_Critical : PlayerDamaged_Normal,
            (_, DamagedType.FIXED) => isCritical ? Damaged_Fixed_Critical : Damaged_Fixed,
            (_, DamagedType.MAGIC) => isCritical ? Damaged_Magic_Critical : Damaged_Magic,
            (_, DamagedType.NORMAL) when isCritical => Damaged_Normal_Critical,
            _ => Damaged_Normal,
        };
}
