/*
 * Defines how the player's state becomes the fields of a saved document and how it is read back.
 * SaveFields lists each field with its id, its key and the functions that write and read it;
 * Record and Score build the two common kinds of entry. When the class is initialised, IndexFields
 * rearranges the list by id and checks that it is complete, and FieldKeys is derived from the
 * result. Some entries work on the shared TimeManager and PotionManager instead of the DataManager
 * they are given, so loading a document changes those too.
 */
using System.Globalization;
using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Rules;

// Each field of the user document once: its key, its text, and how it is read back.
public sealed partial class DataManager
{
    /// <summary>
    /// Used when the document has no name. An empty name is left out when saving, so it comes back
    /// as this text after the next load.
    /// </summary>
    private const string DefaultNickname = "DefaultUser";
    /// <summary>
    /// Score of a dungeon whose field is missing or unreadable, so a new player begins at 1 and not
    /// at 0.
    /// </summary>
    private const int StartingScore = 1;

    /// <summary>One field of the user document.</summary>
    /// <param name="Key">The name under which the document stores it. Stored documents rely on it.</param>
    /// <param name="Text">Its text; null for none, which leaves the field out.</param>
    /// <param name="Read">Takes the field into the state, or its default when it is missing or unreadable.</param>
    /// <param name="WriteTo">Writes the text as UTF-8 without making it a string first; for records.</param>
    /// <param name="Held">A record of this class, whose text <see cref="PickJsonData"/> gives.</param>
    private sealed record SaveField(
        CloudDataSaveType Id,
        string Key,
        Func<DataManager, string?> Text,
        Action<DataManager, SavedDocument> Read,
        Action<DataManager, SaveText>? WriteTo = null,
        bool Held = true
    );

