/*
 * Pairs the action a quest counts, whose enumeration is the type argument, with the types that
 * choose its wording. FixedName and FixedInfo stay empty until DoFix sets both together, so
 * GetNameString and GetInfoString return empty text before that.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Which action a quest counts, and which title and description it shows.</summary>
public abstract class QuestInformation<TType>
    where TType : struct, Enum
{
    public required TType questType { get; init; }
    public required TownStringType stringType { get; init; }
    public QuestInfoType infoType { get; init; } = QuestInfoType.COUNTING;
    public string FixedName { get; private set; } = "";
    public string FixedInfo { get; private set; } = "";

    public void DoFix(string name, string info) => (FixedName, FixedInfo) = (name, info);

    public string GetNameString() => FixedName;

    public string GetInfoString() => FixedInfo;
}
