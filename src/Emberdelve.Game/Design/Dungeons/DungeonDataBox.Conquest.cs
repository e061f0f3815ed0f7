namespace Emberdelve.Game.Rules;

public sealed partial class DungeonDataBox
{
    /// <summary>The seconds in which a conquered field yields its souls once.</summary>
    public const float soulRewardTimeSecond = 420;

    private const int GroupsPerSoul = 2;

    private readonly Dictionary<ConqureFieldType, ConquredReward> cachedRewards = [];

    /// <summary>What all conquered fields yield in one period, as last worked out.</summary>
    public ConquredReward fullTimeRewards { get; private set; } = new(isCachedClass: false);

    public float GetSoulRewardSecondInterval() => soulRewardTimeSecond;

    public ConquredReward GetFullTimeRewards() => fullTimeRewards;

    public int GetDefaultAmount() => 25;

    /// <summary>The souls that a field of this level yields in one period.</summary>
    public int AddAmountRange(int lev) => 5 * lev + GetDefaultAmount();

    public List<GachaRollPiece> GetConqureFirstRewards(ConqureFieldType conqureFieldType)
    {
        var books = 5 * StageDataBox.Inst.GetConqureIndex(conqureFieldType) + 5;
        return
        [
            new GachaRollPiece().InitilaizeItem(ItemIndex.FORCEBOOK_WEAPON, books),
            new GachaRollPiece().InitilaizeItem(ItemIndex.FORCEBOOK_EQUIPMENT, books),
            new GachaRollPiece().InitilaizeItem(SoulOf(conqureFieldType), 250),
            new GachaRollPiece().Initialize(CostType.DIA, 20),
        ];
    }

    public ConquredReward CalculateSoulRewards(ConqureFieldType conqureFieldType, int lev) =>
        new(isCachedClass: false, [SoulOf(conqureFieldType)], [AddAmountRange(lev)]) { tempLevel = lev };

    /// <summary>The field's yield as last worked out; the level counts only when it never was.</summary>
    public ConquredReward GetConqureSouls(ConqureFieldType conqureFieldType, int level) =>
        cachedRewards.TryGetValue(conqureFieldType, out var reward)
            ? reward
            : cachedRewards[conqureFieldType] = CalculateSoulRewards(conqureFieldType, level);

    /// <summary>Logs the items that conquering every field pays in all.</summary>
    public void TestFirst() =>
        Log.Info(
            string.Concat(
                Enum.GetValues<ConqureFieldType>()
                    .SelectMany(GetConqureFirstRewards)
                    .Where(piece => piece.pieceType == GachaRollPieceType.ITEM)
                    .GroupBy(piece => piece.GetItemIndex(), piece => piece.amount)
                    .Select(item => $"Reward - Item: {item.Key}, Count: {item.Sum()}\n")
            )
        );

    /// <summary>Logs what one period yields with every field at a level.</summary>
    public void TestStr(int levTarget) =>
        Log.Info(
            string.Concat(
                Enum.GetValues<ConqureFieldType>()
                    .CountBy(SoulOf)
                    .Select(soul => $"{soul.Key}     =       {soul.Value * AddAmountRange(levTarget)}\n")
            )
        );

    /// <summary>Sums the souls that the conquered fields yield, each at its level.</summary>
    public void UpdateFullConquredRewards(IEnumerable<(ConqureFieldType Field, int Level)> conquered)
    {
        fullTimeRewards = new(isCachedClass: false);
        foreach (var (field, level) in conquered)
        {
            var reward = cachedRewards[field] = CalculateSoulRewards(field, level);
            fullTimeRewards.AddReward(reward.GetRewardSouls(0), reward.GetRewardAmounts(0));
        }
    }

    private static ItemIndex SoulOf(ConqureFieldType field) =>
        ConquredReward.Souls[StageDataBox.Inst.GetConqureIndex(field) / GroupsPerSoul];
}
