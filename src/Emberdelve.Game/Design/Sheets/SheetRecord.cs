namespace Emberdelve.Game.Rules;

/// <summary>One row of a design sheet. Rows are read-only while the game runs.</summary>
public abstract class SheetRecord<TIdentifier>(TIdentifier identifier)
    where TIdentifier : struct, Enum
{
    public TIdentifier Identifier { get; } = identifier;

    /// <summary>True only of an editable copy, which a build never makes.</summary>
    public bool runtimeEditingEnabled => false;

    public bool CheckEdit()
    {
        if (!runtimeEditingEnabled)
            ModelManager.Log($"Runtime editing is not enabled for {GetType().Name} {Identifier}.");
        return runtimeEditingEnabled;
    }

    public void CreateEditableCopy() => Log.Error("Editable records cannot be created in a build.");

    public void SaveToDesignAsset() => Log.Error("Saving to the design asset does not work in builds.");

    protected void Edit<T>(ref T column, T value)
    {
        if (CheckEdit())
            column = value;
    }
}
