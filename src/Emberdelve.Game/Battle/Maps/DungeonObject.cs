/*
 * Keeps a piece for each layout and shows one at a time, while the wave points and the display
 * marker stay those of the first layout. OnAttach builds the pieces, and InitializeFight then
 * resets the points and returns to the first piece. Since grid is that of currentMap, sizes and
 * cells asked of the map follow the piece that SetMap chose last.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The map of a dungeon: one or more pieces, of which one is shown. The markers are those of the first.</summary>
public sealed class DungeonObject(params MapLayout[] pieces) : WaveMap(pieces[0].WavePoints)
{
    private const int HeroPoint = 0;
    private const int BossPoint = 1;
    private const int FirstKnightPoint = 2;
    private const int KnightPoints = 5;

    /// <summary>How far the limit dungeon's boss stands from the middle, in screens; the hero stands opposite.</summary>
    private static readonly Vector2 LimitDuelOffset = new(0.25f, 0.0625f);

    private DungeonMapPiece[] mapPieceList = [];
    private DungeonMapPiece currentMap = null!;
    private Node TargetDisplay = null!;

    public DungeonType dungeonType { get; private set; }

    protected override MapGrid grid => currentMap.grid;

    public void InitializeFight(DungeonType type)
    {
        dungeonType = type;
        ResetPoints();
        SetMap(0);
        if (type != DungeonType.LIMIT_DUNGEON)
            return;
        // With a view of 12 by 16 the offset is (3, 1), so hero and boss stand 6 apart across and
        // 2 apart in height.
        var offset = LimitDuelOffset * FieldView();
        GetWavePoint(HeroPoint).SetPosition(GetMapCenter() - offset);
        GetWavePoint(BossPoint).SetPosition(GetMapCenter() + offset);
    }

    /// <summary>
    /// The index must be that of a piece in mapPieceList.
    /// </summary>
    public void SetMap(int mapIndex)
    {
        foreach (var piece in mapPieceList)
            piece.SetEnables(piece.GetMapIndex() == mapIndex);
        currentMap = mapPieceList[mapIndex];
    }

    public Vector2 GetWarpPos() => GetWavePoint(HeroPoint).GetMyPos();

    public Vector2 GetBossPoint() => GetWavePoint(BossPoint).GetMyPos();

    /// <summary>
    /// Reads wave points 2 to 6, so the first layout has to provide them after the hero's and the
    /// boss's.
    /// </summary>
    public Vector2[] GetKnightPositions() =>
        [.. Enumerable.Range(FirstKnightPoint, KnightPoints).Select(point => GetWavePoint(point).GetMyPos())];

    public Vector2 GetMapCenter() => GetGroundSize() / 2;

    public Vector2 GetTargetDisplayPos() => TargetDisplay.Position;

    protected override void OnAttach()
    {
        mapPieceList = Array.ConvertAll(pieces, layout => Node.AddOnChild(new DungeonMapPiece(layout)));
        foreach (var (index, piece) in mapPieceList.Index())
            piece.Initialize(index);
        // The grid is read through currentMap, so a piece must be chosen before GetMapCenter is
        // called below.
        SetMap(0);
        base.OnAttach();
        // The first emblem of the first layout gives the place; without one it is the middle of
        // the map.
        var emblems = pieces[0].CellsOf(MapSymbol.Emblem).Select(cell => cell.Center);
        TargetDisplay = Node.AddChild(nameof(TargetDisplay), emblems.FirstOrDefault(GetMapCenter()));
    }

    private static Vector2 FieldView() => FightHud.FieldView;
}
