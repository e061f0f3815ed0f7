/*
 * Checks source by source that upgrades, accessories, artifacts, relics, runes, slot options,
 * titles, leagues and stones move the final stats they should. Most tests pass a change and the
 * expected stats to AssertRaises, which calls Finals before and after it and compares the names of
 * the values that moved. Changes mostly pile up within a test, so a check measures only the
 * difference its own step makes. Titles, totems, slot levels and the knight are compared by exact
 * figures instead.
 */
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Tests.Player;

/// <summary>Each source raises the final value that it names, and no other.</summary>
public sealed class StatSourceTests : PlayerTest
{
    private static HeroStatsSheetDataBox Tracks => HeroStatsSheetDataBox.Inst;

    [Fact]
    public void Every_upgrade_track()
    {
        foreach (var track in Enum.GetValues<GoldUpgradeType>())
            AssertRaises(
                track,
                () => Counters.AddGoldUpgradeLevel(track, 10),
                Tracks.GetGoldUpgradeInformation(track).GetTargetingStatsType()
            );
        foreach (var track in Enum.GetValues<GuildUpgradeType>())
            AssertRaises(
                track,
                () => Counters.AddGuildUpgradeLevel(track, 1),
                Tracks.GetGuildUpgradeInformation(track).GetTargetingStatsType()
            );
        // Zip pairs the tracks, in ascending order of their enum values, with this list: the first
        // goes with AD, the fifth with AD_PER. A change in the enum's order has to be followed
        // here, and Zip stops at the shorter of the two.
        foreach (
            var (track, stat) in Enum.GetValues<InfinityUpgradeType>()
                .Zip([AD, HP, DEF, MDEF, AD_PER, HP_PER, DEF_PER, MDEF_PER])
        )
            AssertRaises(track, () => Counters.AddInfinityUpgradeLevel(track, 1), stat);
    }

    [Fact]
    public void Every_accessory_and_its_force_level()
    {
        foreach (var accessory in Enum.GetValues<AccIndex>())
        {
            var stat = new AccCard(accessory).GetStatsType();
            // With no stats passed, AssertRaises demands that nothing moves: a card that is owned
            // but not worn gives nothing.
            AssertRaises(accessory, () => Player.AddAccCard(new(accessory)));
            AssertRaises(accessory, () => Wear(accessory), stat);
            // The method group binds the card that is in slot 0 at this moment, so this step
            // depends on the Wear before it.
            AssertRaises(accessory, Player.GetEquipedAccCard(0).AddForceLevel, stat);
            // Empties the slot for the next accessory. Otherwise putting that one on would also
            // take this one's stat away, which AssertRaises reports as "less".
            Player.SetAccUnEquip(0);
        }
    }

    [Fact]
    public void Every_artifact_relic_and_rune()
    {
        foreach (var artifact in Enum.GetValues<ArtifactTypes>())
            AssertRaises(
                artifact,
                () => Player.AddArtifactCount(artifact),
                AccDataBox.Inst.GetArtifactInformation(artifact).GetUnitStatsType()
            );
        foreach (var relic in Player.GetAccInventory().GetRandomRelicAll())
        {
            // Rolling the abilities must change nothing yet; the relic counts only from SetGotThis
            // on, and then lifts all four percentages at once.
            AssertRaises(relic.myType, () => relic.SetAbilityRanges(relic.GenerateRandoms()));
            AssertRaises(relic.myType, relic.SetGotThis, AD_PER, HP_PER, DEF_PER, MDEF_PER);
        }
        foreach (var rune in Enum.GetValues<RuneTypes>())
        {
            var stat = AccDataBox.Inst.GetRuneCateToStats(AccDataBox.Inst.GetRuneCategory(rune));
            // Levels go into the same slot one after another, so each has to beat the level before
            // it and not just an empty slot.
            foreach (var level in Enum.GetValues<RuneLevel>())
                AssertRaises((rune, level), () => Player.GetRuneInventory().SetRuneSlot(rune, level), stat);
        }
    }

    [Fact]
    public void Every_slot_option_once_its_socket_is_open()
    {
        var socket = Player.GetEquipmentSlotInfo(EquipmentType.CLOAK).GetEquipmentSlotPiece(1);
        foreach (var type in Enum.GetValues<SlotOptionType>().Except([SlotOptionType.NONE]))
        {
            // One socket serves all the types. Locking it again takes the previous option out of
            // the count, so that setting the next one moves nothing until PurchaseCallback opens
            // the socket.
            socket.isUnLock = false;
            var option = new SlotOptionPiece(type, ItemTier.TIER_1);
            AssertRaises(type, () => socket.SetOption(option));
            AssertRaises(type, socket.PurchaseCallback, option.GetTargetType());
        }
    }

