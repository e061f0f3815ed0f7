using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Rules;

/// <summary>The layout of the one cloud document that holds a player's progress. Stored documents rely on these names.</summary>
public static class UserDocument
{
    public static IReadOnlyDictionary<CloudDataSaveType, string> FieldNames { get; } =
        new Dictionary<CloudDataSaveType, string>
        {
            [NICK_NAME] = "__nickname",
            [ACCOUNT_LOGIN_TYPE] = "_accounttype",
            [TIMER_STATS] = "_timerstats",
            [USER_STATS] = "userstats",
            [ACHIVEMENT_INVENTORY] = "achivementinventory",
            [GOALQUEST_INVENTORY] = "goalquestinventory",
            [HERO_INVENTORY] = "heroinventory",
            [INAPP_INVENTORY] = "inappinventory",
            [ITEM_INVENTORY] = "iteminventory",
            [KNIGHT_INVENTORY] = "knightinventory",
            [SKILL_INVENTORY] = "skillinventory",
            [STAGE_INVENTORY] = "stageinventory",
            [TIMEMARKET_ITEMS] = "timemarketitems",
            [TIMEMARKET_TIME] = "timemarkettime",
            [TOWN_QUEST_LEVELS] = "townquestlevels",
            [VIDEO_REWARD_ITEMS] = "videorewarditems",
            [VIDEO_REWARD_TIME] = "videorewardtimes",
            [DUNGEON_TOWN_LEVEL] = "_dungeon_town",
            [DUNGEON_BOSS_LEVEL] = "_dungeon_boss",
            [DUNGEON_TIME_LEVEL] = "_dungeon_time",
            [DUNGEON_LIMIT_LEVEL] = "_dungeon_limit",
            [POTION_STATUS] = "potionstatus",
            [ACC_INVENTORY] = "accinventory",
            [ONLINE_STATS] = "___isOnline",
            [LAST_LOGIN_CHECK_TIME] = "___onlineCheckTime",
            [MAIL_DATA] = "mailsavedata",
            [PLAYER_PREVIEW] = "____preview",
            [LOGIN_INFO] = "_logininfo",
            [RUNE_INVENTORY] = "runeinventory",
            [RANK_INVENTORY] = "rankinventory",
        };
}
