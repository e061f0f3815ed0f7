/*
 * Guards the text form of a saved player, so that documents already written keep loading and new
 * ones keep their shape. `Enrich` fills the player with distinct values, `Save` and
 * `WriteSaveText` turn the player into one text per key, and `LoadPlayer` reads such a document
 * back. The tests cover the round trip, damaged, missing and older fields, the order of keys in
 * records and the exact text of a whole document. `LoadWith` swaps a single field of the current
 * save. A change to a saved type or to `Enrich` can therefore fail several tests at once.
 */
using System.Text;
using System.Text.Json.Nodes;
using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Tests.Player;

public sealed class SaveFormatTests : PlayerTest
{
    /// <summary>The history gains a line at every load, and the preview is made from the other fields.</summary>
    private static readonly CloudDataSaveType[] Derived = [LOGIN_INFO, PLAYER_PREVIEW];

    /// <summary>
    /// Taken from the enum, so a new key gets its damage test without a change here.
    /// </summary>
    public static TheoryData<CloudDataSaveType> Keys => [.. Enum.GetValues<CloudDataSaveType>()];

    [Fact]
    public void A_rich_player_comes_back_with_the_same_text_and_the_same_power()
    {
        var newcomer = Save();
        Enrich();
        var (saved, power) = (Save(), Hero.GetLastStats().GetPower());
        // Proves that `Enrich` touched each field. A field still at its default would pass the
        // round trip below even if it were never loaded.
        Assert.All(saved.Keys.Except([LOGIN_INFO]), key => Assert.NotEqual(newcomer[key], saved[key]));

        // Another player is put in between, so values left in memory cannot pass for loaded ones.
        Player.CreatePlayer("Somebody else", LoginType.GUEST);
        Player.LoadPlayer(saved);

        Assert.All(saved.Keys.Except([LOGIN_INFO]), key => Assert.Equal(saved[key], Player.GetSaveText(key)));
        Assert.Equal(power, Hero.GetLastStats().GetPower());
        // The saved history holds one line and the load adds the second.
        Assert.Equal(2, Player.loginInfo.loginInfos.Count);
    }

