/*
 * Keeps soul kinds and their amounts in two parallel arrays, where one index stands for the same
 * soul in both. AddReward is the way in and keeps the arrays in step, while the getters read a
 * pair by its index.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Amounts of soul items: the income of conquered fields.</summary>
public sealed class ConquredReward
{
    /// <summary>The field level for which the amounts were worked out.</summary>
    public int tempLevel;

    public ItemIndex[] rewardSouls;
    public int[] rewardAmounts;

    /// <summary>None of each of the four souls.</summary>
    public ConquredReward()
        : this(isCachedClass: true) { }

    /// <summary>
    /// With isCachedClass the passed arrays are ignored, and Souls is copied so that changes to the
    /// instance leave the shared list alone. Otherwise the passed arrays are held without copying,
    /// and null becomes empty.
    /// </summary>
    public ConquredReward(bool isCachedClass, ItemIndex[]? rewardSouls = null, int[]? rewardAmounts = null)
    {
        this.rewardSouls = isCachedClass ? [.. Souls] : rewardSouls ?? [];
        this.rewardAmounts = isCachedClass ? new int[Souls.Count] : rewardAmounts ?? [];
    }

    public static IReadOnlyList<ItemIndex> Souls { get; } =
    [ItemIndex.SOUL_LEVEL_1, ItemIndex.SOUL_LEVEL_2, ItemIndex.SOUL_LEVEL_3, ItemIndex.SOUL_LEVEL_4];

    public int GetLevel() => tempLevel;

    public void SetLevel(int lev) => tempLevel = lev;

    public ItemIndex GetRewardSouls(int index) => rewardSouls.Clamped(index);

    public int GetRewardAmounts(int index) => rewardAmounts.Clamped(index);

    public bool HasReward() => rewardAmounts.Any(amount => amount >= 1);

    /// <summary>
    /// A soul not yet listed is appended with amount 0 and then increased, so adding 30 of it twice
    /// leaves one entry of 60.
    /// </summary>
    public void AddReward(ItemIndex itemIndex, int amount)
    {
        if (!rewardSouls.Contains(itemIndex))
        {
            rewardSouls = [.. rewardSouls, itemIndex];
            Array.Resize(ref rewardAmounts, rewardSouls.Length);
        }
        rewardAmounts[Array.IndexOf(rewardSouls, itemIndex)] += amount;
    }

    public void ResetRewardSouls() => rewardSouls = [.. Souls];

    public void ClearReward()
    {
        ResetRewardSouls();
        Array.Clear(rewardAmounts);
    }
}
