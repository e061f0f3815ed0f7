namespace Emberdelve.Tools;

/// <summary>
/// The rocks of each landscape of the mines as the town shows them, on its floor: one of plain stone, one with an ore from
/// the middle of its mine and one with the mine's last ore.
/// </summary>
public sealed class RockSheets : ISheetSource
{
    private const float Scale = 0.4f;
    private const float Spacing = 1.15f;

    // Wide enough for three rocks side by side.
    private const float ViewWidth = 3.6f;

    private static readonly Rect Cutout = Rect.FromCenter(Screen.Size / 2, new(Screen.Width, Screen.Width * 0.5f));

    public IEnumerable<Sheet> Sheets =>
        [
            new("rocks-in-mines", Photograph)
            {
                CellSize = (int)(Cutout.Width * Scale),
                Columns = 5,
                RowsPerPage = 6,
            },
        ];

    private static IEnumerable<(string, Bitmap)> Photograph()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = GameDriver.WithServices();
        var camera = Scenes.Root.AddOnChild(
            new Camera { OrthographicSize = ViewWidth / 2 * Screen.Height / Screen.Width }
        );
        camera.Node.Position = new(0, 0.3f);
        foreach (var mine in Enum.GetValues<MineType>())
        {
            var info = MineralDataBox.Inst.GetMineInformation(mine);
            var ores = info.GetSpawnAbleMinerals().Where(mineral => mineral != MineralType.STONE).ToArray();
            MineralType[] shown = [MineralType.STONE, ores[ores.Length / 2], ores[^1]];
            foreach (var concept in info.GetTownConcepts())
            {
                camera.Background = TileDataBox.Inst.GetLandscape(concept).Recipe.Floor;
                var field = Scenes.Root.AddChild("Rocks");
                foreach (var (shape, mineral) in shown.Index())
                {
                    var rock = field.AddChild($"{mineral}", new((shape - 1) * Spacing, 0));
                    rock.Add(new SpriteRenderer(RockDataBox.Inst.GetRockSprite(concept, shape)));
                    if (mineral != MineralType.STONE)
                        rock.Add(new SpriteRenderer(RockDataBox.Inst.GetRockMineral(mineral, shape), order: 2));
                }
                yield return ($"{concept} ({mine})", Studio.Capture(Cutout, Scale));
                field.Destroy();
            }
        }
    }
}
