using System.Buffers;
using System.Globalization;
using System.Text;
using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Rules;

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

    /// <summary>
    /// Writes the text of <see cref="GetSaveText"/> as UTF-8, and says whether there is one. The largest records are
    /// written straight into the output, which a save reuses, so that a record that did not change leaves no garbage.
    /// </summary>
    public bool WriteSaveText(CloudDataSaveType key, Stream output)
    {
        switch (key)
        {
            case USER_STATS:
                RecordJson.WriteTo(userStats, output);
                return true;
            case HERO_INVENTORY:
                RecordJson.WriteTo(heroInventory, output);
                return true;
            case KNIGHT_INVENTORY:
                knightInventory.WriteTo(output);
                return true;
            case SKILL_INVENTORY:
                skillInventory.WriteTo(output);
                return true;
            case STAGE_INVENTORY:
                RecordJson.WriteTo(stageInventory, output);
                return true;
        }
        if (GetSaveText(key) is not { } text)
            return false;
        var utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            output.Write(utf8, 0, Encoding.UTF8.GetBytes(text, utf8));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
        return true;
    }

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
