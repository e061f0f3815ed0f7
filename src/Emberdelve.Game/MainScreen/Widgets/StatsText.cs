/*
 * Shows one stat as an icon, an optional name and a formatted value. The Initialize overloads set
 * the icon and name from statsType, and the text methods then write the value, either given as a
 * number or read from an IUnitStats. Most of them format by statsType, so it has to be set first.
 * Comparisons add the difference in colour through rich text tags.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A strip with a stat's icon, name and value.</summary>
public sealed class StatsText : Widget
{
    private const float LeftMargin = 28;
    private const float RightMargin = 12;

    private Image IconImage = null!;
    private Label NameText = null!;
    private Label AbilityText = null!;

    /// <summary>
    /// Setting this alone doesn't refresh the icon or name; Initialize has to follow.
    /// </summary>
    public UnitStatsType statsType { get; set; }

    /// <summary>The attack row shows the range of the damage.</summary>
    public bool AddSpecials { get; set; }

    public void Initialize(bool includeNameText)
    {
        IconImage.Sprite = SpriteBox.Inst.GetStatsIcon(statsType);
        // The label is emptied rather than hidden, so it still takes the free width that pushes
        // the value to the right.
        NameText.Text = includeNameText ? TranslateDataBox.Inst.GetUnitStatsString(statsType) : "";
    }

    public void Initialize(UnitStatsType statsType, bool includeNameText)
    {
        this.statsType = statsType;
        Initialize(includeNameText);
    }

    public void InitializeLevelUpText()
    {
        SetAlliement(isCenter: false);
        Initialize(includeNameText: true);
    }

    /// <summary>
    /// The label that grows takes the spare width. Centred, the value grows and the name keeps its
    /// own size; otherwise the name grows and the value sits at the right edge.
    /// </summary>
    public void SetAlliement(bool isCenter)
    {
        AbilityText.Align = isCenter ? TextAlign.Center : TextAlign.Right;
        AbilityText
            .Grow(isCenter ? 1 : 0)
            .Padded(isCenter ? new Insets(Left: LeftMargin) : new Insets(Right: RightMargin));
        NameText.Grow(isCenter ? 0 : 1);
    }

    public void SetEnable(bool tru) => Visible = tru;

    /// <summary>A smaller name, which may take two lines: for narrow rows that compare two values.</summary>
    public void SetSmallName() => NameText.Small();

    public void SetText(float amount) => AbilityText.Text = ValueOf(amount);

    public void SetText(long amount) => AbilityText.Text = $"{amount:N0}";

    public void SetPlusPercentageText(float amount) => AbilityText.Text = TextHelper.Inst.GetPercentageString(amount);

    public void SetCompareText(float amount, float beforeAmount) =>
        AbilityText.Text =
            ValueOf(amount) + Change(amount.CompareTo(beforeAmount), DifferenceOf(Math.Abs(amount - beforeAmount)));

    /// <summary>
    /// For example, 1200 against 1000 gives 1,200 followed by a green (+200), and equal amounts
    /// give the number alone.
    /// </summary>
    public void SetCompareText(long amount, long beforeAmount) =>
        AbilityText.Text =
            $"{amount:N0}" + Change(amount.CompareTo(beforeAmount), $"{Math.Abs(amount - beforeAmount):N0}");

    /// <summary>
    /// The plus is written whatever the difference is, so fullAmount should not be below
    /// defaultAmount. The colour tag can stay open because nothing follows it.
    /// </summary>
    public void SetEquipmentForceText(float fullAmount, float defaultAmount) =>
        AbilityText.Text = $"{ValueOf(fullAmount)}<color=yellow> (+{DifferenceOf(fullAmount - defaultAmount)})";

    public void SetEquipmentForceText(long fullAmount, long defaultAmount) =>
        AbilityText.Text = $"{fullAmount:N0}<color=yellow> (+{fullAmount - defaultAmount:N0})";

    public void SetText(IUnitStats target, bool isHero, bool updateColor)
    {
        AbilityText.Gradient = ColorBox.Inst.GetTextGradient(
            updateColor ? GradientTextColorType.YELLOW : GradientTextColorType.WHITE
        );
        // The first arm that matches wins, so the special cases must stay above the general ones.
        // The three drop and experience stats come from the player's hero card instead of target,
        // and only when isHero is set. AD without AddSpecials falls through to the general arms,
        // which choose between long and float by the stat's type.
        AbilityText.Text = statsType switch
        {
            UnitStatsType.GOLD_DROP_PER when isHero => ValueOf(Hero.GetGoldSpawnPer()),
            UnitStatsType.EXP_PER when isHero => ValueOf(Hero.GetEXPSpawnPer()),
            UnitStatsType.INGOT_DROP_PER when isHero => ValueOf(Hero.GetIngotSpawnPer()),
            UnitStatsType.AD when AddSpecials => $"{target.GetMinDamage():N0}~{target.GetMaxDamage():N0}",
            UnitStatsType.HP => $"{target.GetCompleteHP():N0}",
            UnitStatsType.DEF => $"{target.GetCompleteDEF():N0}",
            _ when Enums.IsLongType(statsType) =>
                $"{target.GetStatsLong(UnitStatsSheetType.FINAL_CURRENT, statsType):N0}",
            _ => ValueOf(target.GetStats(UnitStatsSheetType.FINAL_CURRENT, statsType)),
        };
    }

    protected override void Build(Box root)
    {
        root.Row(Kit.Icon(out IconImage), Kit.Label(out NameText).Muted().Left(), Kit.Label(out AbilityText).OneLine())
            .Well()
            .Padded(Gap.Medium, Gap.Small);
        SetAlliement(isCenter: false);
    }

    /// <summary>
    /// Looked up again at each use, so a replaced hero card is picked up.
    /// </summary>
    private static HeroCard Hero => DataManager.Inst.GetHeroCard();

    private string ValueOf(float amount) => TextHelper.Inst.GetAbiStrings(statsType, amount);

    // A fraction written without decimals would always read 0.
    private string DifferenceOf(float difference) =>
        Enums.IsPerType(statsType) ? ValueOf(difference) : $"{difference:N0}";

    private static string Change(int sign, string difference) =>
        sign switch
        {
            < 0 => $" <color=red>(-{difference})</color>",
            > 0 => $" <color=green>(+{difference})</color>",
            _ => "",
        };
}
