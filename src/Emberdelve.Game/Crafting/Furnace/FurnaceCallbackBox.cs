/*
 * Shows a short notice with the finished product's icon, in one box that moves to whichever anchor
 * the caller names, then fades and hides itself.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Says for a moment that the furnace has finished a unit.</summary>
public sealed class FurnaceCallbackBox : Widget
{
    private ItemIcon icon = null!;

    public void SetEnable(Box anchor, ItemIndex product)
    {
        anchor.AddChild(Box.At(Anchor.Center)).MoveToFront();
        (Visible, Box.Opacity) = (true, 1f);
        icon.SetEnable(product, 1);
        if (IsShown)
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, Box);
        // A fade left from an earlier notice would go on to hide this one.
        Tween.Kill(Box);
        // The notice stays for one second and fades over the next quarter.
        Box.OpacityTo(0f, 0.25f).Delayed(1f).OnComplete(Box.Hide);
    }

    protected override void Build(Box root) =>
        root.Hidden()
            .Row(
                Kit.Widget(out icon).Sized(90),
                Kit.Label(ExtraTextType.FURNACE_COMPLETE).Small().OneLine().Set(text => text.IsPassing = true)
            )
            .Plate();
}
