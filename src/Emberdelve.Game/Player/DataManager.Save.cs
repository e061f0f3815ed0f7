using System.Globalization;
using static Emberdelve.Game.CloudDataSaveType;

namespace Emberdelve.Game;

// From the state to the texts of the user document.
public sealed partial class DataManager
{
    private static readonly Dictionary<CloudDataSaveType, DungeonType> ScoreKeys = new()
    {
        [DUNGEON_TOWN_LEVEL] = DungeonType.TOWN,
        [DUNGEON_TIME_LEVEL] = DungeonType.TIME_DUNGEON,
        [DUNGEON_BOSS_LEVEL] = DungeonType.BOSS_DUNGEON,
        [DUNGEON_LIMIT_LEVEL] = DungeonType.LIMIT_DUNGEON,
    };

    private LoginType userLoginType;

    public LoginType GetCurrentLoginType() => userLoginType;

    /// <param name="save">Also remember it on this device, for the sign-in screen to point at.</param>
    public void SetPlayerLoginType(LoginType loginType, bool save)
    {
        userLoginType = loginType;
        if (save)
            Settings.Set(SettingKeys.LastLogin, (int)loginType);
    }

    /// <summary>
    /// The text of a key; null for a nickname not yet chosen, and for the two keys of the online lock, which are not text.
    /// </summary>
    public string? GetSaveText(CloudDataSaveType key) =>
        key switch
        {
            ONLINE_STATS or LAST_LOGIN_CHECK_TIME => null,
            NICK_NAME when UserName.Length == 0 => null,
            ACCOUNT_LOGIN_TYPE => ((int)userLoginType).ToString(CultureInfo.InvariantCulture),
            TIMEMARKET_TIME => TimeManager.Inst.GetTimeMarketTime().ToString("N0", CultureInfo.InvariantCulture),
            VIDEO_REWARD_TIME => TimeManager.Inst.GetVideoRewardTime().ToString("N0", CultureInfo.InvariantCulture),
            POTION_STATUS => PotionManager.Inst.ToJson(),
            _ when ScoreKeys.TryGetValue(key, out var dungeon) => GetBestScore(dungeon)
                .ToString(CultureInfo.InvariantCulture),
            _ => PickJsonData(key),
        };

    /// <summary>The text of a key whose record is held here; empty for any other key.</summary>
    public string PickJsonData(CloudDataSaveType target) =>
        target switch
        {
            NICK_NAME => UserName,
            TIMER_STATS => timerStats.ToJson(),
            USER_STATS => RecordJson.ToJson(userStats),
            ACHIVEMENT_INVENTORY => RecordJson.ToJson(achivementInventory),
            GOALQUEST_INVENTORY => RecordJson.ToJson(goalQuestInventory),
            HERO_INVENTORY => RecordJson.ToJson(heroInventory),
            INAPP_INVENTORY => RecordJson.ToJson(inappInventory),
            ITEM_INVENTORY => RecordJson.ToJson(itemInventory),
            KNIGHT_INVENTORY => knightInventory.ToJson(),
            SKILL_INVENTORY => skillInventory.ToJson(),
            STAGE_INVENTORY => RecordJson.ToJson(stageInventory),
            TIMEMARKET_ITEMS => RecordJson.ToJson(new TimeMarketItemWrapper { timeMarketItems = timeMarketItems }),
            TOWN_QUEST_LEVELS => stageInventory.ToJsonTownQuestLevels(),
            VIDEO_REWARD_ITEMS => RecordJson.ToJson(new VideoRewardItemWrapper { videoMarketItems = videoRewardItems }),
            ACC_INVENTORY => RecordJson.ToJson(accInventory),
            MAIL_DATA => mailStats.ToJson(),
            PLAYER_PREVIEW => RecordJson.ToJson(MakePreview()),
            LOGIN_INFO => RecordJson.ToJson(loginInfo),
            RUNE_INVENTORY => RecordJson.ToJson(runeInventory),
            RANK_INVENTORY => RecordJson.ToJson(rankInventory),
            _ => "",
        };

    private PlayerPreview MakePreview() =>
        new(
            GetGuildLevel(),
            userStats.GetMineralLevelsToInt(),
            GetTownQuestIndex(),
            GetAchiveQuest(AchivementQuestType.IN_PLAY_TIME).GetCurrentCount(),
            inappInventory.inappPurchased.Count,
            GetCost(CostType.DIA)
        );
}
