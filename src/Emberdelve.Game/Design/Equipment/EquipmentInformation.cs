namespace Emberdelve.Game.Rules;

/// <summary>A piece of equipment; <paramref name="ItemIndex"/> is its number among the pieces of its kind.</summary>
public abstract record EquipmentInformation(int ItemIndex, string Name, EquipmentTier itemTier)
{
    public string GetNameString() => Name;

    public EquipmentTier GetEquipmentTier() => itemTier;
}
