/*
 * Draws one hammer track as a row and passes clicks on its price button to the HammerPanel that
 * owns the purchase. UpdateInfo reads the level, values and price afresh from the shared data each
 * time, so the row keeps no copy of them. The panel calls it after a purchase, and DoButton adds
 * only the animation.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One track of the hammer: what it gives now, and the price of its next level.</summary>
public sealed class HammerUpgradeColumn(HammerUpgradeType myType, HammerPanel panel) : Widget
{
    /// <summary>
    /// Attached to the card in Build, and played only after a purchase that went through.
    /// </summary>
    private readonly UITweener tweener = new(UITweenType.UPGRADE);
    private Image icon = null!;
    private Label nameText = null!,
        infoText = null!,
        levelText = null!,
        valueText = null!;
    private UIGage gage = null!;

    public PriceButton myButton { get; } = Kit.PriceButton(out _, ExtraTextType.UPGRADE);

    /// <summary>
    /// The last arm takes whatever track is not named above it, so a new track type needs its own
    /// arm or it shows the low-percentage removal value.
    /// </summary>
    private float Value =>
        myType switch
        {
            HammerUpgradeType.FORCE_GRADE_MIN => HammerDataBox.Inst.GetGachaPowerMin(),
            HammerUpgradeType.FORCE_GRADE_MAX => HammerDataBox.Inst.GetGachaPowerMax(),
            HammerUpgradeType.FORCE_REWARD => HammerDataBox.Inst.GetRewardPower(),
            HammerUpgradeType.SUPER_FORCE_PER => HammerDataBox.Inst.GetSuperForcePer(),
            _ => HammerDataBox.Inst.GetLowPerRemove(),
        };

    public void UpdateInfo()
    {
        var info = HammerDataBox.Inst.GetHammerInformation(myType);
        var level = DataManager.Inst.GetHammerUpgradeLevel(myType);
        (icon.Sprite, nameText.Text) = (info.IconImage, info.GetName());
        // The ability is a fraction and the text wants a percentage: 0.0125 is filled in as 1.25.
        infoText.Text = string.Format(info.GetInfo(), MathF.Round(info.LevelAbility * 100f, 2));
        TextHelper.Inst.SetLevelText(levelText, level);
        TextHelper.Inst.SetPercentageText(valueText, Value);
        // Without the cast the division would be between integers and give 0 at each level below
        // the top. Level 5 of 20 fills 0.25.
        gage.UpdateAll(level, HammerPanel.TopLevel, (float)level / HammerPanel.TopLevel);
        // The same limit as in DoUpgrade, so the button shows a price just while a next level
        // exists.
        if (level < HammerPanel.TopLevel)
            myButton.SetPrice(CostType.SOUL_STONE, HammerDataBox.Inst.GetUpgradeCost(level));
        else
            myButton.SetMaxed();
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Slot(out icon, Hue.Gold, 124),
                Kit.Column(
                        Kit.Row(
                            Kit.Label(out nameText).Left().OneLine(),
                            Kit.Label(out levelText).Small().Muted().Left().OneLine().Grow(),
                            Kit.Label(out valueText).Gold().OneLine()
                        ),
                        // One line, so that every row is as high as the others in each language.
                        Kit.Label(out infoText).Small().Muted().Left().OneLine(),
                        Kit.Widget(out gage).High(34)
                    )
                    .Spaced(Gap.None)
                    .Grow(),
                myButton.Wide(230).OnClick(DoButton)
            )
            .Aligned(Align.Center)
            .Card()
            .Padded(Gap.Medium, Gap.Small)
            .Add(tweener);

    private void DoButton()
    {
        // A refusal, at the top level or for want of soul stones, ends here without any animation.
        // After a success the panel has already run its own refresh, so the effects play over the
        // new level.
        if (!panel.DoUpgrade(myType))
            return;
        TweenHelper.Inst.UpgradeCallback(levelText, myButton);
        tweener.SetTween();
    }
}
