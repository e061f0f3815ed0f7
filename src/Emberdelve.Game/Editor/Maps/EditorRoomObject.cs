/*
 * Draws one room as a set of child nodes when it is attached: three tinted cell layers, a text
 * label and markers for its enemies. OnAttach does this in one pass and reads the room only then,
 * so a later change to the room shows once a new object is made, as DrawRooms does. The label and
 * the markers are placed around the mean of the floor cells, except for a boss that has a spawn
 * cell of its own.
 */
namespace Emberdelve.Game;

/// <summary>A room drawn over the map: its floor, its walls, its label and its enemies.</summary>
public sealed class EditorRoomObject(RoomInfo room, Color tint) : Component
{
    private const float childOffset = 1.25f;
    private const float BossScale = 3;

    /// <summary>
    /// A field boss room is left out: its enemies come from the ordinary enemy list and are only
    /// drawn as bosses.
    /// </summary>
    private bool HasOwnBoss => room.roomType is RoomType.FLOOR_BOSS or RoomType.END_BOSS;

    private string RoomTypeText =>
        room.roomType switch
        {
            RoomType.NORMAL when room.GetRespawnAble() =>
                $"일반 룸\n<color=yellow>생성 시간 {room.RespawnTime}초당</color>",
            RoomType.NORMAL => "일반 룸 <color=red>(재생성 안함)</color>",
            RoomType.WAVE => "<color=yellow>룸웨이브 룸</color>",
            RoomType.FIELD_BOSS => "<color=green>필드보스 룸</color>",
            RoomType.FLOOR_BOSS => "<color=#00ffff>층보스 룸</color>",
            _ => "<color=red>최종보스 룸</color>",
        };

    private string LevelText =>
        HasOwnBoss ? $"레벨 {room.bossSpawnInfo.TargetStatLevel}"
        : room.roomType == RoomType.WAVE
            ? $"레벨 {room.waveSpawnInfo.targetMinLevel} ~ {room.waveSpawnInfo.targetMaxLevel}"
        : $"레벨 {room.enemySpawnInfo.MinLevel} ~ {room.enemySpawnInfo.MaxLevel}";

    protected override void OnAttach()
    {
        Cover(room.roomVectors, tint);
        Cover(room.roomWallVectors, Color.Blue.WithAlpha(0.7f));
        Cover(room.bossWallVectors, Color.Red.WithAlpha(0.7f));
        // The mean of the cell centres, so (0.5, 0.5) and (2.5, 0.5) give (1.5, 0.5); Math.Max
        // keeps an empty room from dividing by zero and puts its centre at the origin.
        var centre =
            room.roomVectors.Aggregate(Vector2.Zero, (sum, cell) => sum + cell.Center)
            / Math.Max(1, room.roomVectors.Count);
        Write(
            $"스폰존 {room.RoomIndex + 1}\n{RoomTypeText}\n{LevelText}",
            centre + new Vector2(0, 2 * childOffset),
            70
        );

        if (HasOwnBoss)
        {
            SpawnEnemy(room.bossSpawnInfo.minionIndex, isBoss: true, 0, 1, room.bossSpawnInfo.spawnNode.Center);
            return;
        }
        // Each wave becomes a row of its own, while the other types have one row: the piece with
        // index 2 in the wave with index 1 stands at centre plus (2.5, -1.25).
        var rows =
            room.roomType == RoomType.WAVE
                ? room.waveSpawnInfo.waveInfos.Select(wave => wave.wavePieces)
                : [room.enemySpawnInfo.spawnMinionList];
        foreach (var (row, pieces) in rows.Index())
        {
            foreach (var (index, piece) in pieces.Index())
            {
                var isBoss =
                    room.roomType == RoomType.WAVE
                        ? piece.levelType != EnemyLevelType.NORMAL
                        : room.roomType == RoomType.FIELD_BOSS;
                SpawnEnemy(
                    piece.minionIndex,
                    isBoss,
                    index,
                    piece.SpawnCount,
                    centre + childOffset * new Vector2(index, -row)
                );
            }
        }
    }

    private void Cover(List<Cell> cells, Color color)
    {
        var (layer, tile) = (
            Node.AddOnChild(new Tilemap(FieldOrder.Ground) { Color = color }),
            new Tile(Art.Get("tiles/marker"))
        );
        foreach (var cell in cells)
            layer[cell] = tile;
    }

    private void Write(string text, Vector2 place, float size) =>
        Node.AddChild("Label", place).Add(new WorldText(FieldOrder.Air) { Text = text, FontSize = size });

    /// <summary>
    /// The index counts from 0 and is written from 1; the count is written for ordinary enemies
    /// only, so the value passed for a boss does not show.
    /// </summary>
    private void SpawnEnemy(MinionIndex kind, bool isBoss, int index, int count, Vector2 place)
    {
        var marker = Node.AddChild("Enemy", place);
        marker.Add(new SpriteRenderer(AnimationDataBox.Inst.GetIdleSprite(kind)));
        marker.SetScale(isBoss ? BossScale : 1);
        Write(
            isBoss ? $"<color=red>보스 {index + 1}" : $"<color=#00ffff>{index + 1}\nx{count}",
            place - Vector2.UnitY / 2,
            40
        );
    }
}
