namespace Emberdelve.Game.Rules;

/// <summary>A furnace recipe; <paramref name="buildTime"/> is in seconds for each product.</summary>
public sealed record FurnaceInformation(ItemIndex buildItemIndex, FurnaceMaterial[] materialItems, float buildTime)
{
    public ItemIndex[] materialItemIndexArray => Array.ConvertAll(materialItems, material => material.matItem);

    public int GetBuildCount(ItemIndex item) => Array.Find(materialItems, material => material.matItem == item).Count;
}
