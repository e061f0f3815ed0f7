/*
 * Builds a separate stat set for each source of bonuses, which GetLastStats merges into the hero's
 * totals. The owned things go through StatsOf, which writes the STAT sheet, while
 * GetAbilityUpgradeStats writes ABILITY and POW. The choice of sheet matters, because GetLastStats
 * takes just those sheets from each source and an amount put in another one would be lost. Each
 * call reads the current player state and starts from an empty set, so nothing is cached here.
 */
using static Emberdelve.Game.UnitStatsSheetType;

namespace Emberdelve.Game.Rules;

// What each upgrade track and each kind of owned thing adds to the hero.
public sealed partial class HeroCard
{
    /// <summary>
    /// The GOLD tracks raise the stat itself and the SOUL tracks its _PER counterpart. A track that
    /// is missing from this table adds nothing, whatever its level.
    /// </summary>
    private static readonly (InfinityUpgradeType Track, UnitStatsType Stat)[] InfinityTracks =
    [
        (InfinityUpgradeType.GOLD_AD, UnitStatsType.AD),
        (InfinityUpgradeType.GOLD_HP, UnitStatsType.HP),
        (InfinityUpgradeType.GOLD_DEF, UnitStatsType.DEF),
        (InfinityUpgradeType.GOLD_MDEF, UnitStatsType.MDEF),
        (InfinityUpgradeType.SOUL_AD, UnitStatsType.AD_PER),
        (InfinityUpgradeType.SOUL_HP, UnitStatsType.HP_PER),
        (InfinityUpgradeType.SOUL_DEF, UnitStatsType.DEF_PER),
        (InfinityUpgradeType.SOUL_MDEF, UnitStatsType.MDEF_PER),
    ];

    private static HeroStatsSheetDataBox Tracks => HeroStatsSheetDataBox.Inst;

    public float GetGoldUpgradeAbility(GoldUpgradeType type) =>
        Tracks.GetGoldUpgradeInformation(type).GetAbility(Counters.GetGoldUpgradeLevel(type));

    public float GetGuildUpgradeAbility(GuildUpgradeType type) =>
        Tracks.GetGuildUpgradeInformation(type).GetAbility(Counters.GetGuildUpgradeLevel(type));

    /// <summary>
    /// Grows in a straight line: at 0.5 per level, level 4 gives 2 and level 0 gives 0. The gold
    /// and guild tracks hand the level to their information record instead.
    /// </summary>
    public float GetInfinityUpgradeAbility(InfinityUpgradeType type) =>
        Tracks.GetInfinityUpgradeInformation(type).GetAbility() * Counters.GetInfinityUpgradeLevel(type);

    /// <summary>The gold, guild and infinity upgrades.</summary>
    public IUnitStats GetAbilityUpgradeStats()
    {
        var stats = new IUnitStats();
        foreach (var type in Enum.GetValues<GoldUpgradeType>())
            Add(Tracks.GetGoldUpgradeInformation(type).GetTargetingStatsType(), GetGoldUpgradeAbility(type));
        foreach (var type in Enum.GetValues<GuildUpgradeType>())
            Add(Tracks.GetGuildUpgradeInformation(type).GetTargetingStatsType(), GetGuildUpgradeAbility(type));
        // The gold and guild records name their own target stat; the infinity tracks take theirs
        // from the table above.
        foreach (var (track, stat) in InfinityTracks)
            Add(stat, GetInfinityUpgradeAbility(track));
        return stats;

        // The final attack speed takes POW where every other stat takes ABILITY.
        void Add(UnitStatsType kind, float amount) =>
            stats.GetStatSheet(kind == UnitStatsType.ASPD ? POW : ABILITY).AddOption(kind, amount);
    }

    public IUnitStats GetAccStats() =>
        StatsOf(
            Player
                .GetAccInventory()
                .GetEquipedAcc()
                .Select(card => new OptionStatsSheet(card.GetStatsType(), card.GetCurrentAbility()))
        );

    public IUnitStats GetHeroTypeStats() => StatsOf(HeroDataBox.Inst.GetHeroOption(heroType));

    public IUnitStats GetHeroTitleStats() => StatsOf(HeroDataBox.Inst.GetTitleOption(Player.GetHeroTitleType()));

    /// <summary>
    /// Counts a socket only if it is unlocked and holds an option. The sheet stored in the piece is
    /// used as it stands, without a new lookup.
    /// </summary>
    public IUnitStats GetSlotOptionStats() =>
        StatsOf(
            from slot in Player.GetHeroInventory().GetEquipmentSlotInfos()
            from socket in slot.equipmentSlotPieces
            where socket.isUnLock && socket.GetSlotOptionType() != SlotOptionType.NONE
            select socket.slotOptionPiece.optionStatsSheet
        );

    /// <summary>
    /// Owning an artifact is what counts: three copies add the same as one.
    /// </summary>
    public IUnitStats GetArtifactStats() =>
        StatsOf(
            from type in Enum.GetValues<ArtifactTypes>()
            where Counters.GetArtifactCount(type) != 0
            select AccDataBox.Inst.GetArtifactInformation(type).GetOptionStatsSheet()
        );

    /// <summary>
    /// Zip pairs stats with amounts by position, so relicStatsTypes and ToStats must keep the same
    /// order. Entries beyond the shorter of the two are dropped.
    /// </summary>
    public IUnitStats GetRandomRelicStats() =>
        StatsOf(
            from relic in Player.GetAccInventory().GetRandomRelicAll()
            where relic.gotThis
            from option in AccDataBox.relicStatsTypes.Zip(relic.ToStats())
            select new OptionStatsSheet(option.First, option.Second)
        );

    public IUnitStats GetRuneStats() =>
        StatsOf(
            from category in Enum.GetValues<RuneCategories>()
            select new OptionStatsSheet(
                AccDataBox.Inst.GetRuneCateToStats(category),
                Player.GetRuneInventory().GetRuneCurrentStats(category)
            )
        );

    public IUnitStats GetLadderStats() =>
        StatsOf(
            new OptionStatsSheet(
                Enums.LadderRewardStatsType,
                StageDataBox.Inst.ladderDungeonInformation.GetLadderDungeonInfo(Player.GetLadderTier()).abilityBonus
            )
        );

    /// <summary>
    /// Callers can pass one sheet or a whole sequence. OfType skips null entries, so a source that
    /// has no option to give simply adds nothing.
    /// </summary>
    private static IUnitStats StatsOf(params IEnumerable<OptionStatsSheet?> options)
    {
        var stats = new IUnitStats();
        foreach (var (kind, amount) in options.OfType<OptionStatsSheet>())
            stats.GetStatSheet(STAT).AddOption(kind, amount);
        return stats;
    }
}
