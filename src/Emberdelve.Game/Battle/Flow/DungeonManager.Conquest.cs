/*
 * Runs the conquest fight: PrepareConquest, called from PrepareKind, builds the spawn list and two
 * countdowns, and ConqureWaveProgress lowers both by one time step a call. When the interval runs
 * out, OnConqureMobTick takes the next enemies from the list. Their deaths lower LeftCount in
 * CheckClear, which calls ConqureSpawnBoss once the whole list has been killed.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// In a conquest the enemies trickle in: blocks of minions with a middle boss between them, and then the boss.
public sealed partial class DungeonManager
{
    private const int minConqureSpawn = 1,
        maxConqureSpawn = 4;

    /// <summary>The shares of the even interval from which each wait is drawn.</summary>
    private static readonly float[] randomIntervals = [0.6f, 0.7f, 0.8f, 0.9f, 1];

    private ConqureStageEntity conqureStageEntity = null!;
    private ConqureWaveSpawnHead conqureSpawnList = null!;
    private float conqureWaveTimeStart;
    private float conqureWaveTimeCurrent;
    private float intervalStart;
    private float intervalCurrent;
    private int spawnedIndex;

    private void PrepareConquest()
    {
        var conquest = Design.conqureDungeonInformation;
        var field = GameManager.Inst.conqureFieldType;
        conqureStageEntity = conquest.GetConqureStageEntity(field)!.CopyThis();
        conqureSpawnList = new(conqureStageEntity, conquest.GetWaveMinionCount(field));
        spawnedIndex = 0;
        scoreTarget = StageDataBox.CONQURE_WAVE_COUNT;
        StartCount(conqureSpawnList.FullCount);
        conqureWaveTimeCurrent = conqureWaveTimeStart = conquest.GetWaveTickTime();
        // Spreads the list over the time of all waves: with 20 s a wave, 10 waves and 100 enemies,
        // an interval is 2 s. StartCount must have run, since LeftCountStart is the divisor.
        intervalCurrent = intervalStart = conqureWaveTimeStart * scoreTarget / LeftCountStart;
        UpdateConqurePerText();
    }

    private void ConqureWaveProgress()
    {
        if (currentDungeonStats != DungeonStats.FIGHTING || IsFullConqureScore())
            return;
        conqureWaveTimeCurrent -= Time.StepSeconds;
        intervalCurrent -= Time.StepSeconds;
        // Range also takes an array's length as its upper bound in OnConqureMobTick, so that bound
        // is exclusive: a tick asks for one to three enemies.
        if (intervalCurrent < 0)
            OnConqureMobTick(Chance.Range(minConqureSpawn, maxConqureSpawn));
        UpdateProgressGage();
    }

    private void OnConqureMobTick(int randCount)
    {
        for (var i = 0; i < randCount && conqureSpawnList.PickAble(spawnedIndex); i++)
        {
            var (kind, rank) = conqureSpawnList.PickMob(spawnedIndex++, currentScore);
            var level = conqureSpawnList.GetLevel(currentScore);
            if (rank == EnemyLevelType.NORMAL)
            {
                SpawnMinion(kind, PickDungeonMinionSpawnPos(), level, rank, per: 0);
                continue;
            }
            SpawnMinion(kind, PickBossPlace(), level, rank, Design.conqureDungeonInformation.GetMiddleBossPer());
            Log.Info($"MiddleBossSpawned    {currentScore}");
            // The score goes up when a middle boss appears, not when it dies, and the wave clock
            // starts again with it.
            currentScore++;
            UpdateConqurePerText();
            conqureWaveTimeCurrent = conqureWaveTimeStart;
        }
        intervalCurrent = intervalStart * randomIntervals[Chance.Range(0, randomIntervals.Length)];
    }

    private void ConqureSpawnBoss()
    {
        // Fills the score, so that IsFullConqureScore holds and ConqureWaveProgress spawns nothing
        // beside the boss.
        currentScore = scoreTarget;
        UpdateConqurePerText();
        UpdateProgressGage();
        DoChallangeBoss(
            conqureStageEntity.BossMinionIndex,
            conqureStageEntity.StartLevel,
            conqureStageEntity.GetBossPer(),
            PickBossPlace()
        );
    }

    private bool IsFullConqureScore() => currentScore == scoreTarget;

    private Vector2 PickDungeonMinionSpawnPos() => Enums.GetRandomRoundingPos(dungeonObject.GetMapCenter(), 1, 8);

    private Vector2 PickBossPlace() => dungeonObject.PickRandomRefeatWavePoint().GetMyPos();

    private void UpdateConqurePerText() =>
        Hud.UpdateScorePerText(ScoreingBoxTextType.CONQURE_PER, (float)currentScore / scoreTarget, doPop: true);
}
