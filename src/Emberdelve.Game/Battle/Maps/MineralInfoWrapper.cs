/*
 * Turns spawn cells into JSON text and back through private records that mirror the text's shape:
 * an objects array whose entries each hold a targetPos with integer x and y, whatever form Cell
 * itself has.
 */
namespace Emberdelve.Game.World;

/// <summary>The spawn cells of a town map, and their form as JSON text.</summary>
public sealed record MineralInfoWrapper(List<MineralSpawnZone> objects)
{
    public static MineralInfoWrapper FromJson(string text) =>
        new([
            .. RecordJson
                .FromJson<Text>(text)
                .objects.Select(zone => new MineralSpawnZone(new(zone.targetPos.x, zone.targetPos.y))),
        ]);

    public string ToJson() =>
        RecordJson.ToJson(new Text([.. objects.Select(zone => new Zone(new(zone.targetPos.X, zone.targetPos.Y)))]));

    private sealed record Text(Zone[] objects);

    private sealed record Zone(Point targetPos);

    private sealed record Point(int x, int y);
}