    [Fact]
    public void Every_title_hero_type_league_and_hyper_force_stone()
    {
        foreach (var title in Enum.GetValues<HeroTitleType>())
        {
            // A new title takes the place of the last, so a stat could fall as well as rise and
            // AssertRaises would not fit. The final value is checked outright, to three decimals:
            // the title's amount alone, or for AD the amount on top of the hero's own damage.
            Player.SetTitleType(title);
            var (stat, amount) = HeroDataBox.Inst.GetTitleOption(title)!;
            var bare = stat == AD ? Hero.GetFullStats().Damage : 0;
            Assert.Equal(bare + (double)amount, Finals()[stat], 3);
        }
        // The lowest value is skipped here and in the league loop, and each later one must improve
        // on the one before it.
        foreach (var type in Enum.GetValues<HeroType>().Skip(1))
            AssertRaises(type, () => Player.SetHeroType(type), LAST_DAMAGE_INCREASE);
        foreach (var league in Enum.GetValues<LadderTier>().Skip(1))
            AssertRaises(league, () => Player.UpdateLadderTier(league), AD_PER);
        foreach (var (socket, success) in HyperForceEntity.StatusToItem.Keys.Index())
        {
            // The same stone goes first into entity 1, where it must have no effect, and then into
            // the one returned without an argument, which does count.
            AssertRaises(success, () => Counters.GetHyperForceEntity(1).SetSocket(socket, new(socket, success)));
            AssertRaises(
                success,
                () => Counters.GetHyperForceEntity().SetSocket(socket, new(socket, success)),
                LAST_DAMAGE_INCREASE
            );
        }
    }

    [Fact]
    public void Totems_raise_the_drop_multipliers()
    {
        Player.SetTotem(TotemType.TYPE_1);
        Player.SetGoldTotem(GoldTotemType.TYPE_2);
        Player.SetPerTotem(PerTotemType.TYPE_3);
        // The result is dropped; the call is there to have the stats worked out with the three
        // totems before the rates are read.
        Hero.GetLastStats();

        var totems = TotemDataBox.Inst;
        // A totem's ability is added to the base rate, which is 1 for experience and gold but 0.02
        // for ingots.
        Assert.Equal(1 + totems.GetTotemInformation(TotemType.TYPE_1).Ability, Hero.GetEXPSpawnPer());
        Assert.Equal(1 + totems.GetGoldTotemInformation(GoldTotemType.TYPE_2).Ability, Hero.GetGoldSpawnPer());
        Assert.Equal(0.02f + totems.GetPerTotemInformation(PerTotemType.TYPE_3).Ability, Hero.GetIngotSpawnPer());
    }

    [Fact]
    public void Slot_force_raises_only_its_own_piece_and_attack_speed_stops_at_its_cap()
    {
        Hero.GetEquipedCard(EquipmentType.WEAPON).itemAbilitySheet = new() { Damage = 1005, ASPD = 2000 };
        var before = Hero.GetFullStats();
        Player.GetHeroInventory().AddSlotLevel(EquipmentType.WEAPON);

        // The expected value is a copy of the earlier sheet, so a stat that is not listed here
        // must stay exactly as it was.
        Assert.Equal(
            before with
            {
                Damage = before.Damage + 100,
                HP = before.HP + 10,
                DEF = before.DEF + 2,
                MDEF = before.MDEF + 2,
                MoveSpeed = before.MoveSpeed + 1,
            },
            Hero.GetFullStats()
        );
        Assert.Equal(Enums.MAX_ASPD, before.ASPD);
    }

    [Fact]
    public void A_knight_takes_its_share_of_the_hero()
    {
        Counters.AddGoldUpgradeLevel(GoldUpgradeType.DAMAGE_BASE, 1000);
        var hero = Hero.GetLastStats();
        var knight = Player.GetKnightInventory().GetKnight(ClassType.ARCHER).GetLastStats(hero);

        var share = KnightDataBox.Inst.GetClassOverideStats(ClassType.ARCHER).AD;
        // The cast cuts the hero's share to a whole number before the knight's own attack is
        // added: a share of 0.25 of 1,010 would count as 252, not 252.5.
        var expected =
            (long)(share * hero.GetStatsLong(UnitStatsSheetType.FINAL_START, AD))
            + KnightDataBox.Inst.GetKnightStartStats(ClassType.ARCHER).AD;
        Assert.Equal(expected, knight.GetCompleteDamage());
    }

    private static Dictionary<UnitStatsType, double> Finals()
    {
        // Whole-number stats and fractional ones have separate getters; both are widened to double
        // so that one dictionary can hold and compare them.
        var sheet = Hero.GetLastStats().GetStatSheet(UnitStatsSheetType.FINAL_CURRENT);
        return StatsSheet.Kinds.ToDictionary(
            kind => kind,
            kind => Enums.IsLongType(kind) ? sheet.GetStatsLong(kind) : (double)sheet.GetStats(kind)
        );
    }

    /// <summary>
    /// Compares two texts, such as "X: AD_PER, HP_PER", so that a failure names the source and the
    /// stats that differ. A value that fell is written with "less" and so never matches. Expected
    /// stats are sorted by enum value while the moved ones follow StatsSheet.Kinds, so the two
    /// orders must agree.
    /// </summary>
    private static void AssertRaises(object source, Action change, params UnitStatsType[] stats)
    {
        var before = Finals();
        change();
        var moves = Finals()
            .Where(after => after.Value != before[after.Key])
            .Select(after => after.Value > before[after.Key] ? $"{after.Key}" : $"less {after.Key}");
        Assert.Equal($"{source}: {string.Join(", ", stats.Order())}", $"{source}: {string.Join(", ", moves)}");
    }
}
