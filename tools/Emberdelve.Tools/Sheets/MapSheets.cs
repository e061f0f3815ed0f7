namespace Emberdelve.Tools;

/// <summary>Every fight's map and a town map of each concept, as the field's camera shows them.</summary>
public sealed class MapSheets : ISheetSource
{
    private const float FieldOrthographicSize = 14;
    private const float Scale = 0.4f;

    private static readonly Rect Cutout = Rect.FromCenter(Screen.Size / 2, new(Screen.Width, 1500));

    public IEnumerable<Sheet> Sheets => [Of("maps-town", TownMaps), Of("maps-fights", FightMaps)];

    private static Sheet Of(string name, Func<IEnumerable<(string, FieldMap)>> maps) =>
        new(name, () => Photograph(maps))
        {
            CellSize = (int)(Cutout.Height * Scale),
            Columns = 4,
            RowsPerPage = 3,
        };

    private static IEnumerable<(string, FieldMap)> TownMaps() =>
        Enum.GetValues<TownConcept>()
            .Select(concept => ($"{concept}", (FieldMap)StageDataBox.Inst.GetTownObjectMapTp(concept, packIndex: 0)));

    private static IEnumerable<(string, FieldMap)> FightMaps() =>
        MapLayout.Names.Select(name => (name, (FieldMap)new DungeonObject(MapLayout.Read(name))));

    private static IEnumerable<(string, Bitmap)> Photograph(Func<IEnumerable<(string, FieldMap)>> maps)
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = GameDriver.WithServices();
        var camera = Scenes.Root.AddOnChild(new Camera { OrthographicSize = FieldOrthographicSize });
        foreach (var (label, map) in maps())
        {
            camera.Node.Position = Scenes.Root.AddOnChild(map).GetGroundSize() / 2;
            yield return (label, Studio.Capture(Cutout, Scale));
            map.DoDestory();
        }
    }
}
