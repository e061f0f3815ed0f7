/*
 * Builds a town round while the loading banner hides the field. GenerateRound clears what the last
 * round left, resets the clock, places the party and then has SpawnRocks choose minerals and
 * cells. The rocks go into stageRockObject, from which CheckTownClear removes them as they break;
 * LeftCount and LeftCountStart give the progress and the end of the round.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

public sealed partial class TownFightManager
{
    /// <summary>The share of a map's cells that a normal round fills with rocks. A bonus round fills all.</summary>
    private const float NormalFill = 0.8f;

    private readonly List<RockObject> stageRockObject = [];

    public int LeftCountStart { get; private set; }

    /// <summary>The rocks that still stand.</summary>
    public int LeftCount => stageRockObject.Count;

    private void GenerateRound(bool isBonus)
    {
        if (townObject is not { } town)
            return;
        FightUIManager.Inst.UpdateTownLevelBox();
        FightItemManager.Inst.ClearAll();
        MissileManager.Inst.ClearAllMissiles();
        town.SetStageConcept(Player.GetCurrentMineType(), CurrentTargetRound());

        // Sets the start and current time together, and must come before SetTimerGage reads
        // roundTimeCurrent below.
        SetRoundTime(
            TimeManager.Inst.GetMasterDungeonTime(isBonus ? Enums.TOWN_BONUS_STAGE_TIME : Enums.TOWN_MINING_TIME)
        );
        // From here OnUpdate may run the clock, though it still waits until the fight allows
        // action.
        currentFightStats = TownFightStats.MINING;
        FightUIManager.Inst.SetTimerGage(1, roundTimeCurrent);
        FightStageManager.Inst.ClearAll();
        Player.DoQuest(TownQuestType.CLEAR_TOWN_ROUND, 1);
        SetFieldParticle(isBonus, town);

        FightHud.UpdateStageNameText();
        FightManager.Inst.ResetParty();
        FightStageManager.Inst.UpdateMapChangeHeroPos(town.GetPlayerStartPosition(), DungeonType.TOWN);
        SpawnRocks(isBonus, town.GetCurrentMap());
    }

    private void SetFieldParticle(bool isBonus, TownObject town)
    {
        FieldParticleHead.Position = town.GetCenterPosition();
        NormalFieldParticle.Node.Visible = !isBonus;
        BonusFieldParticles.Node.Visible = isBonus;
        var particles = isBonus ? BonusFieldParticles : NormalFieldParticle;
        // Half the diagonal reaches the corners: ground of 16 by 12 gives a radius of 10.
        particles.ShapeRadius = town.GetGroundSize().Length() / 2;
        particles.Play();
    }

    private void SpawnRocks(bool isBonus, TownObjectMap map)
    {
        ClearRocks();
        var mine = MineralDataBox.Inst.GetMineInformation(Player.GetCurrentMineType());
        // PickMinerals returns stone first and ores last, so the shuffle is what scatters the ores
        // and the empty cells.
        var cells = Enums.ShuffleList(map.GetMineralSpawnInfo());
        var minerals = PickMinerals(mine, isBonus, isBonus ? cells.Count : (int)MathF.Round(NormalFill * cells.Count));

        // Max throws on an empty list, so the map must offer at least one cell.
        var best = (int)minerals.Max();
        if (!isBonus)
            Player.GetInappInventory().CheckIngotTargetMineral(best, fromBox: false);
        Player.GetInappInventory().CheckBestFoundedMineral(best);

        // Bonus rocks take their level, HP and DEF from round 1, however far the player has come.
        var round = isBonus ? 1 : CurrentTargetRound();
        // Zip stops at the shorter list: a normal round on 50 cells places 40 rocks and leaves 10
        // cells empty.
        foreach (var (mineral, cell) in minerals.Zip(cells))
        {
            var rock = UnitManager.Inst.GetRockObject();
            stageRockObject.Add(rock);
            rock.InitializeRock(
                mineral,
                map.concept,
                mine.GetWaveMobLevel(round),
                mine.GetHP(round),
                mine.GetDEF(round),
                cell.targetPos
            );
        }
        LeftCountStart = LeftCount;
        FightUIManager.Inst.UpdateSubProgressGage(0);
    }

    /// <summary>One mineral for each rock: the ores of the mineral level, and stone for the rest.</summary>
    private static List<MineralType> PickMinerals(MineInformation mine, bool isBonus, int rockCount)
    {
        var budget = isBonus ? rockCount : (int)MathF.Round(Enums.EXTRA_MINERAL_PER_MAX * rockCount);
        var counts = MineralDataBox.Inst.GetSpecialBlockCounts(
            mine.mineType,
            isBonus,
            budget,
            Player.userStats.GetMineralLevel(Player.GetCurrentMineType())
        );
        // Ores are paired with counts by position, and negative counts become 0 because Repeat
        // would throw. With 10 rocks and 3 ores, the last 10 of 10 stones plus 3 ores are 7 stones
        // and 3 ores.
        var ores = mine.GetSpawnAbleMinerals()
            .Zip(counts)
            .SelectMany(ore => Enumerable.Repeat(ore.First, Math.Max(0, ore.Second)));
        // Stone fills the cells that the ores leave.
        return [.. Enumerable.Repeat(MineralType.STONE, rockCount).Concat(ores).TakeLast(rockCount)];
    }

    private void ClearRocks()
    {
        // CheckTownClear ignores rocks missing from this list, so despawned ones cannot count as
        // mined.
        stageRockObject.Clear();
        UnitManager.Inst.DespawnAllPoolingRocks();
    }
}
