/*
 * Drives scripted games through the town, the stage and the other dungeon kinds, and yields a
 * strip's name at each moment to be filmed. While the caller holds a name the game stands still,
 * and equal names in a row belong to one strip. Town, Stage and Dungeon bring a game to a scene,
 * then Strip steps through it. Play is lazy: time moves on only when the next name is asked for,
 * and one game is disposed before the next is made.
 */
namespace Emberdelve.Tools;

/// <summary>The town and every kind of fight, each for a second of play, with the full party.</summary>
internal sealed class MotionStrips : IStripSet
{
    /// <summary>
    /// Ten frames have nine gaps of 0.1 s between them, so a strip spans 0.9 s of play.
    /// </summary>
    public const int Frames = 10;
    public const float FrameSeconds = 0.1f;

    /// <summary>Seconds of play before a strip starts, so that the two sides have met.</summary>
    private const float Engage = 2.5f;

    /// <summary>
    /// Read again before each step of a strip, so the caller may set it after construction and
    /// clear it when done.
    /// </summary>
    public Action? EveryFrame { get; set; }

    public IEnumerable<string> Play() =>
        Town()
            .Concat(Stage())
            .Concat(
                Enum.GetValues<DungeonType>()
                    .Where(kind => kind is not (DungeonType.TOWN or DungeonType.STAGE))
                    .SelectMany(Dungeon)
            );

    private IEnumerable<string> Town()
    {
        using var game = GameDriver.InTown();
        game.Play(8);
        foreach (var frame in Strip(game, "town"))
            yield return frame;

        TownFightManager.Inst.ForceMove();
        game.Play(2 + Engage);
        foreach (var frame in Strip(game, "town-round"))
            yield return frame;

        DataManager.Inst.GetUserStats().SetTownBonusCount(true, MineralDataBox.TownBonusGageTarget);
        MainUIManager.Inst.UpdateTownBonusBox();
        game.Tap(MainUIManager.Inst.townBonusBox.BonusButton);
        game.Play(1);
        game.Tap(MainUIManager.Inst.townBonusPanel.StartButton);
        game.Play(4);
        foreach (var frame in Strip(game, "town-bonus"))
            yield return frame;
    }

    private IEnumerable<string> Stage()
    {
        using var game = GameDriver.WithGemStones(120, GameDriver.EnlistKnights);
        game.EnterFight(DungeonType.STAGE);
        game.Play(Engage);
        foreach (var frame in Strip(game, "stage"))
            yield return frame;

        MeetTheBoss(game);
        foreach (var frame in Strip(game, "stage-boss"))
            yield return frame;

        var hero = UnitManager.Inst.playerHero;
        hero.SetHp(false, hero.HPCurrent);
        hero.SetDie(Vector2.UnitX);
        foreach (var frame in Strip(game, "stage-hero-falls"))
            yield return frame;
    }

    private IEnumerable<string> Dungeon(DungeonType kind)
    {
        var name = kind.ToString().ToLowerInvariant().Replace('_', '-');
        using var game = GameDriver.WithGemStones(120, GameDriver.EnlistKnights);
        game.EnterFight(kind);
        game.Play(Engage);
        foreach (var frame in Strip(game, name))
            yield return frame;
        if (kind != DungeonType.CONQURE)
            yield break;
        MeetTheBoss(game);
        foreach (var frame in Strip(game, $"{name}-boss"))
            yield return frame;
    }

    /// <summary>Plays through the rounds to the boss, which is kept from falling while it is filmed.</summary>
    private static void MeetTheBoss(GameDriver game)
    {
        // The pattern also rejects null, which is why the boss can be read without a check once
        // this condition has been met.
        game.Overpower(() => DungeonManager.Inst.roundBossMinion is { isAlive: true });
        var boss = DungeonManager.Inst.roundBossMinion!;
        boss.UpdateHp(Arena.Endless);
        game.Play(Engage);
    }

    private IEnumerable<string> Strip(GameDriver game, string name)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // The first frame shows the scene just as the caller of Strip left it; time passes
            // only before the later ones.
            if (frame > 0)
            {
                // Attached for this step alone, so the play that leads up to a scene never reaches
                // the hook.
                game.BetweenFrames = EveryFrame;
                game.Play(FrameSeconds);
                game.BetweenFrames = null;
            }
            yield return name;
        }
    }
}
