/*
 * Sells furnace levels for diamonds and shows the present level, the power and the gain from the
 * next level. SetEnable fills the popup on opening, and DoUpgrade pays, raises the level, then
 * refreshes the panel and this box. The level is read from the user's stats each time, so nothing
 * here needs to be kept in step.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Buys furnace power, which speeds up every queue.</summary>
public sealed class FurnaceUpgradeBox(FurnacePanel furnace) : IPanelObject
{
    private Image icon = null!;
    private Label levelText = null!,
        gainText = null!,
        powerText = null!;
    private UIGage gage = null!;

    public PriceButton UpgradeButton { get; } = Kit.PriceButton(out _, ExtraTextType.UPGRADE);

    /// <summary>
    /// Counts from zero, while the texts show one more.
    /// </summary>
    private static int Level => DataManager.Inst.GetUserStats().GetFurnaceLevel();
    private static int TopLevel => ItemDataBox.Inst.FurnaceLevelMax;

    public void SetEnable()
    {
        PopIn();
        UpdateInfo();
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// Does nothing at the top level or when the diamonds do not suffice.
    /// </summary>
    public void DoUpgrade()
    {
        // Kept before the level rises, because afterwards the same lookup would give the price of
        // the next level.
        var price = ItemDataBox.Inst.GetFurnaceUpgradeCost(Level);
        if (Level >= TopLevel || !DataManager.Inst.PurchaseAble(CostType.DIA, price))
            return;
        DataManager.Inst.SetCost(CostType.DIA, add: false, price, CostBoxAnimationLevel.LOWER);
        DataManager.Inst.GetUserStats().AddFurnaceLevel();
        HoverTextManager.Inst.SpawnSpent(UpgradeButton, price);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_DIA, UpgradeButton);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, levelText);
        TweenHelper.Inst.UpgradeCallback(icon, UpgradeButton);
        // Refreshes more than the panel's texts: it also restarts the town button's gauges, whose
        // tweens were timed with the old power.
        furnace.UpdateAll();
        UpdateInfo();
    }

    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .Popup(ExtraTextType.FURNACE_POWER, SetDisable)
            .Narrow()
            .Column(
                Kit.Row(
                        Kit.Icon("icons/furnace", 190).As(out icon),
                        Kit.Column(
                                Kit.Label(out levelText).Heading().Left(),
                                Kit.Label(out powerText).Gold().Left(),
                                Kit.Label(out gainText).Gold().Left()
                            )
                            .Spaced(Gap.Tiny)
                            .Grow()
                    )
                    .Spaced(Gap.Large),
                Kit.Widget(out gage),
                UpgradeButton.OnClick(DoUpgrade)
            );

    private void UpdateInfo()
    {
        var (texts, items) = (TextHelper.Inst, ItemDataBox.Inst);
        texts.SetLevelText(levelText, Level + 1);
        gainText.Text =
            $"<color=white>{ExtraTextType.LEVEL_UP.Text()}</color> +{texts.GetPercentageString(items.GetFurnaceAddPer())}";
        powerText.Text = TextHelper.Inst.GetLabeledText(
            $"<color=white>{ExtraTextType.CURRENT.Text()}</color>",
            texts.GetPercentageString(DataManager.Inst.GetUserStats().GetFurnacePower())
        );
        // Level 4 of 20 fills a fifth of the gauge; the cast keeps the division from giving 0.
        gage.UpdateAll(Level, TopLevel, (float)Level / TopLevel);
        // At the top level there is no further step to price, so the button shows that it is
        // maxed.
        if (Level < TopLevel)
            UpgradeButton.SetPrice(CostType.DIA, items.GetFurnaceUpgradeCost(Level));
        else
            UpgradeButton.SetMaxed();
    }
}
