/*
 * Shows the ingot in use with its count and a slow pulse; SetEnable starts it for one mineral, and
 * UpdateCountText keeps using that mineral until the next SetEnable.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A pulsing ingot in the town, for as long as automatic forging runs.</summary>
public sealed class AutoSmeltingMiniBox : Widget
{
    private Image IconImage = null!;
    private Label CountText = null!;
    private MineralType tempMineral;

    public void SetEnable(MineralType mineral)
    {
        (tempMineral, Visible) = (mineral, true);
        IconImage.Sprite = MineralDataBox.Inst.GetIngotIcon(mineral);
        Tween.Kill(IconImage);
        // The loop swings between the scale it starts from and 1.2, so a restart in mid-pulse at
        // 1.1 would otherwise shrink the swing.
        IconImage.SetScale(1f);
        IconImage.ScaleTo(1.2f, 1.5f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
        UpdateCountText();
    }

    public void UpdateCountText() => CountText.Text = $"x{DataManager.Inst.GetIngotCount(tempMineral):N0}";

    public void SetDisable()
    {
        Tween.Kill(IconImage);
        Visible = false;
    }

    protected override void Build(Box root) =>
        root.Hidden().Row(Kit.Icon(out IconImage), Kit.Label(out CountText).Small().OneLine()).Spaced(Gap.Tiny).Plate();
}
