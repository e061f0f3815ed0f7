using Emberdelve.Game.Tests.Bench;

namespace Emberdelve.Game.Tests.Battle;

public sealed class RoundArtTests
{
    // Each brings on another kind each round, from dozens: all of them made ready at once filled fourteen and
    // thirty-five pages of sprites, where the fight shows one kind at a time.
    [Theory]
    [InlineData(DungeonType.TIME_DUNGEON, EnemyLevelType.NORMAL)]
    [InlineData(DungeonType.LIMIT_DUNGEON, EnemyLevelType.BOSS)]
    public void A_dungeon_of_a_kind_a_round_makes_ready_the_kinds_of_its_first_rounds_only(
        DungeonType dungeon,
        EnemyLevelType rank
    )
    {
        using var game = GameDriver.InTown();
        game.EnterFight(dungeon);

        // Made ready again, a kind made ready by the fight's entry makes no picture.
        Assert.Equal(0, MadeFor(KindOf(dungeon, 0), rank));
        Assert.Equal(0, MadeFor(KindOf(dungeon, DungeonManager.RoundsMadeAhead - 1), rank));
        // Only the first rounds' kinds are asked for: whether a later one's pictures are made already depends on what
        // earlier games of the process have shown, so the kinds are read where the entry asks for them.
        var ahead = Enumerable.Range(0, DungeonManager.RoundsMadeAhead).Select(round => (KindOf(dungeon, round), rank));
        Assert.Equal(ahead.ToHashSet(), DungeonManager.Inst.RoundKinds().ToHashSet());
        Assert.DoesNotContain((KindOf(dungeon, DungeonManager.RoundsMadeAhead + 5), rank), ahead);
    }

    // Past the rounds made ready behind the cover, each kind's pixels are fetched off the game's thread while the round
    // before it is fought, so that the frame in which it comes on only places them. The game's art is shared by every
    // game of a process: which of the kind's sprites hold a picture already, and are not fetched, and what else the
    // fight makes again, depends on the games before, so the pictures placed from fetched pixels are counted.
    [Fact]
    public void A_time_dungeon_s_later_rounds_come_on_with_their_kinds_fetched_off_the_game_s_thread() =>
        ArtInFightTests.InPresentedTown(game =>
        {
            Runtime.Current.RunAside = work => Elsewhere(work).Join();
            var pictures = new FightPictures(game);
            game.EnterFight(DungeonType.TIME_DUNGEON);
            Assert.Empty(DungeonManager.Inst.KindsAhead);
            game.Overpower(() => DungeonManager.Inst.currentScore == DungeonManager.RoundsMadeAhead - 1);
            var (round, ahead) = DungeonManager.Inst.KindsAhead[^1];
            Assert.Equal(DungeonManager.RoundsMadeAhead, round);
            var handed = Sprite.PicturesFetchedAhead;

            game.Overpower(() => DungeonManager.Inst.currentScore == DungeonManager.RoundsMadeAhead);
            game.Play(2);

            Assert.Equal(ahead.Count, Sprite.PicturesFetchedAhead - handed);
            Assert.Equal(ahead.Count, pictures.FetchedAhead);
            // Each round as it comes on asks for the next one's kind, and lets go of those before it.
            var score = DungeonManager.Inst.currentScore;
            Assert.Equal([score, score + 1], DungeonManager.Inst.KindsAhead.Select(ahead => ahead.Round));
        });

    // Left before the worker has fetched them, the kind's sprites wait for its pixels no more, and none is placed.
    [Fact]
    public void Leaving_a_time_dungeon_before_its_kinds_are_fetched_lets_go_of_them()
    {
        using var game = GameDriver.InTown();
        List<Action> aside = [];
        Runtime.Current.RunAside = aside.Add;
        game.EnterFight(DungeonType.TIME_DUNGEON);
        game.Overpower(() => DungeonManager.Inst.currentScore == DungeonManager.RoundsMadeAhead - 1);
        var (_, ahead) = DungeonManager.Inst.KindsAhead[^1];

        FightUIManager.Inst.FightToHome();
        game.PlayUntil(() => GameManager.Inst.dungeonType == DungeonType.TOWN);
        Assert.Empty(DungeonManager.Inst.KindsAhead);
        Assert.True(ahead.IsLetGo);
        var placed = Sprite.PicturesMade;
        aside.ForEach(work => work());

        Assert.Equal(placed, Sprite.PicturesMade);
        // Nothing waits for them: asked for again, the same sprites are fetched anew.
        var kind = KindOf(DungeonType.TIME_DUNGEON, DungeonManager.RoundsMadeAhead);
        var cameras = new[] { MainCamera.Inst.GetCamera(), MinimapCamera.Inst.GetCamera() };
        var again = PixelsAhead.Fetch(MinionObject.SpritesOf(kind, EnemyLevelType.NORMAL, cameras), _ => { });
        Assert.Equal(ahead.Count, again.Count);
        again.Drop();
    }

    private static Thread Elsewhere(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        return thread;
    }

    private static MinionIndex KindOf(DungeonType dungeon, int round) =>
        dungeon == DungeonType.TIME_DUNGEON
            ? StageDataBox.Inst.timeDungeonInformation.GetTimeDungeonInfo(round).minionIndex
            : StageDataBox.Inst.limitDungeonInformation.GetLimitDungeonInfo(round).minionIndex;

    private static int MadeFor(MinionIndex kind, EnemyLevelType rank)
    {
        var made = Sprite.PicturesMade;
        DungeonManager.MakeFiguresReady([(kind, rank)]);
        return Sprite.PicturesMade - made;
    }
}
