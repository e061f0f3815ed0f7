namespace Emberdelve.Game.Tests.Design;

public sealed class RewardDesignTests : IDisposable
{
    private readonly GameDriver game = GameDriver.WithServices();

    public RewardDesignTests() => Player.CreatePlayer("Tester", LoginType.GUEST);

    private static DataManager Player => DataManager.Inst;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stage_rewards_grow_with_the_stage_and_the_round()
    {
        var stages = StageDataBox.Inst.stageInformation;

        Assert.Equal(
            "COST 0 x2600, COST 1 x12, ITEM_BOX 0 x3, "
                + Describe(new GachaRollPiece().InitilaizeItem(ItemIndex.MINERAL_SCROLL, 1)),
            Describe(stages.GetStageFirstRewards(StageIndex.STAGE_1, 4))
        );
        Assert.Equal(
            "COST 0 x36750, COST 1 x30, ITEM_BOX 5 x3",
            Describe(stages.GetStageFirstRewards(StageIndex.STAGE_8, 3))
        );
        Assert.Equal("COST 0 x2750, ITEM_BOX 3 x1", Describe(stages.GetStageRefeatRewards(StageIndex.STAGE_10)));
    }

    [Fact]
    public void Dungeon_levels_below_the_best_score_pay_less()
    {
        var first = DungeonDataBox.Inst.GetDungeonRewards(0, 10, DungeonType.TIME_DUNGEON);
        var again = DungeonDataBox.Inst.GetDungeonRewards(10, 10, DungeonType.TIME_DUNGEON);

        Assert.Equal(
            "COST ITEM_BOX INGOT COST COST INGOT COST COST INGOT ITEM",
            string.Join(' ', first.Select(piece => piece.pieceType))
        );
        Assert.Equal(first[6].amount / 10, again[6].amount);
        Assert.Equal((GachaRollPieceType.COST, CostType.GOLD), (again[9].pieceType, again[9].GetCostType()));

        var pack = new DungeonAutoRewardPack { ItemBoxByLevels = [5, 10, 20] };
        Assert.Equal(
            [ItemBoxType.TYPE_2, ItemBoxType.TYPE_1, ItemBoxType.TYPE_3],
            [pack.GetBoxType(false, 7), pack.GetBoxType(true, 7), pack.GetBoxType(false, 50)]
        );
    }

    [Fact]
    public void Conquered_fields_add_up_to_the_soul_income()
    {
        var fieldOf = Player.stageInventory.GetConqureProgress;
        foreach (
            var field in new[] { ConqureFieldType.STAGE_1_1, ConqureFieldType.STAGE_2_5, ConqureFieldType.STAGE_8_1 }
        )
            fieldOf(field).SetClear();
        DataManager.Inst.GetStageInventory().UpdateFullConquredRewards();
        fieldOf(ConqureFieldType.STAGE_1_1).AddLevel();
        DataManager.Inst.GetStageInventory().UpdateFullConquredRewards();

        var income = DungeonDataBox.Inst.GetFullTimeRewards();
        Assert.Equal([ItemIndex.SOUL_LEVEL_1, ItemIndex.SOUL_LEVEL_4], income.rewardSouls);
        Assert.Equal([55, 25], income.rewardAmounts);
    }

    [Fact]
    public void A_scaled_piece_rounds_half_to_even()
    {
        int Scaled(int amount) =>
            new GachaRollPiece().Add(new GachaRollPiece().Initialize(CostType.GOLD, amount), 0.5f).amount;

        Assert.Equal((4, 8), (Scaled(3), Scaled(5)));
    }

    [Fact]
    public void A_max_button_offers_from_one_to_twenty_five_rolls()
    {
        Assert.Equal([150, 900, 3750], new[] { 0, 1000, 10_000 }.Select(PriceWith));

        static int PriceWith(int diamonds)
        {
            Player.SetCost(CostType.DIA, add: false, Player.GetCost(CostType.DIA));
            Player.SetCost(CostType.DIA, add: true, diamonds);
            return GachaDataBox.Inst.GetTargetCost(
                PurchaseButtonType.KNIGHT_MAX,
                Player.GetGachaFunds(GachaRollType.KNIGHT)
            );
        }
    }

    [Fact]
    public void Every_market_level_makes_named_offers_with_a_price()
    {
        var market = MarketDataBox.Inst;
        HashSet<GachaRollPieceType> kinds = [];
        for (var level = 1; level <= Enums.MAX_MARKET_LEVEL; level++)
        {
            Player.userStats.TimeMarketLevel = level;
            for (var i = 0; i < 100; i++)
            {
                var offer = market.PickRandom(isFirst: false);
                kinds.Add(offer.pieceType);
                Assert.NotEmpty(offer.GetNameString());
                Assert.True(market.GetCost(offer).Count > 0, Describe(offer));
            }
        }
        Assert.Equal(market.itemTypeChances.Keys.ToHashSet(), kinds);

        var sapphires = new GachaRollPiece().Initialize(MineralType.SAPPAHIRE, 5);
        Assert.Equal(
            [new(CostType.GOLD, 130_500), new(CostType.DIA, 290), new CostStruct(CostType.SOUL_STONE, 17_400)],
            Enumerable.Range(0, 50).Select(_ => market.GetCost(sapphires)).Distinct().OrderBy(cost => cost.costType)
        );
    }

