/*
 * Fills a room according to its type, which SetEnable turns into a SpawnerType before DoSpawn
 * runs. A normal room gets its minions at once and revives them on a timer, a boss room gets one
 * boss, and a wave room only queues its waves until StartWave arms them. OnUpdate runs one
 * countdown, currentTime, for both revivals and waves. DoWave hands each minion to a
 * WaveMobSpawner, which calls back into Spawn once its marker has blinked. Minions that pass
 * through Spawn are kept in minionObjects until SetDisable or the next DoSpawn.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Fills one room with enemies: minions that come back, a boss, or timed waves.</summary>
public sealed class MinionSpawner : Component, IPooled
{
    /// <summary>The share of the time between waves for which a marker blinks before its minion appears.</summary>
    private const float BlinkShare = 0.3f;

    private readonly List<MinionObject> minionObjects = [];
    private readonly Queue<WaveInfo> waveInfos = [];
    private SpawnerType spawnerType;
    private RoomInfo parentRoom = null!;
    private float checkingTime = 3;
    private float currentTime;
    private float waveFullTime;
    private float waveFullTimeCurrent;
    private bool doRespawn;
    private bool waveSpawnEnable;

    public bool InUse { get; private set; }

    public bool GetEnable() => InUse;

    public RoomInfo GetTempRoomInfo() => parentRoom;

    /// <summary>
    /// True once the last wave has left the queue, even while its markers still blink, and true
    /// from the start in rooms without waves.
    /// </summary>
    public bool SpawnComplete() => waveInfos.Count == 0;

    public float GetWaveTickPer() => currentTime / checkingTime;

    public float GetWaveTimePer() => waveFullTime > 0 ? waveFullTimeCurrent / waveFullTime : 0;

    public float GetWaveLeftTime() => waveFullTimeCurrent;

    public LivingEntity? FindSpawnerUnit(bool findBoss) => FindSpawnerUnits(findBoss).FirstOrDefault();

    public LivingEntity[] FindSpawnerUnits(bool findBoss) =>
        [.. minionObjects.Where(minion => minion.isAlive && minion.minionCard.IsBoss() == findBoss)];

    public void SetEnable(RoomInfo targetRoom)
    {
        Node.Show();
        (parentRoom, InUse) = (targetRoom, true);
        spawnerType = targetRoom.roomType switch
        {
            RoomType.WAVE => SpawnerType.WAVE,
            RoomType.FLOOR_BOSS or RoomType.END_BOSS => SpawnerType.BOSS,
            _ => SpawnerType.NORMAL,
        };
        DoSpawn();
    }

    public void SetDisable()
    {
        Node.Hide();
        for (var i = minionObjects.Count - 1; i >= 0; i--)
            minionObjects[i].SetDisable();
        minionObjects.Clear();
        InUse = false;
    }

    /// <summary>
    /// With no waves queued this arms nothing, so DoWave is not run on an empty queue.
    /// </summary>
    public void StartWave() => waveSpawnEnable = !SpawnComplete();

    public void ResetTime() => currentTime = checkingTime;

    public void OnTime()
    {
        ReGenerate();
        ResetTime();
    }

    public void Spawn(BattleMinionCard card, Vector2 position)
    {
        var minion = FightStageManager.Inst.GetMinion();
        minion.SetEnable();
        minion.parentSpawner = this;
        minion.InitializeMinion(card, position, per: 0);
        minion.DoFadeIn();
        minionObjects.Add(minion);
    }

    /// <summary>
    /// The timer for revivals and waves. A wave room starts with currentTime at 0, so its first
    /// wave comes on the first update after StartWave.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!doRespawn && !waveSpawnEnable)
            return;
        if (currentTime > 0)
            currentTime -= Time.Delta;
        else if (doRespawn)
            OnTime();
        else
            DoWave();
        waveFullTimeCurrent = MathF.Max(waveFullTimeCurrent - Time.Delta, 0);
    }

    private static Vector2 PlaceOf(Cell cell) => FightStageManager.Inst.GetStageObject()!.GetWorldPos(cell);

    private void DoSpawn()
    {
        minionObjects.Clear();
        waveInfos.Clear();
        (waveSpawnEnable, doRespawn) = (false, false);
        switch (spawnerType)
        {
            case SpawnerType.WAVE:
                parentRoom.waveSpawnInfo.waveInfos.ForEach(waveInfos.Enqueue);
                (currentTime, checkingTime) = (0, parentRoom.waveSpawnInfo.WaveTime);
                // The first wave needs no wait, so only the gaps count: 4 waves 10 seconds apart
                // give 30 seconds.
                waveFullTimeCurrent = waveFullTime = checkingTime * (waveInfos.Count - 1);
                break;
            case SpawnerType.BOSS:
                var boss = parentRoom.bossSpawnInfo;
                Spawn(CardOf(boss.TargetStatLevel, boss.minionIndex, boss.levelType), PlaceOf(boss.spawnNode));
                break;
            default:
                currentTime = checkingTime = parentRoom.RespawnTime;
                // A respawn time of zero or less means that the room is filled once and its
                // minions are not revived by the timer.
                doRespawn = checkingTime > 0;
                foreach (var (card, position) in Roll(parentRoom.enemySpawnInfo.spawnMinionList, isWave: false))
                    Spawn(card, position);
                break;
        }
    }

    private void DoWave()
    {
        // The marker blinks for 0.3 of the wave time, so with 10 seconds between waves the minions
        // appear 3 seconds after their wave is dequeued.
        foreach (var (card, position) in Roll(waveInfos.Dequeue().wavePieces, isWave: true))
            FightStageManager.Inst.GetWaveMobSpawner().SetEnable(this, position, card, BlinkShare * checkingTime);
        ResetTime();
        waveSpawnEnable = !SpawnComplete();
    }

    /// <summary>
    /// Revives the minions already in the list instead of drawing new ones, so their number stays
    /// the same.
    /// </summary>
    private void ReGenerate()
    {
        foreach (var minion in minionObjects.FindAll(minion => minion.IsRessurectionAble))
            minion.DoResurecction();
    }

    /// <summary>Draws a place and a level for every minion of a list.</summary>
    private IEnumerable<(BattleMinionCard Card, Vector2 Position)> Roll(List<RoomEnemySpawnPiece> pieces, bool isWave)
    {
        // This runs lazily: the caller handles one minion before the place and level of the next
        // are drawn.
        foreach (var piece in pieces)
        {
            for (var i = 0; i < piece.SpawnCount; i++)
            {
                var position = PlaceOf(parentRoom.PickRandomMinionSpawnPos());
                yield return (
                    CardOf(parentRoom.PickRandomMinionLevel(isWave), piece.minionIndex, piece.levelType),
                    position
                );
            }
        }
    }

    private BattleMinionCard CardOf(int level, MinionIndex minionIndex, EnemyLevelType rank)
    {
        var card = new BattleMinionCard(level, minionIndex, rank);
        card.SetParentRoom(parentRoom);
        return card;
    }
}
