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
