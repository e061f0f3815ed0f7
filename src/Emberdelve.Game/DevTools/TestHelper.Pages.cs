/*
 * Builds the five pages of cheat commands that the panel shows as lists, in the order of its page
 * names. Each method returns one box per command, whose action changes the player's data or calls
 * into the running screens. The Command wrapper then refreshes and shows the done note, unless the
 * row is silent. Rows with a field hand over a number from 0 to the given most, and their enum
 * form turns it into the value at that position. The rows of Mines also close the panel and may
 * start a move out of the town.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;
using static Emberdelve.Game.ItemIndex;
using static Emberdelve.Game.Shell.Cheats;

namespace Emberdelve.Game.Shell;

public sealed partial class TestHelper
{
    /// <summary>
    /// SetSkills and SetKnights take the level to set, so the rows that raise to the top pass this
    /// and the reset rows pass 0.
    /// </summary>
    private const int TopLevel = 10;

    /// <summary>
    /// Read anew on each use: the rows are built once, but their actions reach the player that is
    /// current at the click.
    /// </summary>
    private static DataManager Player => DataManager.Inst;
    private static UserStats Stats => Player.userStats;

    /// <summary>
    /// The last row is silent: it still runs and refreshes, but it hides the done note instead of
    /// showing it.
    /// </summary>
    private Box[] Currencies() =>
        [
            Command("골드 지급 1만", () => Grant(CostType.GOLD, 10_000)),
            Command("다이아 지급 1000", () => Grant(CostType.DIA, 1000)),
            Command("소울스톤 지급 1000", () => Grant(CostType.SOUL_STONE, 1000)),
            Command("젬 지급 100", () => Grant(CostType.GEM_STONE, 100)),
            Command("골드 지급 100만", () => Grant(CostType.GOLD, 1_000_000)),
            Command("다이아 지급 10000개", () => Grant(CostType.DIA, 10_000)),
            Command("소울스톤 지급 10만", () => Grant(CostType.SOUL_STONE, 100_000)),
            Command("***** 재화 초기화 ******", ClearCosts),
            Command("***** 모든 인앱 초기화 ******", ClearPurchases),
            Command("***** 패스트 IAP쿨초기화 ******", ClearOfferWaits, isSilent: true),
        ];

    /// <summary>
    /// The range in a caption is only text; the field's limit comes from the number of enum values.
    /// The typed number is a position in Enum.GetValues, which sorts by value, and not the value
    /// itself: for values 0, 1 and 5, typing 2 gives 5.
    /// </summary>
    private Box[] Items() =>
        [
            Command("아이템 상자 지급", () => Each<ItemBoxType>(box => Grant(box, 30))),
            Command<MineralType>("주괴 인덱스 (0~39):", "주괴 지급", ingot => Grant(ingot, 50)),
            Command("주괴 전체 지급", () => Each<MineralType>(ingot => Player.SetIngot(ingot, true, 50))),
            Command("타임마켓 스크롤 지급", () => Grant(20, TIME_MARKET_SCROLL)),
            Command("유물 스크롤 지급", () => Grant(20, ARTIFACT_SCROLL)),
            Command("미네랄 스크롤 지급", () => Grant(20, MINERAL_SCROLL)),
            Command("광물 가루 지급", () => Grant(30_000, ORE_POWDER)),
            Command("황금 사과 지급", () => Grant(30, GOLD_APPLE)),
            Command("초월석 100 지급", () => Grant(30, HYPER_FORCE_STONE_100)),
            Command("초월석 70 지급", () => Grant(30, HYPER_FORCE_STONE_60)),
            Command("초월석 30 지급", () => Grant(30, HYPER_FORCE_STONE_30)),
            Command("초월석 10 지급", () => Grant(30, HYPER_FORCE_STONE_10)),
            Command("룬 소환석 지급", () => Grant(30, RUNE_STONE_LEVEL_1, RUNE_STONE_LEVEL_2, RUNE_STONE_LEVEL_3)),
            Command("영혼석 지급", () => Grant(999_990, SOUL_LEVEL_1, SOUL_LEVEL_2, SOUL_LEVEL_3, SOUL_LEVEL_4)),
            Command("룬 전체 장착", () => SetRunes(on: true)),
            Command("*************룬 전체 장착 해제 ****************", () => SetRunes(on: false)),
            Command(
                "**** 박스 초기화 *****",
                () => Array.ForEach(Player.itemInventory.itemBoxCards, box => box.Count = 0)
            ),
            Command(
                "***** 아이템 전체 초기화 *****",
                () => Array.ForEach(Player.itemInventory.itemCards, item => item.Count = 0)
            ),
            Command<EquipmentTier>("장비 인풋", "장비 변경 변경", Equip, isSilent: true),
            Command("***** 그냥 전체 완전 끝 *****", FinishEverything),
        ];

    /// <summary>
    /// The level rows assign GuildLevel outright, while the experience rows go through AddGuildEXP.
    /// Array.Clear zeroes the level arrays in place and keeps their length.
    /// </summary>
    private Box[] Levels() =>
        [
            Command("경험치 지급 (1만)", () => Player.AddGuildEXP(10_000)),
            Command("경험치 지급 (10만)", () => Player.AddGuildEXP(100_000)),
            Command("경험치 지급 (100만)", () => Player.AddGuildEXP(1_000_000)),
            Command("경험치 지급 (1000만)", () => Player.AddGuildEXP(10_000_000)),
            .. new[] { 100, 1000, 5000, 10_000 }.Select(level =>
                Command($"레벨{level}으로", () => Stats.GuildLevel = level)
            ),
            Command("*** 히어로 레벨 초기화", () => Stats.GuildLevel = 0),
            Command("*** 히어로 경험치 초기화", () => Stats.GuildEXP = 0),
            Command("*** 타임마켓 레벨 초기화", () => Stats.TimeMarketLevel = Stats.TimeMarketEXP = 0),
            Command("*** 미네랄 레벨 전체 초기화", () => Array.Clear(Stats.MineralLevels)),
            Command("*** 광산 레벨 전체 초기화", () => Array.Clear(Stats.MineScores)),
            Command("전투 스테이지 전체 클리어", () => SetStages(cleared: true)),
            Command("전투 스테이지 전체 초기화", () => SetStages(cleared: false)),
            Command("토템 전체 획득", () => SetTotems(1)),
            Command("토템 전체 초기화", () => SetTotems(0)),
            Command("골드 업그레이드 초기화", () => Array.Clear(Stats.GoldUpgrades)),
            Command("무한 업그레이드 초기화", ClearInfinityUpgrades),
            Command("가이드 퀘스트 지정", int.MaxValue - 1, "가이드 퀘스트 변경", JumpGuide),
            Command("가이드 퀘스트 클리어", () => MainUIManager.Inst.miniQuestPanel.ClearEvent()),
            Command("랭킹 초기화", () => Player.rankInventory.Reset()),
        ];

    /// <summary>
    /// The skill field's limit is counted when the page is built, but the skill is looked up at the
    /// click, so the list must not shrink in between. With 31 skills the field takes 0 to 30.
    /// </summary>
    private Box[] Party() =>
        [
            Command("모든 메뉴버튼 열기", OpenMenus),
            Command("전부 지급", TestButton.DoButton),
            Command<LadderTier>("리그 인덱스", "리그 변경", TestManager.DoTier),
            Command("장비 전체 초기화", () => Player.GetHeroCard().equipInfo.InitializeCards()),
            Command("장비 옵션슬롯 전체 초기화", ClearSlotOptions),
            Command("코스튬 전체 획득", () => Array.Fill(Player.heroInventory.HasHeroSkins, true)),
            Command("칭호 전체 획득", () => Array.Fill(Player.heroInventory.HasHeroTitles, true)),
            Command("망치 레벨 초기화", ClearHammer),
            Command(
                "스킬 인덱스 (0~30):",
                SkillDataBox.Inst.GetHeroSkills().Count() - 1,
                "지정 스킬 획득",
                index => Player.SetSkillCount(SkillDataBox.Inst.GetHeroSkills().ElementAt(index), true, 5)
            ),
            Command<ClassType>(
                "용병 인덱스 (0~12):",
                "지정 용병 획득",
                knight => Player.SetKnightCount(knight, true, 5)
            ),
            Command("스킬 전부 만렙", () => SetSkills(TopLevel)),
            Command("용병 전부 만렙", () => SetKnights(TopLevel)),
            Command("*** 스킬 전부 초기화", () => SetSkills(0)),
            Command("*** 용병 전부 초기화", () => SetKnights(0)),
            Command<AccIndex>(
                "악세사리 인덱스 (0~47):",
                "지정 악세사리 획득",
                accessory => Player.AddAccCard(new(accessory))
            ),
            Command("*** 악세사리 전부 초기화", ClearAccessories),
        ];

    /// <summary>
    /// Gives each mine two rows that share Enter and differ in the array they write, scores or
    /// mineral levels, and in their upper limit. Captions count mines from 1, so the mine of value
    /// 0 reads as 1, while the typed level is stored as it is.
    /// </summary>
    private Box[] Mines() =>
        [
            .. Enum.GetValues<MineType>()
                .Select(mine =>
                    Command(
                        $"광산 <color=green>{(int)mine + 1}</color> 레벨 지정 후 입장 ",
                        int.MaxValue - 1,
                        "던전 입장",
                        round => Enter(mine, Stats.MineScores, round)
                    )
                ),
            .. Enum.GetValues<MineType>()
                .Select(mine =>
                    Command(
                        $"광산 {(int)mine + 1} 미네랄 레벨 지정 후 입장:",
                        Enums.MAX_MINERAL_LEVEL,
                        "던전 입장",
                        level => Enter(mine, Stats.MineralLevels, level)
                    )
                ),
        ];

    /// <summary>
    /// The index is set before ClearEvent, so that the clear runs with the new quest in place. The
    /// town quest index is read last, to take in what both steps changed.
    /// </summary>
    private static void JumpGuide(int index)
    {
        Player.stageInventory.GuideQuestIndex = index;
        MainUIManager.Inst.miniQuestPanel.ClearEvent();
        // The menus of the quests jumped over open now, as they would when this player is loaded.
        MainUIManager.Inst.miniQuestPanel.BeforeMenuAbleCheck(Player.GetTownQuestIndex());
    }

    /// <summary>
    /// Writes the level into the mine's slot of the given array, so the array needs a slot for the
    /// value of each MineType: for the mine of value 2 and level 7, levels[2] becomes 7.
    /// </summary>
    private void Enter(MineType mine, int[] levels, int level)
    {
        levels[(int)mine] = level;
        // Comes after the level is stored, so that the switch and the move find the new level in
        // place.
        Player.SetMineType(mine);
        // The Command wrapper leaves the panel open, so it is closed here to uncover the mine.
        panel.Hide();
        // Only in the town is a move forced; elsewhere the level and the mine are set, but no move
        // starts here.
        if (GameManager.Inst.dungeonType == DungeonType.TOWN)
            TownFightManager.Inst.ForceMove();
    }
}
