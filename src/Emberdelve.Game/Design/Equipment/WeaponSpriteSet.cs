namespace Emberdelve.Game;

/// <summary>The pictures of one kind of weapon. Each serves both in the hand and as an icon.</summary>
public sealed record WeaponSpriteSet(WeaponType weaponType)
{
    // Only knights hold anything but a sword, and they change their look three times.
    private const int KnightLooks = 4;

    public Sprite GetWeaponSprite(int itemIndex) =>
        Art.Get(
            weaponType is WeaponType.SWORD or WeaponType.VISION_SWORD
                ? $"weapons/{EquipDataBox.Inst.GetWeaponInformation(itemIndex).ItemIndex}"
                : $"weapons/{weaponType}-{Math.Min(itemIndex, KnightLooks - 1)}"
        );

    public Sprite GetIconImage(int itemIndex) => GetWeaponSprite(itemIndex);
}
