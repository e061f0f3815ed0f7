using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>A quest that counts events up to a goal.</summary>
/// <remarks>The order marks put the fields of a quest's text where saved documents have them.</remarks>
public abstract class CountedQuest<TType>
    where TType : struct, Enum
{
    [JsonPropertyOrder(1)]
    public int CurrentCount;

    [JsonPropertyOrder(1)]
    public int AllowIndex;

    [JsonPropertyOrder(1)]
    public int Goal;

    public virtual int GetCurrentCount() => CurrentCount;

    public int GetTargetCount() => Goal;

    public float GetPercentage() => Math.Min(Amounts.Fraction(GetCurrentCount(), Goal), 1);

    public bool LevelClear() => GetCurrentCount() >= Goal;

    public void SetCount(bool add, int amount) =>
        CurrentCount = add ? Amounts.AddCapped(CurrentCount, amount, Goal) : CurrentCount - amount;

    public string GetNameString() => Info().GetNameString();

    public string GetInfoString() => Info().GetInfoString();

    public QuestInfoType GetTownStringInfoType() => Info().infoType;

    protected abstract QuestInformation<TType> Info();
}
