using static Emberdelve.Game.ScoreingBoxTextType;

namespace Emberdelve.Game.World;

/// <summary>A row of scores, of which each kind of fight shows its own.</summary>
public sealed class QuestScoreBox : Widget
{
    private const int MostScores = 3;

    private ScoreingBoxText[] scoreingBoxTexts = null!;

    public ScoreingBoxText this[ScoreingBoxTextType type] =>
        scoreingBoxTexts.First(box => box.Visible && box.tempType == type);

    /// <summary>The scores that are kept during a fight.</summary>
    public static ScoreingBoxTextType[] LiveScores(DungeonType kind) =>
        kind switch
        {
            DungeonType.BOSS_DUNGEON => [BEST_SCORE],
            DungeonType.TIME_DUNGEON => [TIMER, SCORE],
            DungeonType.LIMIT_DUNGEON => [SCORE, DPS],
            DungeonType.CONQURE => [CONQURE_PER],
            DungeonType.RANDOM_RELIC => [SCORE],
            DungeonType.TIMER_LADDER_DUNGEON => [TIMER_LADDER_TIMER],
            _ => [],
        };

    public void Show(ScoreingBoxTextType[] types)
    {
        Visible = types.Length > 0;
        foreach (var box in scoreingBoxTexts)
            box.SetDisable();
        foreach (var (box, type) in scoreingBoxTexts.Zip(types))
            box.SetEnable(type);
    }

    // A long title, such as the time left in some languages, takes room from a short one beside it.
    protected override void Build(Box root) =>
        root.Column(Kit.Even(Kit.Widgets(out scoreingBoxTexts, MostScores)).ByContent());
}
