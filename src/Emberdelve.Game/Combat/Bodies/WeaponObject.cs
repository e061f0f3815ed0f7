using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The weapon in one hand of a <see cref="HeroBody"/>.</summary>
public sealed class WeaponObject(SpriteRenderer WeaponRenderer) : Component
{
    private const float SwordRadius = 0.1f;
    private const float BowRadius = 0.3f;

    private WeaponType tempWeaponType;

    /// <summary>Weapons are drawn at the size of an icon; in the hand the long ones are shown larger.</summary>
    private float HeldScale =>
        tempWeaponType is WeaponType.SPEAR or WeaponType.STAFF or WeaponType.TWOHAND_SWORD ? 0.95f : 0.72f;

    public void UpdateWeapon(HeroEquipInfo equipment)
    {
        var weapon = equipment.weaponCard;
        tempWeaponType = weapon.weaponIndex;
        WeaponRenderer.Sprite = EquipDataBox.Inst.GetWeaponSprite(tempWeaponType, weapon.ItemIndex);
        WeaponRenderer.Node.SetScale(HeldScale);
        FlipWeaponRendererY(false);
    }

    public void SetSortingOrder(int order) => WeaponRenderer.Order = order;

    public void FlipWeaponRendererY(bool flipped) => WeaponRenderer.FlipX = flipped;

    public Sprite? GetWeaponSprite() => WeaponRenderer.Sprite;

    public float GetRadius() => tempWeaponType is WeaponType.SWORD or WeaponType.SPEAR ? SwordRadius : BowRadius;
}
