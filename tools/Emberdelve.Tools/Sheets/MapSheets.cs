/*
 * Photographs the town maps and fight maps whole, and the stages again from closer by. Photograph
 * and Sights each start a game with its services, put one map at a time under a single camera,
 * capture it and destroy it before the next. The sequences are lazy, so a map is built only once
 * that game is running.
 */
namespace Emberdelve.Tools;

/// <summary>Every fight's map and a town map of each concept, as the field's camera shows them.</summary>
public sealed class MapSheets : ISheetSource
{
    private const float FieldOrthographicSize = 14;

    // The fight's own camera, which comes closer than the view of a whole map.
    private const float SightOrthographicSize = 8.75f;
    private const float Scale = 0.4f;

    /// <summary>
    /// The full width of the screen and 1,500 of its height, around the middle.
    /// </summary>
    private static readonly Rect Cutout = Rect.FromCenter(Screen.Size / 2, new(Screen.Width, 1500));

    public IEnumerable<Sheet> Sheets =>
        [
            Of("maps-town", () => Photograph(TownMaps)),
            Of("maps-fights", () => Photograph(FightMaps)),
            Of("maps-sights", Sights),
        ];

    /// <summary>
    /// The cell size is the height of the scaled cutout: 1,500 times 0.4 is 600.
    /// </summary>
    private static Sheet Of(string name, Func<IEnumerable<(string, Bitmap)>> cells) =>
        new(name, cells)
        {
            CellSize = (int)(Cutout.Height * Scale),
            Columns = 4,
            RowsPerPage = 3,
        };

    private static IEnumerable<(string, FieldMap)> TownMaps() =>
        Enum.GetValues<TownConcept>()
            .Select(concept => ($"{concept}", (FieldMap)StageDataBox.Inst.GetTownObjectMapTp(concept, packIndex: 0)));

    /// <summary>
    /// Nothing is read or built until the loop in Photograph asks for the next map.
    /// </summary>
    private static IEnumerable<(string, FieldMap)> FightMaps() =>
        MapLayout.Names.Select(name => (name, (FieldMap)new DungeonObject(MapLayout.Read(name))));

    // Each stage's own sight, as a player meets it.
    private static IEnumerable<(string, Bitmap)> Sights()
    {
        var sights = MapLayout
            .Names.Where(name => name.StartsWith("stages/", StringComparison.Ordinal))
            .Select(name => (name, MapLayout.Read(name)));
        // Set before the game is made, which is when the defaults are needed.
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = GameDriver.WithServices();
        var camera = Scenes.Root.AddOnChild(new Camera { OrthographicSize = SightOrthographicSize });
        foreach (var (label, layout) in sights)
        {
            var map = Scenes.Root.AddOnChild(new DungeonObject(layout));
            var block = layout.CellsOf(MapSymbol.Monument).Select(map.GetWorldPos).ToList();
            // The camera looks at the mean position of the monument's cells: cells at (2, 4) and
            // (4, 4) give (3, 4). A layout without any falls back to the map's centre, as
            // Aggregate throws on an empty list.
            camera.Node.Position = block.Count == 0 ? map.GetMapCenter() : block.Aggregate(Vector2.Add) / block.Count;
            yield return (label, Studio.Capture(Cutout, Scale));
            // Runs when the next picture is asked for, so that two stages never stand in the scene
            // together.
            map.DoDestory();
        }
    }

    private static IEnumerable<(string, Bitmap)> Photograph(Func<IEnumerable<(string, FieldMap)>> maps)
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = GameDriver.WithServices();
        var camera = Scenes.Root.AddOnChild(new Camera { OrthographicSize = FieldOrthographicSize });
        foreach (var (label, map) in maps())
        {
            // Half the ground's size is its middle when the map's corner lies at the origin. The
            // map joins the scene in this same line, before its picture is taken.
            camera.Node.Position = Scenes.Root.AddOnChild(map).GetGroundSize() / 2;
            yield return (label, Studio.Capture(Cutout, Scale));
            map.DoDestory();
        }
    }
}
