namespace Emberdelve.Game.Rules;

/// <summary>The envelope of a stage's text.</summary>
public sealed class StageQuestWrapper
{
    public StageQuest objectTarget = null!;
}
