/*
 * Shows one infinity upgrade and sells its levels, one at a time or as many as the currency and
 * the current cycle allow. The cycle is shared: MainUpgradeManager holds its number and end level,
 * and the row measures its own level against them. UpdateColumn redraws the row and remembers the
 * chosen count, which the timer refresh and the button press then reuse. A press goes through
 * DoButton to the manager, which takes the payment, adds the levels and redraws the rows.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One of the eight infinity upgrades. It waits for the others at the end of each cycle.</summary>
public sealed class InfinityUpgradeColumn(InfinityUpgradeType myType) : Widget
{
    private const float FlashSeconds = 0.3f;
    private const float FlashDelay = 0.2f;

    private readonly Image FlashImage = Kit.Image("ui/rounded").Fill().Tinted(Color.Clear);
    private readonly Image FullBox = Kit.Image("ui/rounded").Fill().Tinted(Theme.Night.WithAlpha(0.45f));
    private Image IconImage = null!;
    private Label NameText = null!,
        AbilityText = null!,
        LevelText = null!;
    private UIGage gage = null!;
    /// <summary>
    /// The count the price was last drawn for; DoButton buys by it, so the purchase follows the
    /// choice on show.
    /// </summary>
    private InfinityCountSelectType tempSelectType;

    public PriceButton PurchaseButton { get; } = Kit.PriceButton(out _, ExtraTextType.UPGRADE);

    public CostType Currency => Design.GetInfinityUpgradeCostType(myType);

    public int Level => DataManager.Inst.GetUserStats().GetInfinityUpgradeLevel(myType);

    private static HeroStatsSheetDataBox Design => HeroStatsSheetDataBox.Inst;

    private static MainUpgradeManager Tab => MainUpgradeManager.Inst;

    private InfinityUpgradeInformation Info => Design.GetInfinityUpgradeInformation(myType);

    /// <summary>
    /// NameText and IconImage are null until Build has run.
    /// </summary>
    public void Initialize() =>
        (NameText.Text, IconImage.Sprite) = (Info.GetName(), SpriteBox.Inst.GetStatsIcon(Info.GetTargetingStatsType()));

    public InfinityUpgradeType GetMyType() => myType;

    public bool IsCycleMax() => Level >= Tab.CurrentInfinityCycleUpgradeLevel();

    public static bool IsFullMax() => Tab.IsInfinityCycleFullMax();

    /// <summary>
    /// The price depends on the cycle and not on the level, so several levels cost a plain
    /// multiple. With a price of 30, 100 in hand and level 98 of 100, MAX affords 3 but only 2 are
    /// left, giving (60, 2).
    /// </summary>
    public (int Cost, int Levels) GetCost(InfinityCountSelectType count)
    {
        var price = Design.GetInfinityUpgradeCost(myType, Tab.CurrentInfinityCycleLevel() + 1);
        if (count == InfinityCountSelectType.X1)
            return (price, 1);
        var affordable = DataManager.Inst.GetCost(Currency) / price;
        var levels = Math.Min(affordable, Tab.CurrentInfinityCycleUpgradeLevel() - Level);
        // With too little for one level, Levels is 0 but Cost is still one level's price, so the
        // button has a price to show and PurchaseAble compares against a real cost.
        return (Math.Max(levels, 1) * price, levels);
    }

    /// <summary>
    /// Both limits are needed: after the last cycle the computed end level still lies one cycle
    /// further on, so IsCycleMax alone would let level 10,000 go on.
    /// </summary>
    public bool PurchaseAble(InfinityCountSelectType count) =>
        !IsFullMax() && !IsCycleMax() && DataManager.Inst.PurchaseAble(Currency, GetCost(count).Cost);

    public void UpdateColumn(InfinityCountSelectType count)
    {
        UpdateLevel();
        UpdateAbility();
        UpdateCost(count);
    }

    public void OnTimeTicking() => UpdateCost(tempSelectType);

    public void DoButton()
    {
        // Checked again at the press, since the currency or the cycle may have changed after the
        // last redraw.
        if (!PurchaseAble(tempSelectType))
            return;
        var (cost, levels) = GetCost(tempSelectType);
        Tab.DoUpgradeInfinity(this, cost, levels);
    }

    public void DoFlash()
    {
        // A flash still fading would go on changing the colour, so it is stopped before the image
        // turns white again.
        Tween.Kill(FlashImage);
        FlashImage.Color = Color.White;
        FlashImage.FadeTo(0, FlashSeconds).Delayed(FlashDelay);
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Slot(out IconImage, myType < InfinityUpgradeType.SOUL_AD ? Hue.Gold : Hue.Violet, 120),
                Kit.Column(
                        Kit.Row(
                            Kit.Label(out NameText).Left().OneLine().Grow(),
                            Kit.Label(out LevelText).Gold().OneLine()
                        ),
                        Kit.Label(out AbilityText).Font(30).Tinted(Theme.Teal).Left().OneLine(),
                        Kit.Widget(out gage).High(26)
                    )
                    .Spaced(Gap.None)
                    .Grow(),
                PurchaseButton.Wide(280).OnClick(DoButton)
            )
            .Aligned(Align.Center)
            .Card()
            .Padded(Gap.Medium, Gap.Small)
            .With(FullBox, FlashImage);

    private void UpdateLevel()
    {
        // Level 137 shows as 37 with the gauge at 0.37. At level 200 the remainder is 0, so a row
        // waiting at the cycle's end is caught by IsCycleMax and shown as full instead of empty.
        var inCycle = Level % MainUpgradeManager.LevelsPerCycle;
        (LevelText.Text, var fill) =
            IsFullMax() ? ("", 1)
            : IsCycleMax() ? ("MAX", 1)
            : (TextHelper.Inst.GetLevelText(inCycle), (float)inCycle / MainUpgradeManager.LevelsPerCycle);
        gage.UpdateGage(fill);
    }

    private void UpdateAbility()
    {
        // The bonus grows evenly: the ability is per level. Rows paid in gold show a plain number,
        // the others a percentage.
        var bonus = Info.GetAbility() * Level;
        AbilityText.Text =
            Currency == CostType.GOLD ? $"+{bonus:N0}" : $"+{TextHelper.Inst.GetPercentageString(bonus)}";
    }

    private void UpdateCost(InfinityCountSelectType count)
    {
        tempSelectType = count;
        PurchaseButton.SetPrice(SpriteBox.Inst.GetCostIcon(Currency), GetCost(count).Cost, PurchaseAble(count));
        FullBox.Visible = IsFullMax() || IsCycleMax();
        // This has to follow SetPrice, so that the finished look is the last one applied to the
        // button.
        if (FullBox.Visible)
            PurchaseButton.SetMaxed();
    }
}
