namespace Emberdelve.Game.Rules;

/// <summary>The pictures of one kind of weapon: upright for the hand and, for swords, slanted for an icon.</summary>
public sealed record WeaponSpriteSet(WeaponType weaponType)
{
    // Only knights hold anything but a sword, and they change their look three times.
    private const int KnightLooks = 4;

    private bool IsSword => weaponType == WeaponType.SWORD;

    public Sprite GetWeaponSprite(int itemIndex) => Art.Get(NameOf(itemIndex));

    public Sprite GetIconImage(int itemIndex) =>
        IsSword ? Art.Get($"{NameOf(itemIndex)}-icon") : GetWeaponSprite(itemIndex);

    private string NameOf(int itemIndex) =>
        IsSword
            ? $"weapons/{EquipDataBox.Inst.GetWeaponInformation(itemIndex).ItemIndex}"
            : $"weapons/{weaponType}-{Math.Min(itemIndex, KnightLooks - 1)}";
}
