/*
 * Lists the running potion types of one stat and adds up their designed power on each request.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The running potions that raise one stat.</summary>
public sealed class PotionAbility
{
    private readonly List<PotionType> currentList = [];

    public void AddList(PotionType type)
    {
        // Using a running potion again adds it again; without this check its power would count
        // twice.
        if (!currentList.Contains(type))
            currentList.Add(type);
    }

    public void RemoveList(PotionType type) => currentList.Remove(type);

    public float GetAbility()
    {
        var sum = 0f;
        foreach (var type in currentList)
            sum += PotionDataBox.Inst.GetPotionInformation(type).GetPower();
        return sum;
    }
}
