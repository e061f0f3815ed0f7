namespace Emberdelve.Game.Rules;

/// <summary>The columns that all six equipment sheets have. The first row's name is the text "kind.0.name".</summary>
public abstract class EquipRecord<TIdentifier>(TIdentifier identifier, EquipmentTier tier, string kind)
    : SheetRecord<TIdentifier>(identifier)
    where TIdentifier : struct, Enum
{
    private string[] names = Texts.All($"{kind}.{Convert.ToInt32(identifier) - 1}.name");
    private EquipmentTier tier = tier;

    public string[] Names
    {
        get => names;
        set => Edit(ref names, value);
    }
    public EquipmentTier Equipmenttier
    {
        get => tier;
        set => Edit(ref tier, value);
    }

    public void CopyData(EquipRecord<TIdentifier> target) => (target.names, target.tier) = (names, tier);
}
