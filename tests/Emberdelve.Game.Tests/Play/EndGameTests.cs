/*
 * Checks the far end of the game's balance. Two theories run the same table of last fights, one
 * with a hero at his ceilings, who must win, and one with a stored account, who must not. FightOut
 * starts a fight by its key and returns how it ended, and the table tells which endings count as
 * wins. Two further tests need only the services: they walk the enemy and price curves level by
 * level to show that these don't fall or overflow.
 */
using static Emberdelve.Game.World.DungeonGameOverType;
using static Emberdelve.Tools.GameDriver;

namespace Emberdelve.Game.Tests.Play;

/// <summary>The last fight of each kind is for a hero who has grown all the way, not for one of half a day.</summary>
public sealed class EndGameTests
{
    /// <summary>An account that <c>./dev play --hours 12 --seed 1 --save</c> wrote.</summary>
    private const string TwelveHours = "Play/twelve-hours.json";

    /// <summary>Levels far beyond any that a player reaches, for the tracks that have no ceiling.</summary>
    private const int InfinityLevels = 100_000,
        GuildLevels = 10_000;

    /// <summary>
    /// The last tier but one in order of value. GrowFully puts the hero in this tier and the league
    /// fight is fought in it, so both must use the same field.
    /// </summary>
    private static readonly LadderTier LastLeague = Enum.GetValues<LadderTier>()[^2];

    private static DataManager Player => DataManager.Inst;

    public static TheoryData<string> LastFights => [.. Fights.Keys];

    /// <summary>
    /// Built anew at each use. The starts are lambdas, so listing the keys for the theories touches
    /// no manager; a start may be called only once a game is in town.
    /// </summary>
    private static Dictionary<string, (Action Start, DungeonGameOverType[] Wins)> Fights =>
        new()
        {
            ["stage"] = (
                () => FightUIManager.Inst.StartStage(Enum.GetValues<StageIndex>()[^1], Enums.STAGE_ROUND_COUNT - 1),
                [STAGE_CLEAR]
            ),
            ["conquest"] = (
                () => FightUIManager.Inst.StartStage(Enum.GetValues<ConqureFieldType>()[^1]),
                [CONQURE_CLEAR]
            ),
            ["relic"] = (
                () => FightUIManager.Inst.StartStage(Enum.GetValues<RandomRelicType>()[^1]),
                [RANDOM_RELIC_CLEAR]
            ),
            ["league"] = (() => FightUIManager.Inst.StartStage(LastLeague), [LADDER_CLEAR, LADDER_CLAER_RANKUP]),
            ["rock"] = (() => FightUIManager.Inst.StartStageTimerDungeon(), [LADDER_TIMER_CLEAR]),
        };

    [Theory]
    [MemberData(nameof(LastFights))]
    public void A_fully_grown_hero_wins_it(string fight)
    {
        using var game = InTown(prepare: GrowFully);
        var power = Player.GetHeroCard().GetLastStats().GetPower();
        // Staying below PowerMax shows that the hero's power has not run into its upper limit, and
        // at least 1 that it has not wrapped below zero.
        Assert.InRange(power, 1, PowerHelper.PowerMax - 1);

        Assert.Contains(FightOut(game, fight), Fights[fight].Wins);
    }

    [Theory]
    [MemberData(nameof(LastFights))]
    public void The_hero_of_twelve_hours_loses_it(string fight)
    {
        var account = Playthrough.ReadAccount(Path.Combine(AppContext.BaseDirectory, TwelveHours));
        using var game = InTown(prepare: player => player.LoadPlayer(account));
        // Guards the premise: an account that loaded empty or barely played would lose too, and
        // the test would prove nothing.
        Assert.True(Bot.StageRoundsCleared >= 20, "the account is of a player who has been at it for a while");

        Assert.DoesNotContain(FightOut(game, fight), Fights[fight].Wins);
    }

    [Fact]
    public void Enemies_grow_with_every_level_up_to_the_last_boss_without_overflowing()
    {
        using var game = WithServices();
        var design = StageDataBox.Inst.stageInformation;
        var lastRound = design.GetStageQuestPiece(Enum.GetValues<StageIndex>()[^1], Enums.STAGE_ROUND_COUNT - 1);
        var sheet = MinionDataBox.Inst.GetMinionStatsSheet();

        var before = (HP: 0L, AD: 0L, DEF: 0L);
        // Runs up to the mob level of the last wave in the last round. Health must rise at each
        // level, while attack and defence may stay level. A value that overflowed into the
        // negatives would be below the one before and fail.
        for (var level = 1; level <= lastRound.GetFixedWaveMobLevel(lastRound.questWaves.Count); level++)
        {
            var now = (HP: sheet.GetHP(level), AD: sheet.GetAD(level), DEF: sheet.GetDEF(level));
            Assert.True(
                now.HP > before.HP && now.AD >= before.AD && now.DEF >= before.DEF,
                $"level {level}: {now} after {before}"
            );
            before = now;
        }
        // Leaves room for a further factor of 1000 on the last boss's health before a long
        // overflows.
        Assert.InRange(before.HP * lastRound.BossPer, 1, long.MaxValue / 1000);
    }

