/*
 * Puts an ItemIcon over the silhouette of an equipment slot. Initialize picks the silhouette and
 * stops the icon from taking the pointer.
 */
namespace Emberdelve.Game.Screens;

/// <summary>An equipment slot: its silhouette, and the icon of what it holds.</summary>
public sealed class MiniEquipmentColumn : Widget
{
    private Image hoverImage = null!;
    private EquipmentType equipmentType;

    public ItemIcon Icon { get; } = new();

    public void Initialize(EquipmentType type)
    {
        (equipmentType, hoverImage.Sprite) = (type, SpriteBox.Inst.GetEquipHoverSprite(type));
        Icon.SetRayCast(false);
    }

    public EquipmentType GetEquipmentType() => equipmentType;

    /// <summary>
    /// Hides only the icon, so the silhouette stays as an empty slot.
    /// </summary>
    public void SetDisable() => Icon.SetDisable();

    protected override void Build(Box root) => root.Holding(Kit.Slot(out hoverImage), Icon);
}
