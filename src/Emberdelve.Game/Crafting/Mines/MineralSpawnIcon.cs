/*
 * Shows one mineral of the chosen mine as a tappable card with its share as gauge and percentage.
 * MineralPanel keeps these cards and calls SetEnable again with other minerals when the mine
 * changes. UpdateInfo therefore restarts the count-up each time, and the tap handler looks the
 * mineral up at the moment of the tap.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One mineral of a mine, with its share of the rocks.</summary>
public sealed class MineralSpawnIcon(Action<MineralType> showOdds) : Widget
{
    private ItemIcon itemIcon = null!;
    private Label NameText = null!,
        PerText = null!;
    private UIGage uiGage = null!;
    /// <summary>
    /// The click handler from Build reads this field, so a reused card reports its present mineral
    /// and not its first.
    /// </summary>
    private MineralType tempType;

    public Button myButton { get; private set; } = null!;

    public void SetEnable(int index, MineralType mineral, float per)
    {
        var info = MineralDataBox.Inst.GetMineralInformation(tempType = mineral);
        itemIcon.SetEnable(mineral);
        (NameText.Text, NameText.Color) = (
            $"{index + 1}. {info.GetNameString()}",
            ColorBox.Inst.GetTierColor(info.itemTier)
        );
        UpdateInfo(per);
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Row(
                            Kit.Widget(out itemIcon).Sized(110),
                            Kit.Column(
                                    Kit.Row(
                                        Kit.Label(out NameText).Small().Left().OneLine().Grow(),
                                        Kit.Label(out PerText).OneLine()
                                    ),
                                    Kit.Widget(out uiGage).High(30)
                                )
                                .Spaced(Gap.Tiny)
                                .Justified(Align.Center)
                                .Grow()
                        )
                        .Card()
                )
                .OnClick(() => showOdds(tempType))
        );

    private void UpdateInfo(float per)
    {
        var isAbsent = Enums.Approximately(per, 0f);
        uiGage.DoGageAnimation(per);
        // A count still running from the last mineral would go on writing its figures into the
        // label, so it ends before the text is reset.
        Tween.Kill(PerText);
        (PerText.Text, PerText.Color) = ("0%", isAbsent ? Theme.Faint : Color.White);
        // A share of about zero stays at a faint 0%; any other counts up to its value in one
        // second.
        if (!isAbsent)
            Tween.Float(0f, per, 1f, shown => TextHelper.Inst.SetPercentageText(PerText, shown)).On(PerText);
    }
}