    [Fact]
    public void Prices_rise_with_every_level_up_to_the_ceilings_without_overflowing()
    {
        using var game = WithServices();
        var (stages, upgrades) = (StageDataBox.Inst, HeroStatsSheetDataBox.Inst);
        // Each entry is a name, a number of levels and a price by level. Gold upgrades stop at
        // their own maximum; the others use the fixed counts. The guild asks for level + 1, so its
        // loop over 0 to 9,999 reads the targets of levels 1 to 10,000.
        var ladders = Enum.GetValues<GoldUpgradeType>()
            .Select(upgrade =>
                (
                    $"{upgrade}",
                    upgrades.GetGoldUpgradeInformation(upgrade).GetMaxLevel(),
                    (Func<int, long>)(level => stages.GetGoldUpgradeCost(upgrade, level))
                )
            )
            .Concat(
                Enum.GetValues<InfinityUpgradeType>()
                    .Select(upgrade =>
                        (
                            $"{upgrade}",
                            InfinityLevels,
                            (Func<int, long>)(level => upgrades.GetInfinityUpgradeCost(upgrade, level))
                        )
                    )
            )
            .Append(("guild", GuildLevels, level => stages.GetGuildTargetEXP(level + 1)));

        foreach (var (name, levels, price) in ladders)
        {
            var before = 0L;
            for (var level = 0; level < levels; level++)
            {
                // The first price must be at least 1, and later ones may repeat but not fall: 100
                // after 100 passes, 99 after 100 fails.
                Assert.True(
                    price(level) >= Math.Max(before, 1),
                    $"{name} at level {level}: {price(level)} after {before}"
                );
                before = price(level);
            }
        }
    }

    /// <summary>Plays the fight to its end, and tells how it ended.</summary>
    private static DungeonGameOverType FightOut(GameDriver game, string fight)
    {
        game.ClosePopups();
        Fights[fight].Start();
        game.Play(3.6f);
        // A lost fight may stop at the offer to revive and show no result yet, so either one
        // counts as the end. The ending is read at that moment, without answering the offer.
        game.PlayUntil(() => Result.Visible || ReviveOffer.Visible, 600, "the fight ends");
        return DungeonManager.Inst.tempGameOverType;
    }

    /// <summary>
    /// Everything that has a ceiling at its ceiling, set in the player's state. Infinity upgrades, slot options and hyper
    /// force stay at nothing: they only add, so a hero who wins without them wins with them too.
    /// </summary>
    private static void GrowFully(DataManager player)
    {
        var (stats, upgrades) = (player.GetUserStats(), HeroStatsSheetDataBox.Inst);
        foreach (var upgrade in Enum.GetValues<GoldUpgradeType>())
            stats.GoldUpgrades[(int)upgrade] = upgrades.GetGoldUpgradeInformation(upgrade).GetMaxLevel();
        foreach (var upgrade in Enum.GetValues<GuildUpgradeType>())
            stats.GuildUpgrades[(int)upgrade] = upgrades.GetGuildUpgradeInformation(upgrade).GetMaxLevel();
        Cheats.FinishEverything();
        foreach (var slot in player.GetHeroInventory().GetEquipmentSlotInfos())
            slot.SlotLevel = Enums.MAX_SLOTFORCE_LEVEL;

        foreach (var knight in Enum.GetValues<ClassType>())
        {
            player.knightInventory.GetKnight(knight).level = KnightDataBox.Inst.GetKnightMaxLevel();
            // Asked again for each knight, so knights are equipped in order of their type only as
            // long as the player still can.
            if (player.KnightEquipAble())
                player.GetHeroCard().GetKnightInfo().SetEquip(true, knight);
        }
        // Levels are raised before the automatic choice below, so that it chooses among fully
        // grown skills.
        foreach (var skill in SkillDataBox.Inst.GetHeroSkills())
            player.GetSkill(skill).SetSkillLevel(SkillDataBox.Inst.GetSkillMaxLevel());
        player.GetHeroCard().GetSkillInfo().DoAutoEquipSkill();

        // One card of each kind at full force. The sort puts the highest tiers first, and only as
        // many are taken as can be worn.
        var best = Enum.GetValues<AccIndex>().Select(kind => new AccCard(kind) { ForceLevel = Enums.ACC_FORCE_MAX });
        foreach (var card in best.OrderByDescending(card => card.GetItemTier()).Take(Enums.ACC_EQUIP_COUNT))
        {
            // The card joins the player's cards before it is put on, and it is the same object
            // both times.
            player.AddAccCard(card);
            player.SetAccEquip(card);
        }
        player.SetHeroType(Enum.GetValues<HeroType>()[^1]);
        player.SetTitleType(Enum.GetValues<HeroTitleType>()[^1]);
        player.UpdateLadderTier(LastLeague);
    }
}