    [Fact]
    public void The_market_does_not_offer_what_the_player_cannot_use()
    {
        Player.userStats.TimeMarketLevel = Enums.MAX_MARKET_LEVEL;
        Player.userStats.SetMineralLevel(MineType.LEVEL_1, true, Enums.MAX_MINERAL_LEVEL);
        foreach (var knight in Enum.GetValues<ClassType>())
            Player.SetKnightCount(knight, true, KnightDataBox.Inst.GetKnightMaxCount());
        var skills = MarketDataBox.Inst.GetPickAbleSkills(Enums.MAX_MARKET_LEVEL);
        foreach (var skill in skills[..2])
            Player.SetSkillCount(skill, true, SkillDataBox.Inst.MaxCardCount());

        Assert.All(Offers(GachaRollPieceType.KNIGHT), offer => Assert.Equal(GachaRollPieceType.INGOT, offer.pieceType));
        Assert.All(Offers(GachaRollPieceType.ITEM), offer => Assert.Equal(GachaRollPieceType.POTION, offer.pieceType));
        Assert.Equal(
            skills[2..],
            Offers(GachaRollPieceType.SKILL).Select(offer => offer.GetSkillIndex()).Distinct().Order()
        );

        static IEnumerable<GachaRollPiece> Offers(GachaRollPieceType kind) =>
            Enumerable.Range(0, 40).Select(_ => MarketDataBox.Inst.CreateGachaRollPiece(kind));
    }

    [Fact]
    public void Every_kind_of_package_entry_becomes_a_piece()
    {
        var shop = InappDataBox.Inst;
        var everything = new InappReward([
            .. Enum.GetValues<InappRewardItemType>().Select(type => new InappRewardPiece(type, 2)),
        ]);
        var odd = new InappReward([
            new(InappRewardItemType.DIAMOND, 1000, 100),
            new(InappRewardItemType.ITEM_BOX, 1, 99),
            new(InappRewardItemType.CUSTOM_BOX, 4),
        ]);

        Assert.All(shop.GetRewards(everything), piece => Assert.NotEmpty(piece.GetNameString()));
        Assert.Equal("COST 1 x1100, ITEM_BOX 13 x1, ITEM_BOX 1 x4", Describe(shop.GetRewards(odd)));
    }

    [Fact]
    public void The_shop_day_turns_at_local_midnight()
    {
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        var shop = InappDataBox.Inst;
        var today = shop.GetCurrentDayLocal();

        game.Clock.Advance(TimeSpan.FromTicks(shop.GetTimeUntilMidnight() - 1));
        Assert.Equal(today, shop.GetCurrentDayLocal());
        game.Clock.Advance(TimeSpan.FromTicks(1));
        Assert.Equal((today + 1, 15), (shop.GetCurrentDayLocal(), Time.UtcNow.Hour));
    }

    [Fact]
    public void The_last_step_of_each_achievement_track_can_be_reached()
    {
        foreach (var group in Enum.GetValues<AchiveToggleType>())
        {
            var track = AchiveDataBox.Inst.GetAchiveFullQuestInfo(group);
            Assert.InRange(
                track.GetTargetCount(track.GetQuestMaxLevel() - 1),
                track.GetQuestMaxLevel(),
                track.GetMaxLevel()
            );
        }
        Assert.Equal(HeroType.TYPE_14, AchiveDataBox.Inst.PickReward(AchiveToggleType.IN_QUEST, 99).GetCostumType());
    }

    [Fact]
    public void Everything_in_the_world_has_a_name_of_its_own()
    {
        AssertNamed<MinionIndex>(MinionDataBox.Inst.GetMinionName);
        AssertNamed<MineralType>(type => MineralDataBox.Inst.GetMineralInformation(type).GetIngotNameString());
        AssertNamed<MineType>(type => MineralDataBox.Inst.GetMineInformation(type).GetNameString());
        AssertNamed<AchivementQuestType>(type => AchiveDataBox.Inst.GetAchivementInformation(type).GetNameString());
        AssertNamed<AchiveToggleType>(type => AchiveDataBox.Inst.GetAchiveFullQuestInfo(type).GetNameString());
        AssertNamed<InappType>(type => InappDataBox.Inst.GetInappInformation(type).GetNameString());
        AssertNamed<InappType>(type => InappDataBox.Inst.GetInappInformation(type).GetInfoString());
        AssertNamed<InappPanelToggleType>(InappDataBox.Inst.GetToggleInfoString);

        // A missing text logs an error, which fails the test as well.
        static void AssertNamed<T>(Func<T, string> nameOf)
            where T : struct, Enum => Assert.Distinct(Enum.GetValues<T>().Select(nameOf));
    }

    private static string Describe(params IEnumerable<GachaRollPiece> pieces) =>
        string.Join(", ", pieces.Select(piece => $"{piece.pieceType} {piece.typeIndex} x{piece.amount}"));
}
