/*
 * Keeps one town map alive at a time. SetStageConcept works out a level type from the mine and
 * round, draws a pack number from a shuffled bag, and swaps the old map for the one found under
 * that number. The getters read the current map, so they throw until SetStageConcept has run; only
 * GetWarpPos has a fallback.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Holds the town's map, and chooses another for every round.</summary>
public sealed class TownObject : Component
{
    private readonly List<int> randomPackList = [];
    private (MineType Mine, TownMapLevelType LevelType) bagFilledFor;
    private TownObjectMap? currentMap;

    public TownConcept townConcept { get; private set; }

    private static StageDataBox Catalogue => StageDataBox.Inst;

    public TownObjectMap GetCurrentMap() => currentMap ?? throw new InvalidOperationException("No round has begun.");

    public Vector2 GetWorldPos(Vector2 point) => GetCurrentMap().GetWorldPos(point);

    public Vector2 GetWorldPos(Cell cell) => GetCurrentMap().GetWorldPos(cell);

    public Vector2 GetGroundSize() => GetCurrentMap().GetGroundSize();

    public Vector2 GetCenterPosition() => GetCurrentMap().GetTilemapCenter();

    public Vector2 GetPlayerStartPosition() => GetWorldPos(GetCurrentMap().GetPlayerStartPoint());

    public Vector2 GetWarpPos() => currentMap?.GetPlayerStartPoint() is var (x, y) ? new(x, y) : Node.Position;

    public void DoDestory() => Node.Destroy();

    /// <summary>Replaces the map with that of a round.</summary>
    public void SetStageConcept(MineType mineType, int roundIndex)
    {
        var levelType = LevelTypeOf(mineType, roundIndex);
        var packIndex = DrawPack(mineType, levelType);
        // Small opening rounds leave townConcept as it was, because their maps are looked up by
        // level type instead.
        if (levelType == TownMapLevelType.NORMAL)
            townConcept = ConceptOf(mineType, roundIndex);

        currentMap?.DoDestory();
        currentMap = Node.AddOnChild(
            levelType == TownMapLevelType.NORMAL
                ? Catalogue.GetTownObjectMapTp(townConcept, packIndex)
                : Catalogue.GetTownObjectMapTp(levelType, packIndex)
        );
        // The map's start marker, which SetEnable uses, is made when the map attaches, so this
        // must follow AddOnChild.
        currentMap.SetEnable();
    }

    public void RefillList(MineType mineType, TownMapLevelType townMapLevelType)
    {
        ClearList();
        bagFilledFor = (mineType, townMapLevelType);
        randomPackList.AddRange(Enumerable.Range(0, Catalogue.TOWN_LOWER_PACK_COUNT(townMapLevelType)));
        randomPackList.Shuffle();
    }

    public void ClearList() => randomPackList.Clear();

    private static TownMapLevelType LevelTypeOf(MineType mineType, int roundIndex)
    {
        // With counts of 2 very small and 3 small packs, rounds 0 and 1 of LEVEL_1 are VERY_SMALL,
        // 2 to 4 are SMALL, and 5 onwards NORMAL. Other mines are NORMAL from round 0.
        var verySmall = Catalogue.TOWN_LOWER_PACK_COUNT(TownMapLevelType.VERY_SMALL);
        var opening = verySmall + Catalogue.TOWN_LOWER_PACK_COUNT(TownMapLevelType.SMALL);
        return mineType != MineType.LEVEL_1 || roundIndex >= opening ? TownMapLevelType.NORMAL
            : roundIndex >= verySmall ? TownMapLevelType.SMALL
            : TownMapLevelType.VERY_SMALL;
    }

    private static TownConcept ConceptOf(MineType mineType, int roundIndex)
    {
        // Integer division gives each concept a run of rounds: with a pack count of 2, positions 0
        // and 1 give offset 0, and 2 and 3 give offset 1.
        var inCycle = roundIndex % Enums.MAX_MINERAL_LEVEL % Catalogue.TOWN_CONCEPT_CYCLE_MAX();
        return (TownConcept)(
            Enums.TOWN_MINE_PACK_LENGTH * (int)mineType + inCycle / Catalogue.TOWN_CONCEPT_PACK_COUNT()
        );
    }

    // Numbers left over from another pool might be out of this one's range.
    private int DrawPack(MineType mineType, TownMapLevelType levelType)
    {
        if (randomPackList.Count == 0 || bagFilledFor != (mineType, levelType))
            RefillList(mineType, levelType);
        var packIndex = Chance.Pick(randomPackList);
        // A drawn number leaves the bag, so no pack repeats until the bag runs out or the pool
        // changes.
        randomPackList.Remove(packIndex);
        return packIndex;
    }
}