    /// <summary>
    /// In the order of loading, which matters: the login line quotes the level, knights take their skills, the hero
    /// takes knights and skills, and the town's quest levels are kept by the stages.
    /// </summary>
    private static readonly SaveField[] SaveFields =
    [
        new(
            NICK_NAME,
            "__nickname",
            player => player.UserName.Length == 0 ? null : player.UserName,
            (player, document) => player.UserName = document.LoadData(NICK_NAME, text => text, () => DefaultNickname)
        ),
        Score(DUNGEON_TOWN_LEVEL, "_dungeon_town", DungeonType.TOWN),
        Score(DUNGEON_TIME_LEVEL, "_dungeon_time", DungeonType.TIME_DUNGEON),
        Score(DUNGEON_BOSS_LEVEL, "_dungeon_boss", DungeonType.BOSS_DUNGEON),
        Score(DUNGEON_LIMIT_LEVEL, "_dungeon_limit", DungeonType.LIMIT_DUNGEON),
        new(
            ACCOUNT_LOGIN_TYPE,
            "_accounttype",
            player => ((int)player.userLoginType).ToString(CultureInfo.InvariantCulture),
            (player, document) =>
                player.userLoginType = document.LoadData(
                    ACCOUNT_LOGIN_TYPE,
                    text => (LoginType)ParseInteger(text),
                    () => LoginType.GUEST
                ),
            Held: false
        ),
        Record(
            USER_STATS,
            "userstats",
            player => player.userStats,
            (player, document) =>
                player.userStats = document.LoadRecord<UserStats>(USER_STATS, stats => stats.Initialize())
        ),
        Record(
            LOGIN_INFO,
            "_logininfo",
            player => player.loginInfo,
            (player, document) =>
            {
                // The fallback is deliberately not a plain new record: a document without this
                // field yields one created with oldUser set to true.
                player.loginInfo = document.LoadData(
                    LOGIN_INFO,
                    SaveJson.Read<UserLoginInfoInventory>,
                    () => new(oldUser: true)
                );
                // Called here and not through the loader, so that it runs for the fallback record
                // as well as for one that was read.
                player.loginInfo.Initialize();
                // Every load adds a time stamp, so reading this field changes the state, and
                // loading the same document twice does not give identical records. It follows
                // Initialize so that it works on a prepared record.
                player.loginInfo.AddUserTimeStamp();
            }
        ),
        new(
            TIMER_STATS,
            "_timerstats",
            player => player.timerStats.ToJson(),
            (player, document) =>
            {
                // The reader fills an existing object, and the method passed on the next line is
                // bound to the object held at that moment. The new instance must therefore be
                // assigned first, or the text would go into the old one.
                player.timerStats = new();
                // When nothing could be loaded, the instance is thrown away and replaced by one
                // built from the earliest possible date, which is not the same as the plain new
                // instance made above.
                if (!document.LoadInto(TIMER_STATS, player.timerStats.FromJson))
                    player.timerStats = new(DateTime.MinValue);
            }
        ),
        new(
            TIMEMARKET_TIME,
            "timemarkettime",
            _ => TimeManager.Inst.GetTimeMarketTime().ToString("N0", CultureInfo.InvariantCulture),
            (_, document) =>
                TimeManager.Inst.SetTimeMarketTime(document.LoadData(TIMEMARKET_TIME, ParseSeconds, () => 0)),
            Held: false
        ),
        new(
            VIDEO_REWARD_TIME,
            "videorewardtimes",
            _ => TimeManager.Inst.GetVideoRewardTime().ToString("N0", CultureInfo.InvariantCulture),
            (_, document) =>
                TimeManager.Inst.SetVideoRewardTime(document.LoadData(VIDEO_REWARD_TIME, ParseSeconds, () => 0)),
            Held: false
        ),
        new(
            SKILL_INVENTORY,
            "skillinventory",
            player => player.skillInventory.ToJson(),
            (player, document) =>
            {
                // A new inventory replaces the old one before reading, so no skill count of a
                // previously loaded player survives when the field is missing.
                player.skillInventory = new();
                // Prepares the inventory before the text is applied, where the entries using
                // LoadRecord pass their Initialize along with the load. Reversing these two lines
                // would run the preparation over loaded data.
                player.skillInventory.Initialize();
                // The result is not checked, because the inventory prepared above already serves
                // as the default.
                document.LoadInto(SKILL_INVENTORY, player.skillInventory.FromJson);
            },
            (player, output) => player.skillInventory.WriteTo(output)
        ),
        new(
            KNIGHT_INVENTORY,
            "knightinventory",
            player => player.knightInventory.ToJson(),
            (player, document) =>
            {
                // Starts from an empty inventory, which is also what remains when the document has
                // no such field. The skills have been replaced by then, as their entry stands
                // earlier in the list.
                player.knightInventory = new();
                // Reads into the inventory assigned just above; keep the two lines together and in
                // this order.
                document.LoadInto(KNIGHT_INVENTORY, player.knightInventory.FromJson);
            },
            (player, output) => player.knightInventory.WriteTo(output)
        ),
        Record(
            ACHIVEMENT_INVENTORY,
            "achivementinventory",
            player => player.achivementInventory,
            (player, document) =>
                player.achivementInventory = document.LoadRecord<AchivementInventory>(ACHIVEMENT_INVENTORY)
        ),
        Record(
            GOALQUEST_INVENTORY,
            "goalquestinventory",
            player => player.goalQuestInventory,
            (player, document) =>
                player.goalQuestInventory = document.LoadRecord<GoalQuestInventory>(
                    GOALQUEST_INVENTORY,
                    goals => goals.Initialize()
                )
        ),
        Record(
            HERO_INVENTORY,
            "heroinventory",
            player => player.heroInventory,
            (player, document) =>
                player.heroInventory = document.LoadRecord<HeroInventory>(HERO_INVENTORY, hero => hero.Initialize())
        ),
        Record(
            INAPP_INVENTORY,
            "inappinventory",
            player => player.inappInventory,
            (player, document) =>
                player.inappInventory = document.LoadRecord<InappInventory>(INAPP_INVENTORY, shop => shop.Initialize())
        ),
        Record(
            ITEM_INVENTORY,
            "iteminventory",
            player => player.itemInventory,
            (player, document) =>
                player.itemInventory = document.LoadRecord<ItemInventory>(ITEM_INVENTORY, items => items.Initialize())
        ),
        Record(
            ACC_INVENTORY,
            "accinventory",
            player => player.accInventory,
            (player, document) =>
                player.accInventory = document.LoadRecord<AccInventory>(
                    ACC_INVENTORY,
                    accessories => accessories.Initialize()
                )
        ),
        Record(
            STAGE_INVENTORY,
            "stageinventory",
            player => player.stageInventory,
            (player, document) =>
                player.stageInventory = document.LoadRecord<StageInventory>(
                    STAGE_INVENTORY,
                    stages => stages.Initialize()
                )
        ),
        new(
            TOWN_QUEST_LEVELS,
            "townquestlevels",
            player => player.stageInventory.ToJsonTownQuestLevels(),
            (player, document) => document.LoadInto(TOWN_QUEST_LEVELS, player.stageInventory.FromJsonTownQuestLevels)
        ),
        Record(
            MAIL_DATA,
            "mailsavedata",
            player => player.mailStats,
            (player, document) =>
            {
                // Mail is written as an ordinary record but read into an existing object, so the
                // instance has to exist before the load. It also serves as the empty default.
                player.mailStats = new();
                document.LoadInto(MAIL_DATA, player.mailStats.FromJson);
            }
        ),
        Record(
            TIMEMARKET_ITEMS,
            "timemarketitems",
            player => new TimeMarketItemWrapper { timeMarketItems = player.timeMarketItems },
            (player, document) =>
                player.timeMarketItems = document.LoadRecord<TimeMarketItemWrapper>(TIMEMARKET_ITEMS).timeMarketItems
        ),
        Record(
            VIDEO_REWARD_ITEMS,
            "videorewarditems",
            player => new VideoRewardItemWrapper { videoMarketItems = player.videoRewardItems },
            (player, document) =>
                player.videoRewardItems = document
                    .LoadRecord<VideoRewardItemWrapper>(VIDEO_REWARD_ITEMS)
                    .videoMarketItems
        ),
        new(
            POTION_STATUS,
            "potionstatus",
            _ => PotionManager.Inst.ToJson(),
            (_, document) =>
            {
                // The potion manager is shared and is not replaced along with the player's
                // records. Without clearing it, potions from an earlier load would stay active
                // when the new document has no potion field.
                PotionManager.Inst.Clear();
                document.LoadInto(POTION_STATUS, PotionManager.Inst.FromJson);
            },
            Held: false
        ),
        Record(
            RUNE_INVENTORY,
            "runeinventory",
            player => player.runeInventory,
            (player, document) =>
                player.runeInventory = document.LoadRecord<RuneInventory>(RUNE_INVENTORY, runes => runes.Initialize())
        ),
        Record(
            RANK_INVENTORY,
            "rankinventory",
            player => player.rankInventory,
            (player, document) => player.rankInventory = document.LoadRecord<RankInventory>(RANK_INVENTORY)
        ),
        // Made from the other fields, and never read back.
        Record(PLAYER_PREVIEW, "____preview", player => player.MakePreview(), (_, _) => { }),
        // The online lock: a flag and a time, which the cloud writes itself.
        new(ONLINE_STATS, "___isOnline", _ => null, (_, _) => { }, Held: false),
        new(LAST_LOGIN_CHECK_TIME, "___onlineCheckTime", _ => null, (_, _) => { }, Held: false),
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below SaveFields, which
    /// IndexFields reads, and above FieldKeys, which reads this array. Moved above the list, it
    /// would find null and the class would fail to initialise.
    /// </summary>
    private static readonly SaveField[] FieldsById = IndexFields();

    /// <summary>The name under which the document stores each field.</summary>
    internal static IReadOnlyDictionary<CloudDataSaveType, string> FieldKeys { get; } =
        FieldsById.ToDictionary(field => field.Id, field => field.Key);

    /// <summary>A field that holds a saved record, written as <see cref="SaveJson"/> writes it.</summary>
    private static SaveField Record<T>(
        CloudDataSaveType id,
        string key,
        Func<DataManager, T> record,
        Action<DataManager, SavedDocument> read
    ) =>
        new(
            id,
            key,
            player => SaveJson.ToJson(record(player)),
            read,
            (player, output) => output.Record(record(player))
        );

    /// <summary>
    /// Builds the entry for one dungeon's best score, written as plain digits and read back with
    /// ParseInteger. The dungeon is captured by both functions, so the writer and the reader cannot
    /// drift apart. Writing goes through GetBestScore, while reading assigns the stored entry
    /// directly and so may also lower it.
    /// </summary>
    private static SaveField Score(CloudDataSaveType id, string key, DungeonType dungeon) =>
        new(
            id,
            key,
            player => player.GetBestScore(dungeon).ToString(CultureInfo.InvariantCulture),
            (player, document) => player.bestScores[dungeon] = document.LoadData(id, ParseInteger, () => StartingScore),
            Held: false
        );

    /// <summary>
    /// Turns the loading order into an array whose position is the numeric value of the id. A
    /// duplicate or a gap throws during class initialisation, so a mistake in the list shows at
    /// first use and not as a silently lost field.
    /// </summary>
    private static SaveField[] IndexFields()
    {
        // One slot per member, which supposes that the ids run from 0 without gaps. With three
        // members valued 0, 1 and 5, the array would have length 3 and storing the last one would
        // throw.
        var byId = new SaveField?[Enum.GetValues<CloudDataSaveType>().Length];
        foreach (var field in SaveFields)
        {
            // Without this check the later entry would overwrite the earlier one, whose key would
            // then be missing from FieldKeys.
            if (byId[(int)field.Id] is not null)
                throw new InvalidOperationException($"The field {field.Id} is listed twice.");
            byId[(int)field.Id] = field;
        }
        // The search gives the first empty slot, or -1 when all are filled. If slots 4 and 7 are
        // empty, missing is 4 and is cast back to the id to name it; 7 is reported only after 4
        // has been added.
        if (Array.IndexOf(byId, null) is var missing and >= 0)
            throw new InvalidOperationException($"The field {(CloudDataSaveType)missing} is not listed.");
        // The null slots have just been ruled out, so dropping the nullable mark is justified
        // here.
        return byId!;
    }

    /// <summary>
    /// Accepts an optional sign and digits but no group separators, so "1200" is read while "1,200"
    /// throws. Culture is fixed so that a document reads the same on any device.
    /// </summary>
    private static int ParseInteger(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches the "N0" format that the two timer fields are written with, which rounds to whole
    /// seconds and groups thousands: 1234.6 is saved as "1,235" and comes back as 1235.
    /// ParseInteger would refuse the comma, so the two parsers are not interchangeable.
    /// </summary>
    private static float ParseSeconds(string text) =>
        int.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);
}
