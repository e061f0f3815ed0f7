namespace Emberdelve.Tools;

internal sealed class MakerShots : IShotSet
{
    public IEnumerable<string> Play() => Rounds().Concat(Maps()).Concat(CheatPanel()).Concat(Tests());

    private static IEnumerable<string> Rounds()
    {
        using var game = new GameDriver(launch: new() { Scene = EmberdelveGame.EditorScene });
        game.Play(1);
        foreach (var mode in Enum.GetValues<EditorEditDungeonType>())
        {
            EditorRoundHandler.Inst.SetPanel(mode);
            game.Play(0.5f);
            yield return mode.ToString().ToLowerInvariant().Replace('_', '-');
        }
    }

    private static IEnumerable<string> Maps()
    {
        using var maker = GameDriver.InMapEditor();
        maker.Choose("벽 타일");
        maker.Tap(maker.PaletteEntry(0));
        maker.DragCells(new(-8, 8), new(8, 9));
        maker.Frames(2);
        yield return "tiles";

        maker.Choose("룸", "룸 추가", "1", "룸 그리기");
        maker.DragCells(new(-6, -1), new(6, 7));
        maker.Choose("벽 그리기", "적 추가", "적 추가");
        maker.DragCells(new(-6, -1), new(6, 0));
        maker.Frames(2);
        yield return "room";
    }

    private static IEnumerable<string> CheatPanel()
    {
        using var game = GameDriver.InTown(launch: new() { BuildType = BuildType.FOR_VIDEO });
        game.Tap(game.Find<TestHelper>().Corner);
        game.Tap("아이템 관련");
        game.Play(0.5f);
        yield return "cheats";
    }

    private static IEnumerable<string> Tests()
    {
        foreach (var scene in TestScenes.Builders.Keys)
        {
            using var game = new GameDriver(launch: new() { Scene = scene });
            game.Play(1);
            yield return scene.ToLowerInvariant();
        }
    }
}
