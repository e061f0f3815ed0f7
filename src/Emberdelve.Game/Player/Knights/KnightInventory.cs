namespace Emberdelve.Game.Rules;

/// <summary>A card for each knight class, owned or not.</summary>
public sealed class KnightInventory
{
    private readonly Dictionary<ClassType, KnightCard> knightDic = Classes.ToDictionary(
        type => type,
        type => new KnightCard(type)
    );

    internal static IEnumerable<ClassType> Classes =>
        Enum.GetValues<ClassType>().Take(KnightDataBox.Inst.GetClassLength());

    public KnightCard GetKnight(ClassType classType) => knightDic[classType];

    public List<KnightCard> GetKnightCards() => [.. knightDic.Values];

    /// <summary>How many knights the player owns.</summary>
    public int HasKnightCard() => knightDic.Values.Count(card => card.HasThis());

    public bool GetTotalCountMax(ClassType classType) => GetKnight(classType).TotalCountMax();

    public string ToJson() => DictionaryJsonUtility.ToJson(knightDic, SaveJson.Options);

    public void WriteTo(SaveText output) => output.Record(DictionaryJsonUtility.Entries(knightDic));

    /// <summary>A class that the text lacks keeps its new card.</summary>
    public void FromJson(string text)
    {
        foreach (var (classType, card) in DictionaryJsonUtility.FromJson<ClassType, KnightCard>(text, SaveJson.Options))
            knightDic[classType] = card;
    }
}
