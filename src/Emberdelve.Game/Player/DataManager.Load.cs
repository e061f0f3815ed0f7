using System.Globalization;
using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Rules;

// From the texts of the user document, or from nothing, to the state.
public sealed partial class DataManager
{
    private const string DefaultNickname = "DefaultUser";
    private const int StartingScore = 1;

    /// <summary>Makes a new player or loads a fetched document, then saves with the online flag set.</summary>
    public void LoadSystemData(
        bool isNew,
        LoginType loginType,
        Action? onComplete,
        Action? onFailed,
        string nameStr,
        IReadOnlyDictionary<CloudDataSaveType, object>? loadedDatas
    )
    {
        if (isNew)
        {
            CreatePlayer(nameStr, loginType);
            CloudManager.Inst.DoSaveData(false, true, true, null, onComplete, onFailed);
            return;
        }
        ArgumentNullException.ThrowIfNull(loadedDatas);
        LoadPlayer(loadedDatas);
        CloudManager.Inst.DoSaveData(true, true, true, [ONLINE_STATS, LAST_LOGIN_CHECK_TIME], onComplete, onFailed);
        Log.Info("Load data Complete");
    }

    /// <summary>Replaces the state with a new player's.</summary>
    public void CreatePlayer(string nickname, LoginType loginType)
    {
        ReadState(SavedDocument.None);
        SetPlayerLoginType(loginType, save: true);
        UserName = nickname;
        loginInfo.OldUser = false;
        timerStats.Initialize();
        TimeManager.Inst.SetTimeMarketTime();
        TimeManager.Inst.SetVideoRewardTime();
    }

    /// <summary>Replaces the state with a document's. A field that is missing or unreadable takes its default.</summary>
    public void LoadPlayer(IReadOnlyDictionary<CloudDataSaveType, object> loadedDatas) => ReadState(new(loadedDatas));

    // The order matters: the login line quotes the level, knights take their skills, the hero takes knights and skills.
    private void ReadState(SavedDocument document)
    {
        UserName = document.LoadData(NICK_NAME, text => text, () => DefaultNickname);
        foreach (var (key, dungeon) in ScoreKeys)
            bestScores[dungeon] = document.LoadData(key, ParseInteger, () => StartingScore);
        userLoginType = document.LoadData(
            ACCOUNT_LOGIN_TYPE,
            text => (LoginType)ParseInteger(text),
            () => LoginType.GUEST
        );
        userStats = document.LoadRecord<UserStats>(USER_STATS, stats => stats.Initialize());
        ReadTimes(document);

        skillInventory = new();
        skillInventory.Initialize();
        document.LoadInto(SKILL_INVENTORY, skillInventory.FromJson);
        knightInventory = new();
        document.LoadInto(KNIGHT_INVENTORY, knightInventory.FromJson);

        achivementInventory = document.LoadRecord<AchivementInventory>(ACHIVEMENT_INVENTORY);
        goalQuestInventory = document.LoadRecord<GoalQuestInventory>(GOALQUEST_INVENTORY, goals => goals.Initialize());
        heroInventory = document.LoadRecord<HeroInventory>(HERO_INVENTORY, hero => hero.Initialize());
        inappInventory = document.LoadRecord<InappInventory>(INAPP_INVENTORY, shop => shop.Initialize());
        itemInventory = document.LoadRecord<ItemInventory>(ITEM_INVENTORY, items => items.Initialize());
        accInventory = document.LoadRecord<AccInventory>(ACC_INVENTORY, accessories => accessories.Initialize());
        stageInventory = document.LoadRecord<StageInventory>(STAGE_INVENTORY, stages => stages.Initialize());
        document.LoadInto(TOWN_QUEST_LEVELS, stageInventory.FromJsonTownQuestLevels);

        mailStats = new();
        document.LoadInto(MAIL_DATA, mailStats.FromJson);
        timeMarketItems = document.LoadRecord<TimeMarketItemWrapper>(TIMEMARKET_ITEMS).timeMarketItems;
        videoRewardItems = document.LoadRecord<VideoRewardItemWrapper>(VIDEO_REWARD_ITEMS).videoMarketItems;
        PotionManager.Inst.Clear();
        document.LoadInto(POTION_STATUS, PotionManager.Inst.FromJson);
        runeInventory = document.LoadRecord<RuneInventory>(RUNE_INVENTORY, runes => runes.Initialize());
        rankInventory = document.LoadRecord<RankInventory>(RANK_INVENTORY);
        IsLoaded = true;
    }

    private void ReadTimes(SavedDocument document)
    {
        loginInfo = document.LoadData(LOGIN_INFO, SaveJson.Read<UserLoginInfoInventory>, () => new(oldUser: true));
        loginInfo.Initialize();
        loginInfo.AddUserTimeStamp();

        timerStats = new();
        if (!document.LoadInto(TIMER_STATS, timerStats.FromJson))
            timerStats = new(DateTime.MinValue);

        TimeManager.Inst.SetTimeMarketTime(document.LoadData(TIMEMARKET_TIME, ParseSeconds, () => 0));
        TimeManager.Inst.SetVideoRewardTime(document.LoadData(VIDEO_REWARD_TIME, ParseSeconds, () => 0));
    }

    private static int ParseInteger(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static float ParseSeconds(string text) =>
        int.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
}
