/*
 * Works out the combat stats of a minion from its level, its index and its rank. Health, attack
 * and defence come from the shared stats sheet at the card's level, with no index passed, while
 * attack speed and range come from the minion's own information. GetDefaultStats gathers these as
 * START entries, and GetLastStats builds on a fresh set of them and adds the POW shares. After
 * construction only the parent room can be changed.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.World;

/// <summary>One spawned enemy's identity, and the stats that follow from it.</summary>
public sealed class BattleMinionCard(int level, MinionIndex minionIndex, EnemyLevelType enemyLevelType)
{
    // What a power share adds to each stat, against 1 for health.
    private const float DamageShare = 0.05f;
    private const float DefenceShare = 0.6f;
    /// <summary>
    /// GetDPS returns this same figure whatever the level, index or rank.
    /// </summary>
    private const int NominalDps = 1000;

    private RoomInfo? parentRoom;

    /// <summary>
    /// Raised to at least 1, so a level of 0 or -3 reads the sheet as level 1.
    /// </summary>
    public int Level { get; } = Math.Max(level, 1);
    /// <summary>
    /// Looked up again at each read, so the card holds no copy of the information.
    /// </summary>
    public MinionInformation minionInfo => MinionDataBox.Inst.GetMinionInformation(minionIndex);

    /// <summary>
    /// True for a middle boss as well as a full boss, so compare GetEnemyLevelType where the two
    /// must differ.
    /// </summary>
    public bool IsBoss() => enemyLevelType != EnemyLevelType.NORMAL;

    public EnemyLevelType GetEnemyLevelType() => enemyLevelType;

    public int GetLevel() => Level;

    public MinionIndex GetMinionIndex() => minionIndex;

    public RoomInfo? GetParentRoom() => parentRoom;

    public void SetParentRoom(RoomInfo? room) => parentRoom = room;

    public MinionInformation GetMinionInformation() => minionInfo;

    public MinionStatsSheet GetMinionStatsSheet() => MinionDataBox.Inst.GetMinionStatsSheet();

    public long GetHP() => GetMinionStatsSheet().GetHP(Level);

    public long GetAD() => GetMinionStatsSheet().GetAD(Level);

    public long GetDEF() => GetMinionStatsSheet().GetDEF(Level);

    public float GetAP() => GetMinionStatsSheet().StartAP();

    public float GetCritPer() => GetMinionStatsSheet().StartCritPer();

    public float GetCritDMG() => GetMinionStatsSheet().StartCritDmg();

    public float GetASPD() => minionInfo.aspd;

    public float GetRange() => minionInfo.attackRange;

    public float GetMoveSpeed() => StageDataBox.defaultMinionMoveSpeed;

    public float GetDefaultPer() => minionInfo.GetDefaultPer();

    public ParticleIndex GetSlashParticle() => minionInfo.SlashParticle;

    public ParticleIndex GetHitParticle() => minionInfo.HitParticle;

    public Sprite GetIconImage() => minionInfo.IconImage;

    public string GetNameString() => minionInfo.GetNameString();

    public int GetDPS() => NominalDps;

    public int GetDefaultAttackIndex() => 1;

    /// <summary>
    /// Builds a new object on each call, which lets GetLastStats add to the result without touching
    /// an earlier one.
    /// </summary>
    public IUnitStats GetDefaultStats()
    {
        var stats = new IUnitStats();
        stats.AddAbility(START, HP, GetHP());
        stats.AddAbility(START, AD, GetAD());
        stats.AddAbility(START, DEF, GetDEF());
        stats.AddAbility(START, AP, GetAP());
        stats.AddAbility(START, ASPD, GetASPD());
        stats.AddAbility(START, CRIT_DMG, GetCritDMG());
        stats.AddAbility(START, CRIT_PER, GetCritPer());
        stats.AddAbility(START, RANGE, GetRange());
        stats.AddAbility(START, MOVE_SPEED, GetMoveSpeed());
        return stats;
    }

    /// <summary>The final stats with a power share on top: a share of 1 doubles the health.</summary>
    public IUnitStats GetLastStats(float per)
    {
        var stats = GetDefaultStats();
        // With a share of 0.5, attack gains 0.025, health 0.5 and both defences 0.3.
        stats.AddAbility(POW, AD_PER, per * DamageShare);
        stats.AddAbility(POW, HP_PER, per);
        stats.AddAbility(POW, DEF_PER, per * DefenceShare);
        stats.AddAbility(POW, MDEF_PER, per * DefenceShare);
        // Comes after the shares so that the update sees all of them.
        stats.UpdatePlayStats();
        return stats;
    }
}
