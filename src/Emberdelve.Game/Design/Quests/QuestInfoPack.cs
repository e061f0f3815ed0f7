namespace Emberdelve.Game.Rules;

/// <summary>The format of a quest's task line.</summary>
public readonly record struct QuestInfoPack(QuestInfoType myType)
{
    public string[] Infos => Texts.All(Key);

    private string Key => $"questTask.{myType}";

    public string GetInfo() => Texts.Get(Key);
}
