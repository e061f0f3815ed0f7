/*
 * Drives the game's editors, cheat panel and test scenes into set states, and yields a name as
 * each state is reached. The iterators are lazy: the game stands still in the named state at a
 * yield, and moves on only when the caller asks for the next name. Play chains them, so a group's
 * game is disposed before the next group starts its own.
 */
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
            // The name follows the enum member, so LIMIT_DUNGEON gives "limit-dungeon"; renaming a
            // member renames its shot.
            yield return mode.ToString().ToLowerInvariant().Replace('_', '-');
        }

        var editor = EditorRoundHandler.Inst;
        // The loop left the last mode's panel open in this same game, so the panel is set again
        // before its entries are looked up.
        editor.SetPanel(EditorEditDungeonType.STAGE);
        game.Play(0.5f);
        game.Tap(editor.Box.GetAllBelow<EditorRoundColumnPiece>().First().Box);
        game.Play(0.5f);
        yield return "stage-entry";

        editor.SetPanel(EditorEditDungeonType.LIMIT_DUNGEON);
        game.Play(0.5f);
        // Takes the fifth shown piece, counting from zero; with fewer than five shown, ElementAt
        // throws.
        game.Tap(editor.Box.GetAllBelow<EditorBossDungeonPiece>().Where(piece => piece.IsShown).ElementAt(4).Box);
        game.Play(0.5f);
        yield return "limit-round";
    }

    private static IEnumerable<string> Maps()
    {
        using var maker = GameDriver.InMapEditor();
        maker.Choose("벽 타일");
        maker.Tap(maker.PaletteEntry(0));
        maker.DragCells(new(-8, 6), new(8, 7));
        maker.Choose("지우기");
        // Erases inside the span just drawn, so the wall must come first.
        maker.DragCells(new(-2, 6), new(2, 7));
        maker.Frames(2);
        yield return "tiles";

        maker.Choose("룸", "룸 추가", "1", "룸 그리기");
        maker.DragCells(new(-6, -1), new(6, 7));
        maker.Choose("벽 그리기", "적 추가", "적 추가");
        maker.DragCells(new(-6, -1), new(6, 0));
        maker.Choose("보스벽 그리기");
        maker.DragCells(new(-6, 6), new(6, 7));
        maker.Tap(maker.Find<EditorEnemyColumn>().Box);
        maker.Frames(2);
        yield return "room";

        maker.Choose("닫기", "노말", "웨이브", "웨이브 추가");
        maker.Frames(2);
        yield return "room-waves";

        maker.Choose("웨이브", "층 보스");
        maker.TapCell(new(3, 3));
        maker.Frames(2);
        yield return "room-boss";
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
            // Disposed at the end of each pass, before the next scene's game is made.
            using var game = new GameDriver(launch: new() { Scene = scene });
            game.Play(1);
            yield return scene.ToLowerInvariant();
        }
    }
}
