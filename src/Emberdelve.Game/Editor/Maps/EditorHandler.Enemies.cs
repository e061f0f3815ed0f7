/*
 * Builds the parts of the editor form that set what a room spawns: its enemies with their respawn
 * time and level range, its waves, and its boss. Enemies and waves both draw their entries through
 * Pieces, which opens the chosen entry in an EnemyBox below its list. tempSpawnInfo holds that one
 * entry for all the lists. Controls write straight to the spawn data and the form is then composed
 * again, so each method only lays out the present state.
 */
namespace Emberdelve.Game;

public sealed partial class EditorHandler
{
    /// <summary>The entry that is open in the enemy box.</summary>
    private RoomEnemySpawnPiece? tempSpawnInfo;

    /// <summary>
    /// Adds the first kind, in enum order, that the room lacks: with 0 and 1 present, 2 is added.
    /// Take(1) lets the loop run at most once, so when all kinds are present nothing is added or
    /// logged.
    /// </summary>
    private static void AddEnemy(RoomInfo room)
    {
        foreach (
            var kind in Enum.GetValues<MinionIndex>().Where(kind => !room.enemySpawnInfo.ContainsMinion(kind)).Take(1)
        )
        {
            room.AddSpawnMinion(kind);
            Log.Info($"AddComplte {room.RoomIndex + 1}번방 {kind}");
        }
    }

    private Box EnemyList(RoomInfo room)
    {
        var enemies = room.enemySpawnInfo;
        return Kit.Column(
            Decimal("생성 시간", () => room.RespawnTime, seconds => SetRespawnTime(room, (float)seconds)),
            Kit.Even(
                Number("최소", enemies.GetMinLevel, enemies.SetMinLevel, 1),
                Number("최대", enemies.GetMaxLevel, enemies.SetMaxLevel, 1)
            ),
            Small("적 추가", () => AddEnemy(room)),
            Pieces(enemies.spawnMinionList, piece => enemies.RemoveSpawnMinion(piece.minionIndex))
        );
    }

    /// <summary>
    /// RemoveWavePiece takes a position while Pieces hands over the entry, so IndexOf finds the
    /// position at the click.
    /// </summary>
    private Box WaveBox(WaveSpawnInfo waves) =>
        Kit.Column(
            Kit.Row(Text($"{waves.WaveTime}초").Grow(), Small("웨이브 추가", waves.AddWave)),
            waves
                .waveInfos.Select(
                    (wave, i) =>
                        Kit.Column(
                            Kit.Row(
                                Text($"{i + 1}.").Grow(),
                                Small("추가", wave.AddWavePiece),
                                Small("삭제", () => waves.RemoveWave(i)).Danger()
                            ),
                            Pieces(wave.wavePieces, piece => wave.RemoveWavePiece(wave.wavePieces.IndexOf(piece)))
                        )
                )
                .ToArray()
        );

    /// <summary>
    /// Decimal has no bounds of its own, so the floor for the power is applied here: typing 0.4
    /// passes 1.
    /// </summary>
    private Box BossBox(RoomBossSpawnInfo boss) =>
        Kit.Column(
            Minion("인덱스", boss.minionIndex, boss.SetIndex),
            Number("레벨", () => boss.TargetStatLevel, boss.SetTargetStatLevel, 1),
            Decimal("파워", () => boss.TargetPow, power => boss.SetTargetPow((float)Math.Max(1, power))),
            Text($"현재 노드 {boss.spawnNode.X},{boss.spawnNode.Y}")
        );

    private Box Pieces(List<RoomEnemySpawnPiece> pieces, Action<RoomEnemySpawnPiece> remove)
    {
        var list = Kit.Column(
            Kit.Grid(
                7,
                pieces
                    .Select(piece =>
                        Piece(
                            piece.minionIndex,
                            piece.levelType == EnemyLevelType.NORMAL ? $"x{piece.SpawnCount}" : "<color=red>보스",
                            () => tempSpawnInfo = piece
                        )
                    )
                    .ToArray()
            )
        );
        // The box appears only under the list that contains the open entry, so an entry that was
        // removed or belongs to another list opens nothing here.
        return tempSpawnInfo is { } open && pieces.Contains(open) ? list.With(EnemyBox(open, pieces, remove)) : list;
    }

    /// <summary>
    /// A kind already in the list is refused by writing the present one back: with kinds 0 and 3,
    /// typing 3 on the first leaves it at 0. The count field lets negatives through its own clamp
    /// and turns them into 1, so -5 passes 1 while 0 stays 0.
    /// </summary>
    private Box EnemyBox(
        RoomEnemySpawnPiece piece,
        List<RoomEnemySpawnPiece> siblings,
        Action<RoomEnemySpawnPiece> remove
    )
    {
        var isBoss = piece.levelType != EnemyLevelType.NORMAL;
        return Kit.Column(
                Minion(
                    "인덱스",
                    piece.minionIndex,
                    kind =>
                        piece.SetMinionIndex(
                            siblings.Any(other => other.minionIndex == kind) ? piece.minionIndex : kind
                        )
                ),
                Number(
                    "소환 개수",
                    () => piece.SpawnCount,
                    count => piece.SetCount(count < 0 ? 1 : count),
                    int.MinValue
                )
                    .Box.Set(row => row.Visible = !isBoss),
                Kit.Even(
                    Small(isBoss ? "<color=red>필드 보스" : "일반", FlipRank),
                    Small("제거", () => remove(piece)).Danger(),
                    Small("접기", () => tempSpawnInfo = null)
                )
            )
            .Card();

        void FlipRank()
        {
            piece.SetLevelType(isBoss ? EnemyLevelType.NORMAL : EnemyLevelType.BOSS);
            // The count field is hidden for a boss, so a former x7 could be neither seen nor
            // changed; the count returns to 1 on each flip, both ways.
            piece.SetCount(1);
        }
    }
}
