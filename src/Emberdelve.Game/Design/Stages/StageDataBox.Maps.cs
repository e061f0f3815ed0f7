using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Rules;

// Every getter makes a new map, ready to be added to a node.
public sealed partial class StageDataBox
{
    private const int VerySmallMapCount = 5;
    private const int SmallMapCount = 10;
    private const int conceptCycleInvide = 40;

    private readonly TownMapGenerator townMaps = TownMapGenerator.Load();

    // A key always lays out the same map, and a layout is only read: the rounds of one concept draw its packs again
    // and again, and each is laid out once for them. Those of another concept are let go when it begins.
    private readonly Dictionary<TownMapKey, MapLayout> townLayouts = [];
    private (TownMapLevelType, TownConcept)? townLayoutsOf;

    public TownObject GetTownObject() => new();

    public DungeonObject GetDungeonObject(DungeonType dungeonType) => DungeonOf($"dungeons/{dungeonType}");

    public DungeonObject GetConqureDungeonObject(ConqureFieldType conqureFieldType) =>
        DungeonOf($"conquest/{GetConqureIndex(conqureFieldType)}");

    public DungeonObject GetRandomnRelicDungeonObject(RandomRelicType randomRelicType) =>
        DungeonOf($"relics/{GetRandomRelicIndex(randomRelicType)}");

    public DungeonObject GetLadderDungeonObject(LadderTier ladderTier) => DungeonOf($"leagues/{ladderTier}");

    public DungeonObject GetTimerLadderDungeonObject() => GetDungeonObject(DungeonType.TIMER_LADDER_DUNGEON);

    /// <summary>A fresh copy of the map that the stage editor opens.</summary>
    public MapObject GetMapObject() => new();

    /// <summary>The number of maps in a pool; for the looping pool, of each landscape.</summary>
    public int TOWN_LOWER_PACK_COUNT(TownMapLevelType townMapLevelType) =>
        townMapLevelType switch
        {
            TownMapLevelType.VERY_SMALL => VerySmallMapCount,
            TownMapLevelType.SMALL => SmallMapCount,
            _ => Enums.TOWN_MINE_PACK_LENGTH,
        };

    /// <summary>A map of one of the two opening pools.</summary>
    public TownObjectMap GetTownObjectMapTp(TownMapLevelType townMapLevelType, int packIndex)
    {
        var pool = townMapLevelType == TownMapLevelType.SMALL ? townMapLevelType : TownMapLevelType.VERY_SMALL;
        return TownOf(new(pool, TownConcept.TYPE_1, packIndex));
    }

    /// <summary>A map of the looping pool.</summary>
    public TownObjectMap GetTownObjectMapTp(TownConcept stageConcept, int packIndex) =>
        TownOf(new(TownMapLevelType.NORMAL, stageConcept, packIndex));

    /// <summary>The rounds that are played in one landscape.</summary>
    public int TOWN_CONCEPT_PACK_COUNT() => Enums.MAX_MINERAL_LEVEL / conceptCycleInvide;

    /// <summary>The rounds after which a mine's landscapes start over.</summary>
    public int TOWN_CONCEPT_CYCLE_MAX() => Enums.TOWN_MINE_PACK_LENGTH * TOWN_CONCEPT_PACK_COUNT();

    public int GetTownConceptFullCount(MineType mineType) =>
        MineralDataBox.Inst.GetMineInformation(mineType).GetTownConcepts().Length
        * TOWN_LOWER_PACK_COUNT(TownMapLevelType.NORMAL);

    public string GetTownName() => "";

    private static DungeonObject DungeonOf(string name) => new(MapLayout.Read(name));

    private TownObjectMap TownOf(TownMapKey key)
    {
        if (townLayoutsOf != (key.LevelType, key.Concept))
        {
            townLayouts.Clear();
            townLayoutsOf = (key.LevelType, key.Concept);
        }
        if (!townLayouts.TryGetValue(key, out var layout))
            townLayouts[key] = layout = townMaps.Generate(key);
        return new(key.Concept, layout);
    }
}
