namespace Emberdelve.Game;

// TODO(Battle): these give only the names and keys of maps; turn them into the map templates.
public sealed partial class StageDataBox
{
    private const int VerySmallMapCount = 5;
    private const int SmallMapCount = 10;
    private const int conceptCycleInvide = 40;

    public string GetDungeonObject(DungeonType dungeonType) => $"dungeons/{dungeonType}";

    public string GetConqureDungeonObject(ConqureFieldType conqureFieldType) =>
        $"conquest/{GetConqureIndex(conqureFieldType)}";

    public string GetRandomnRelicDungeonObject(RandomRelicType randomRelicType) =>
        $"relics/{GetRandomRelicIndex(randomRelicType)}";

    public string GetLadderDungeonObject(LadderTier ladderTier) => $"leagues/{ladderTier}";

    public string GetTimerLadderDungeonObject() => GetDungeonObject(DungeonType.TIMER_LADDER_DUNGEON);

    /// <summary>The name of a map made in the stage editor.</summary>
    public string GetMapObject(int mapIndex) => $"MapObjects/MapObject_{mapIndex + 1}";

    /// <summary>The number of maps in a pool; for the looping pool, of each landscape.</summary>
    public int TOWN_LOWER_PACK_COUNT(TownMapLevelType townMapLevelType) =>
        townMapLevelType switch
        {
            TownMapLevelType.VERY_SMALL => VerySmallMapCount,
            TownMapLevelType.SMALL => SmallMapCount,
            _ => Enums.TOWN_MINE_PACK_LENGTH,
        };

    /// <summary>A map of one of the two opening pools.</summary>
    public TownMapKey GetTownObjectMapTp(TownMapLevelType townMapLevelType, int packIndex) =>
        new(
            townMapLevelType == TownMapLevelType.SMALL ? townMapLevelType : TownMapLevelType.VERY_SMALL,
            TownConcept.TYPE_1,
            packIndex
        );

    /// <summary>A map of the looping pool.</summary>
    public TownMapKey GetTownObjectMapTp(TownConcept stageConcept, int packIndex) =>
        new(TownMapLevelType.NORMAL, stageConcept, packIndex);

    /// <summary>The rounds that are played in one landscape.</summary>
    public int TOWN_CONCEPT_PACK_COUNT() => Enums.MAX_MINERAL_LEVEL / conceptCycleInvide;

    /// <summary>The rounds after which a mine's landscapes start over.</summary>
    public int TOWN_CONCEPT_CYCLE_MAX() => Enums.TOWN_MINE_PACK_LENGTH * TOWN_CONCEPT_PACK_COUNT();

    public int GetTownConceptFullCount(MineType mineType) =>
        MineralDataBox.Inst.GetMineInformation(mineType).GetTownConcepts().Length
        * TOWN_LOWER_PACK_COUNT(TownMapLevelType.NORMAL);

    public string GetTownName() => "";
}
