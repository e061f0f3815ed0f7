/*
 * Loads the game's colour tables from JSON and answers which colour belongs to a tier, quest,
 * chance, force level or rank. The data is read while the component is constructed; OnWake then
 * publishes the instance through Inst, checks the tables and builds the ranking ramp. Rank colours
 * therefore need OnWake to have run. Some lookups clamp their index and others use it directly, so
 * check which kind a caller relies on before shortening a table.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

/// <summary>The colours that carry a meaning: of tiers, chances, ranks and range circles.</summary>
public sealed partial class ColorBox : Component
{
    private const string File = "data/colors.json";
    private const int LastColoredRank = 10_000;
    private const int ForceLevelsPerBand = 3;
    private const int LastForceBand = 5;

    /// <summary>The lower end of each band of success chances but the last.</summary>
    private static readonly float[] ChanceBands = [0.8f, 0.4f, 0.1f];

    /// <summary>
    /// The position here is the index into data.OverideGageColors: HP reads entry 0, AD entry 1 and
    /// DEF entry 2. Reordering this array means reordering the data too.
    /// </summary>
    private static readonly UnitStatsType[] OverideGageStats = [UnitStatsType.HP, UnitStatsType.AD, UnitStatsType.DEF];

    private readonly Data data = Content.Read<Data>(File);
    /// <summary>
    /// Empty until OnWake fills it; Clamped throws on an empty list, so GetRankColumnColor cannot
    /// serve a coloured rank before then.
    /// </summary>
    private Color[] rankRamp = [];

    public static ColorBox Inst { get; private set; } = null!;

    public Color WhiteClear => Color.White.WithAlpha(0);
    public Color DisableColor => data.DisableColor;

    protected override void OnWake()
    {
        Inst = this;
        DesignCheck.Covers(data.textGradientColors.Keys, File, nameof(data.textGradientColors));
        DesignCheck.Covers(data.QuestTextColors.Keys, File, nameof(data.QuestTextColors));
        DesignCheck.Covers(data.subProgressGageGradients.Keys, File, nameof(data.subProgressGageGradients));
        Content.Require(
            data.TierColors.Length == EnumExtensions.Length<EquipmentTier>(),
            File,
            nameof(data.TierColors),
            "a colour for each tier"
        );
        // With fewer than two colours the generator returns an empty ramp, and a length of zero
        // would leave Clamped nothing to pick from.
        Content.Require(
            data.rankColors.Length >= 2 && data.totalColorCount > 0,
            File,
            nameof(data.rankColors),
            "two colours or more, and a ramp length"
        );
        // The last segment takes up the remainder of the division: three colours over 11 entries
        // give a step of 5, so the segments cover 0 to 4 and 5 to 10.
        rankRamp = GradientColorGenerator.GenerateGradientColors(data.rankColors, data.totalColorCount);
    }

    public Color GetTierColor(ItemTier tier) => data.TierColors[(int)tier];

    public Color GetTierColor(EquipmentTier tier) => data.TierColors[(int)tier];

    public Color GetQuestTextColor(QuestKindType kind) => data.QuestTextColors[kind];

    public Color GetSkillColumnColors(int index) => data.SkillColumnColors[index];

    /// <summary>Row 0 is the hero's, 1 a knight's, 2 an enemy's.</summary>
    public RangeRendererColors GetRangeRendererColors(int index) => data.rangeRendererColors[index];

    /// <summary>
    /// Rounds up to bands of three levels: 0 gives band 0, 1 to 3 give band 1, 4 to 6 give band 2,
    /// and 13 or more stays at band 5. A negative level also gets band 5.
    /// </summary>
    public int GetForceTextIndex(int forceLevel) =>
        forceLevel < 0
            ? LastForceBand
            : Math.Min((forceLevel + ForceLevelsPerBand - 1) / ForceLevelsPerBand, LastForceBand);

    public ColorGradientSet GetForceTextColors(int forceLevel) =>
        data.forceGradientColors.Clamped(GetForceTextIndex(forceLevel));

    /// <summary>A chance on the edge of two bands takes the better one.</summary>
    public Color GetForcePerColor(float chance) =>
        data.ForcePerColors.Clamped(ChanceBands.Count(edge => chance < edge));

    /// <summary>
    /// IndexOf gives -1 for a stat outside OverideGageStats, so the pattern fails and the result is
    /// white.
    /// </summary>
    public Color GetOverideGageColors(UnitStatsType stat) =>
        Array.IndexOf(OverideGageStats, stat) is >= 0 and var index ? data.OverideGageColors[index] : Color.White;

    public Color GetTextAniColor(TextAniType type) =>
        type switch
        {
            TextAniType.BIGGER_YELLOW or TextAniType.SMALLER_YELLOW => Color.Yellow,
            TextAniType.BIGGER_RED or TextAniType.SMALLER_RED => Color.Red,
            _ => Color.White,
        };

    /// <summary>Every rank past the ramp shares its last colour; a player who is far down has none.</summary>
    public Color GetRankColumnColor(int index) => index > LastColoredRank ? Color.Clear : rankRamp.Clamped(index);

    public int GetRankColorLength() => rankRamp.Length;

    /// <summary>The twelve gradients are defined once; everything else names one of them.</summary>
    private sealed record Data(
        Color DisableColor,
        Color[] TierColors,
        Color[] ForcePerColors,
        Color[] OverideGageColors,
        Color[] SkillColumnColors,
        Dictionary<QuestKindType, Color> QuestTextColors,
        RangeRendererColors[] rangeRendererColors,
        ColorGradientSet[] forceGradientColors,
        Color[] rankColors,
        int totalColorCount,
        Dictionary<GradientTextColorType, ColorGradientSet> textGradientColors,
        GradientTextColorType[] rankGradients,
        GradientTextColorType[] LadderTierGradients,
        GradientTextColorType[] BonusAnimatingGradient,
        Dictionary<DungeonType, GradientTextColorType> subProgressGageGradients
    );
}
