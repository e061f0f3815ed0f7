/*
 * Checks that the game refuses to start on design data that parses but breaks a rule of the world.
 * Each case changes one value in one data file, and EditedContent.AssertRefused makes the change
 * and looks for the complaint. The complaint is part of the case so that a refusal for some other
 * reason does not pass.
 */
namespace Emberdelve.Game.Tests.Design;

public sealed class WorldDesignCheckTests
{
    /// <summary>
    /// A case gives the data file, the path to a value, the JSON to put there and a piece of the
    /// expected message. Slashes in the path step into properties and array entries, counted from
    /// zero. Giving minionInformation/5 the index TYPE_1, for instance, leaves two entries for
    /// TYPE_1, and a sellCost of 2148 goes just past the limit of 2147. Keep the replacement valid
    /// JSON, or the rule itself is not reached.
    /// </summary>
    [Theory]
    [InlineData("minions", "minionInformation/5/minionIndex", "\"TYPE_1\"", "only one entry for TYPE_1")]
    [InlineData("minerals", "mineralInformation/39/sellCost", "2148", "2147")]
    [InlineData("minerals", "ingotItemPers/0/ItemPers/0", "7", "STONE.ItemPers")]
    [InlineData("minerals", "mineInformation/0/fromMineral", "\"EMERALD\"", "starts at STONE")]
    [InlineData("stages/STAGE_3", "MinionUpLevel", "0", "at least 1")]
    [InlineData("stages/STAGE_3", "stageQuestPieces/4/questWaves/1/stageQuestSpawnMobs", "[]", "[4]")]
    [InlineData("stages/STAGE_3", "stageQuestPieces/4/myIndex", "5", "myIndex")]
    [InlineData("dungeons/boss", "rounds", "[\"TYPE_1\"]", "at least 2")]
    [InlineData("dungeons/boss", "rounds/28", "\"TYPE_1\"", "repeats an earlier round")]
    [InlineData("dungeons/time", "dungeonAutoRewardPack/ItemBoxByLevels", "[9,3]", "rising")]
    [InlineData("dungeons/conquest", "conqureStageEntities/7/minionArray", "[]", "STAGE_2_3")]
    [InlineData("dungeons/relics", "randomRelicStageEntities/0/minionArray", "[\"TYPE_1\"]", "5 slots")]
    [InlineData("dungeons/leagues", "ladderDungeonInfos/10/targetLeague", "\"MASTER\"", "MASTER")]
    [InlineData("dungeons/leagues", "ladderDungeonInfos/1/rewardItems/0", "{\"amount\":1}", "IRON.rewardItems")]
    [InlineData("dungeons/timer-ladder", "PlayTime", "60", "less than a minute")]
    [InlineData("packages", "inappRewards/3/rewardItems/0/ItemLevel", "39000", "40000 diamonds")]
    [InlineData("achievements", "achivementInformation/0/TargetCounts", "[]", "IN_DESTROY_ROCK")]
    [InlineData("quests", "townQuestArray/0", "\"SMELTING_COUNT\"", "DESTROY_ROCK first")]
    [InlineData("quests", "townQuestArray", "[\"DESTROY_ROCK\"]", "unlocks a menu")]
    [InlineData("quests", "townQuestArray/3", "\"BOX_GACHA\"", "nothing counts")]
    [InlineData("quests", "townQuestArray/3", "\"KILL_MOB\"", "CLEAR_DUNGEON_STAGE before KILL_MOB")]
    [InlineData("quests", "loopTownQuestArray/0", "\"HAMMER_PURCHASE\"", "for ever")]
    [InlineData("quests", "goalQuests/0/rewards", "[]", "SKILL.rewards")]
    [InlineData("quests", "goalQuests/0/Goals", "[1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1]", "skill odds")]
    public void Data_that_would_break_the_game_stops_its_start(
        string name,
        string path,
        string json,
        string complaint
    ) => EditedContent.AssertRefused(name, path, json, complaint);
}
