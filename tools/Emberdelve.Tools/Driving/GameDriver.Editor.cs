/*
 * Starts the game in its editor scene and works the map editor by captions, palette entries and
 * cells. Cells go through OnScreen, which asks the editor's camera at each call, so a position
 * holds only while that camera stays put.
 */
namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    public static GameDriver InMapEditor()
    {
        var maker = new GameDriver(launch: new() { Scene = EmberdelveGame.EditorScene });
        maker.Play(1);
        maker.Choose("맵 편집");
        return maker;
    }

    /// <summary>Taps the editor's buttons in turn, letting its page follow.</summary>
    public void Choose(params string[] captions)
    {
        foreach (var caption in captions)
        {
            Frames(2);
            Tap(caption);
            Frames(2);
        }
    }

    /// <summary>An entry of the palette in view.</summary>
    public Button PaletteEntry(int index) =>
        EditorHandler
            .Inst.Box.GetAllBelow<EditorTileHandler>()
            .Single(palette => palette.IsShown)
            .Entries.ElementAt(index)
            .Box.Descendants()
            .OfType<Button>()
            .First();

    public void TapCell(Cell cell) => Tap(OnScreen(cell));

    /// <summary>
    /// Drag takes a start and an offset, not an end point: from x 100 to x 160 passes 60.
    /// </summary>
    public void DragCells(Cell from, Cell to) => Drag(OnScreen(from), OnScreen(to) - OnScreen(from));

    private static Vector2 OnScreen(Cell cell) => EditorCamera.Inst.myCam.WorldToScreen(cell.Center);
}
