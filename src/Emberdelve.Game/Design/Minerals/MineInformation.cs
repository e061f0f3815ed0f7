/*
 * Describes one mine as ranges and starting values, and expands the ranges into the lists that the
 * game walks through. The required properties come from the design data; UpdateInfo must then run
 * once to fill the mineral and landscape lists, which are empty until that happens. MineralDataBox
 * does so in OnWake and also supplies the formula behind GetHP and GetDEF.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A mine: which minerals it yields, which landscapes it passes through and how tough its rocks are.</summary>
public sealed class MineInformation
{
    private MineralType[] spawnAbleMineralTypes = [];
    private TownConcept[] mineTownConcepts = [];

    public required MineType mineType { get; init; }
    public required MineralType fromMineral { get; init; }
    public required MineralType endMineral { get; init; }
    public required TownConcept fromConcept { get; init; }
    public required TownConcept endConcept { get; init; }
    public required int startLevel { get; init; }
    public required DefaultStatsSheet startHp { get; init; }
    public required DefaultStatsSheet levelHp { get; init; }
    public required DefaultStatsSheet startDef { get; init; }
    public required DefaultStatsSheet levelDef { get; init; }

    public void UpdateInfo()
    {
        UpdateMineral();
        UpdateConcept();
    }

    public long GetHP(int targetRound) => MineralDataBox.Inst.GetHP(startHp, levelHp, targetRound);

    public long GetDEF(int targetRound) => MineralDataBox.Inst.GetDEF(startDef, levelDef, targetRound);

    public int GetWaveMobLevel(int targetRound) => targetRound + startLevel;

    /// <summary>Plain stone, then the mine's minerals in the order in which they turn up.</summary>
    public MineralType[] GetSpawnAbleMinerals() => spawnAbleMineralTypes;

    public int GetMineralLength() => spawnAbleMineralTypes.Length;

    public TownConcept[] GetTownConcepts() => mineTownConcepts;

    public string GetNameString() => Texts.Get($"mine.{mineType}.name");

    private void UpdateMineral()
    {
        var range = EnumExtensions.Between(fromMineral, endMineral);
        // Index 0 has to be plain stone, since MineralLevelPacks gives that entry the stone
        // weight. The first mine's own range starts with it, which MineralDataBox checks; the
        // other mines get it put in front.
        spawnAbleMineralTypes = mineType == MineType.LEVEL_1 ? range : [MineralType.STONE, .. range];
    }

    private void UpdateConcept() => mineTownConcepts = EnumExtensions.Between(fromConcept, endConcept);
}
