namespace Emberdelve.Game;

/// <summary>The envelope of a stage's text.</summary>
public sealed class StageQuestWrapper
{
    public StageQuest objectTarget = null!;
}