    [Fact]
    public void Each_field_is_written_as_utf8_with_the_text_that_it_saves()
    {
        Enrich();
        var written = new SaveText();
        Assert.All(
            Enum.GetValues<CloudDataSaveType>(),
            key =>
            {
                // One buffer serves all keys, so without this the text of the previous key would
                // stay in front of the next.
                written.Clear();
                var hasText = Player.WriteSaveText(key, written);
                // A result of false must go with a null text, so both ways agree on which fields
                // are absent.
                Assert.Equal(Player.GetSaveText(key), hasText ? Encoding.UTF8.GetString(written.Written) : null);
            }
        );
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_damaged_field_still_loads_and_leaves_the_others_whole(CloudDataSaveType key)
    {
        // The damaged texts make the game log errors, which would otherwise fail the test; they
        // are checked at the end instead.
        Game.FailsOnError = false;
        Enrich();
        var saved = Save();
        var text = saved.GetValueOrDefault(key) as string ?? "true";
        // The forms of damage are a missing key, empty and blank text, JSON cut off in the middle,
        // valid JSON of the wrong shape, a number beyond the range of int, long and float, a value
        // that is no string, and an entry without its `Value`.
        object?[] damages =
        [
            null,
            "",
            "  ",
            text[..(text.Length / 2)],
            "[{}]",
            "{}",
            "null",
            "7e99",
            true,
            """{"data":[{"Key":1}]}""",
        ];
        // The hero's lists of equipped skills and knights are rebuilt from the cards.
        CloudDataSaveType[] changed = key is SKILL_INVENTORY or KNIGHT_INVENTORY ? [key, HERO_INVENTORY] : [key];

        foreach (var damage in damages)
        {
            // Each damage gets its own copy of the intact document, so one case cannot spoil the
            // next.
            var document = new Dictionary<CloudDataSaveType, object>(saved);
            document.Remove(key);
            if (damage is not null)
                document[key] = damage;

            Player.LoadPlayer(document);

            Assert.True(Hero.GetLastStats().GetPower() > 0);
            var after = Save();
            Assert.All(saved.Keys.Except(changed).Except(Derived), other => Assert.Equal(saved[other], after[other]));
        }
        // Passes when nothing was logged, since some damage may load quietly; any error that was
        // logged must name the damaged key.
        Assert.All(Game.Logged.TakeErrors(), error => Assert.Contains($"The saved {key} cannot be read", error));
    }

    [Fact]
    public void An_unreadable_field_is_reported_and_its_text_kept_in_the_profile()
    {
        // The JSON breaks off inside `Costs`, after a readable level of 57. The level must still
        // come back as 1, because a broken field is dropped whole and not used in part.
        const string damaged = """{"GuildLevel":57,"Costs":[1,2""";
        LoadWith(USER_STATS, damaged);

        Assert.Equal(1, Player.GetGuildLevel());
        // The folder must hold exactly one file with the unchanged text, and the logged error must
        // give its path, so that the data can be recovered by hand.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(Game.ProfileFolder, "unreadable")));
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains(kept, Assert.Single(Game.Logged.TakeErrors()));
    }

    [Fact]
    public void An_empty_document_gives_the_defaults()
    {
        Player.LoadPlayer(new Dictionary<CloudDataSaveType, object>());

        Assert.Equal(
            ("DefaultUser", 1, true),
            (Player.UserName, Player.GetBestScore(DungeonType.BOSS_DUNGEON), Player.loginInfo.OldUser)
        );
        // A timer that was never saved counts as endlessly long ago, held at int.MaxValue instead
        // of overflowing. Twelve hours after such a moment is still in the past, so 0 seconds
        // remain.
        Assert.Equal(int.MaxValue, Player.GetTimerStats().GetElapsedSeconds(TimerType.LASTEST_LOGIN));
        Assert.Equal(
            0,
            Player.GetTimerStats().GetRemainingSecondsFromDateTimePlusSeconds(TimerType.DAILY_QUEST, 43200)
        );
        // A shop place without a saved item counts as sold out, so it offers nothing to buy.
        Assert.True(Player.GetTimeShopItem(5).GetSoldOut());
    }

    [Fact]
    public void An_older_save_is_completed_without_handing_anything_out()
    {
        // Short lists are filled up to their full length, `Costs` with 0 and `MineralLevels` with
        // 1. The negative `GuildEXP` becomes 0, and the 3 under the lower-case spelling is not
        // taken for it. The empty furnace list gets its cards back.
        LoadWith(
            USER_STATS,
            """{"Costs":[5,6,7],"expTotems":[1],"MineralLevels":[9],"GuildEXP":-5,"guildEXP":3,"furnaceCards":[]}"""
        );
        Assert.Equal([5, 6, 7, 0], Counters.Costs);
        Assert.Equal([9, 1, 1], Counters.MineralLevels);
        Assert.Equal((1, 0L, 1), (Counters.GetTotemCount(), Counters.GuildEXP, Counters.GuildLevel));
        Assert.NotNull(Counters.GetFurnaceCard(ItemIndex.FORCEBOOK_WEAPON));

        // Only skill 1 is in the save; skill 0 must still exist, at level 0.
        LoadWith(SKILL_INVENTORY, """{"data":[{"Key":1,"Value":{"skillIndex":1,"skillLev":4}}]}""");
        Assert.Equal((4, 0), (Player.GetSkill((SkillIndex)1).skillLev, Player.GetSkill(0).skillLev));

        // The count of the daily quest is kept, but its goal comes from the design data, so the
        // saved 99999 has no effect.
        LoadWith(
            STAGE_INVENTORY,
            """{"achiveQuests":[],"dailyQuests":[{"questType":0,"CurrentCount":1,"Goal":99999}]}"""
        );
        Assert.Equal(0, Player.GetAchiveQuest(AchivementQuestType.OUT_BOX_OPEN).CurrentCount);
        Assert.Equal(
            (1, QuestDataBox.Inst.GetDailyQuest(0).Goal),
            (Stages.GetDailyQuest(0).CurrentCount, Stages.GetDailyQuest(0).Goal)
        );
    }

    /// <summary>
    /// Each case names a field, a path into its JSON and the keys expected there. Renaming, adding
    /// or reordering a saved member fails here, and the path tells which record changed.
    /// </summary>
    [Theory]
    [InlineData(
        USER_STATS,
        "",
        "VersionString Costs Ingots Minerals GuildLevel GuildEXP GuildSPPoint GoldUpgrades HammerUpgradeLevels NoADS "
            + "TimeMarketLevel TimeMarketEXP HammerFlameLevel TownLevel GuildUpgrades ArtifactCounts expTotems goldTotems "
            + "perTotems freeAdsT TownBonusCount FlameProcessing firstIap firstQuit FreeRewardLevels hyperForceEntities "
            + "currentMineType MineralLevels MineScores infinityUpgrades infinityRewarded CurrentDay furnaceCards "
            + "furnaceLevel hyperForceToggle MinedRocksPerRound"
    )]
    [InlineData(USER_STATS, "hyperForceEntities/0", "toggleStats sockets ToggleIndex IsLocked")]
    [InlineData(HERO_INVENTORY, "heroCard", "heroType costumType equipInfo skillInfo knightInfo")]
    [InlineData(
        HERO_INVENTORY,
        "heroCard/equipInfo/weaponCard",
        "equipmentType ItemIndex weaponIndex ForceLevel EXP itemAbilitySheet"
    )]
    [InlineData(HERO_INVENTORY, "heroCard/equipInfo/weaponCard/itemAbilitySheet/itemGrades/0", "grade gachaPer")]
    [InlineData(
        HERO_INVENTORY,
        "equipmentSlotInfos/0/equipmentSlotPieces/3/slotOptionPiece/optionStatsSheet",
        "unitStatsType amountFloat"
    )]
    [InlineData(
        KNIGHT_INVENTORY,
        "data/0/Value",
        "classType isEquiped SlotIndex level count totalAddedCount equipInfo"
    )]
    [InlineData(
        SKILL_INVENTORY,
        "data/0/Value",
        "skillIndex skillLev isEquiped SlotIndex count totalAddedCount stackTarget"
    )]
    [InlineData(STAGE_INVENTORY, "stageProgresses/0", "stageIndex stageClears hasThis")]
    [InlineData(STAGE_INVENTORY, "dailyQuests/0", "questType CurrentCount AllowIndex Goal isRewarded rewardCosts")]
    [InlineData(
        STAGE_INVENTORY,
        "currentTownQuest",
        "questType GuideIndex CurrentCount AllowIndex Goal TargetStageIndex isLoopingQuest"
    )]
    [InlineData(TIMEMARKET_ITEMS, "timeMarketItems/0/costStruct", "costType Count")]
    [InlineData(LOGIN_INFO, "", "OldUser firstUserJoinTime loginInfos")]
    [InlineData(PLAYER_PREVIEW, "", "heroLevel townLevels guideIndex playTime inappPurchasedCount diaCount")]
    public void Records_keep_their_keys_in_order(CloudDataSaveType key, string path, string keys)
    {
        // Some records exist only in a filled save: the time market list of a new player is empty,
        // so `timeMarketItems/0` would find nothing.
        Enrich();
        // A step that parses as a number picks an array element and any other step a member, so
        // `data/0/Value` is the value of the first entry. An empty path has no steps and gives the
        // root.
        var record = path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(
                JsonNode.Parse(Player.PickJsonData(key))!,
                (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!
            );

        // The members come in document order, so the joined string also catches a changed order.
        Assert.Equal(keys, string.Join(' ', record.AsObject().Select(member => member.Key)));
    }

    /// <summary>
    /// A rich player's document, as the game wrote it before its fields were gathered in one table, and with the
    /// town's measured mining rate that the counters have kept since.
    /// </summary>
    [Fact]
    public void A_rich_player_is_written_byte_for_byte_as_before()
    {
        // `Enrich` rolls random abilities and reads the clock, so the comparison needs both to
        // repeat from run to run. A new or moved call in it can change the text and then calls for
        // a new expected file.
        Enrich();
        var written = new SaveText();
        var document = new StringBuilder();
        foreach (var key in Enum.GetValues<CloudDataSaveType>())
        {
            written.Clear();
            // A field without text still gets its line, so a field that starts or stops being
            // written shows up as a difference.
            var text = Player.WriteSaveText(key, written) ? Encoding.UTF8.GetString(written.Written) : "(none)";
            document.Append(CloudManager.GetDataTargetString(key)).Append('\t').Append(text).Append('\n');
        }
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Player", "rich-save.txt"));
        Assert.Equal(expected, document.ToString());
    }

    /// <summary>
    /// Empty lists are written as empty, not filled with default entries, and the boss level is a
    /// bare number without an object around it.
    /// </summary>
    [Theory]
    [InlineData(TIMEMARKET_ITEMS, """{"timeMarketItems":[]}""")]
    [InlineData(VIDEO_REWARD_ITEMS, """{"videoMarketItems":[]}""")]
    [InlineData(MAIL_DATA, """{"receivedSaveDatas":[]}""")]
    [InlineData(POTION_STATUS, """{"data":[]}""")]
    [InlineData(RANK_INVENTORY, """{"userLadderTier":0,"timerDungeonScore":10000,"myLastestRank":-1}""")]
    [InlineData(DUNGEON_BOSS_LEVEL, "1")]
    public void A_new_player_is_saved_compactly(CloudDataSaveType key, string text) =>
        Assert.Equal(text, Player.GetSaveText(key));

    [Fact]
    public void A_ranking_entry_carries_each_score_at_its_own_place()
    {
        Enrich();
        Counters.MineScores = [10, 4, 2];
        var power = Hero.GetLastStats().GetPower();
        var text = RecordJson.ToJson(Player.GetRankingData());
        // The entry is written and read back before it is checked, so a score that lands in
        // another place in the JSON is caught too.
        var entry = SaveJson.Read<RankingData>(text);

        Assert.StartsWith("{\"costumType\":", text);
        // 12, 7 and 30 are the boss, limit and time dungeon scores set in `Enrich`. They differ
        // from each other, so two swapped places cannot go unseen.
        Assert.Equal([32, 12, 7, 30], entry.Points[..4]);
        Assert.Equal(Hero.GetEquipedCard(EquipmentType.BOOTS).GetPower(), entry.GetScore(RankingType.EQUIP_BOOTS));
        Assert.Equal((power, Player.UserName), (entry.GetScore(RankingType.USER_POWER), entry.NickName));
    }

    /// <summary>
    /// The copy keeps the other fields valid, and the indexer replaces an existing key where an
    /// `Add` would throw.
    /// </summary>
    private static void LoadWith(CloudDataSaveType key, string text) =>
        Player.LoadPlayer(new Dictionary<CloudDataSaveType, object>(Save()) { [key] = text });

    /// <summary>Changes something under every key.</summary>
    private static void Enrich()
    {
        // Korean letters, quotes and `<&>` test both the UTF-8 output and the JSON escaping; the
        // line break in the mail below does the same for control characters.
        Player.UserName = "대장장이 \"<&>\"";
        Player.SetPlayerLoginType(LoginType.GOOGLE, save: false);
        // The half second puts a fraction into the saved time, so lost precision would show in the
        // round trip.
        Player.GetTimerStats().SaveTime(TimerType.HAMMER_TARGET_TIME, Time.UtcNow.AddSeconds(90.5));
        Player.SetCost(CostType.DIA, true, 1234);
        Player.AddGuildEXP(int.MaxValue);
        Player.DoLevelUp();
        Player.AddArtifactCount(default);
        Player.SetGoldTotem(GoldTotemType.TYPE_2);
        Counters.AddGoldUpgradeLevel(GoldUpgradeType.ASPD_BASE, 33);
        Counters.GetHyperForceEntity().SetSocket(2, new(2, HyperForceStats.SUCSESS_LEV_3));
        Counters.GetFurnaceCard(ItemIndex.FORCEBOOK_WEAPON)!.AddReservateCount(3);
        Player.AddMenuAble(MenuRockType.QUEST);
        Player.GetGoalQuestInventory().AddEXP(GoalQuestTypes.SKILL, 40);
        Player.AddInappPurchased(default);
        Player.GetInappInventory().AddCouponList("EMBER");
        Player.SetItemCount(true, ItemIndex.ORE_POWDER, 120);
        Player.GetMailStats().AddMailSaveData(new("m1", CostType.GOLD, 5, "Hello", "Two\nlines"));
        Player.UpdateLadderTier(LadderTier.GOLD);
        PotionManager.Inst.UsePotion(new(PotionType.WARRIOR_2));
        EnrichHero();

        Stages.AddStageRoundLevel(StageIndex.STAGE_1, 0);
        Stages.ClearTownQuest();
        Stages.AddConquredReward(ItemIndex.SOUL_LEVEL_2, 30);
        // The four scores are all different, because the ranking test reads them back by place.
        Player.SetBestScore(DungeonType.TOWN, 3);
        Player.SetBestScore(DungeonType.BOSS_DUNGEON, 12);
        Player.SetBestScore(DungeonType.TIME_DUNGEON, 30);
        Player.SetBestScore(DungeonType.LIMIT_DUNGEON, 7);
        var goods = new GachaRollPiece().Initialize(PotionType.GOLD_1, 2);
        Player.SetTimeShopItems([new(new(CostType.DIA, 300), goods) { isSoldOut = true }]);
        Player.SetVideoRewardItems([new(goods)]);
        TimeManager.Inst.SetTimeMarketTime(1234.4f);
        TimeManager.Inst.SetVideoRewardTime(17);
    }

    private static void EnrichHero()
    {
        foreach (var slot in Enum.GetValues<EquipmentType>())
        {
            // The ability is rolled before the piece is put on, and the piece's tier then decides
            // which slot option can be drawn.
            var piece = new EquipmentCard(slot, 9);
            piece.GenerateNewAbility();
            Hero.GetEquipInfo().AcceptChange(piece);
            Player.GetHeroInventory().AddSlotLevel(slot);
            Player
                .GetEquipmentSlotInfo(slot)
                .GetEquipmentSlotPiece(0)
                .SetOption(SlotOptionDataBox.Inst.PickRandomOption(slot, piece.GetEquipmentTier()));
        }
        foreach (var knight in new[] { ClassType.WIZARD, ClassType.ARCHER })
        {
            // Copies come first, so that the knight is owned by the time it is equipped.
            Player.SetKnightCount(knight, true, 5);
            Hero.GetKnightInfo().SetEquip(true, knight);
        }
        // Eight skills are owned but auto-equip fills only six places, so the save holds both worn
        // and unworn skills.
        foreach (var skill in SkillDataBox.Inst.GetHeroSkills().Take(8))
            Player.SetSkillCount(skill, true, 3);
        Hero.GetSkillInfo().DoAutoEquipSkill();
        Player.SetHeroType(HeroType.TYPE_3);
        Player.SetTitleType(HeroTitleType.TYPE_4);
        Wear(AccIndex.AP_HIGH).AddForceLevel();
        Player.GetRelicCard(default).SetGotThis();
        // Four different values in no sorted order, so a list that is sorted or shifted on its way
        // through the save is noticed.
        Player.GetRelicCard(default).SetAbilityRanges([9, 2, 5, 3]);
        Player.AddRuneCard(new(RuneTypes.TYPE_5, RuneLevel.LEVEL_3));
        Player.GetRuneInventory().SetRuneSlot(RuneTypes.TYPE_7, RuneLevel.LEVEL_2);
    }
}
