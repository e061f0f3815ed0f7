/*
 * A shield, which also fetches its own icon from EquipDataBox by its ItemIndex.
 */
namespace Emberdelve.Game.Rules;

public sealed record ShieldInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier)
{
    public Sprite GetIconSprite() => EquipDataBox.Inst.GetShieldIconImage(ItemIndex);
}
