/*
 * Keeps a unit's skill slots and the missiles that stand as long as their skill is equipped.
 * SetSkills rebuilds the slot lists from the equipped skills, while spawnTypeMissiles outlives
 * each rebuild, so a guard or soul is refreshed instead of raised again. SkillTimerProgress then
 * runs the slots' timers down, and the lookups pick slots by index, skill or readiness. Stack
 * calls go to stackChecker, whose state also decides whether a stack-consuming skill's timer may
 * run.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// Skill slots, their cool-downs, and the guards and souls that stand while their skill is equipped.
public abstract partial class LivingEntity
{
    private readonly Dictionary<SkillIndex, MissileObject> spawnTypeMissiles = [];

    /// <summary>
    /// SetSkills clears and refills this same list, so a held reference sees the new slots, but
    /// pieces taken from it earlier are stale.
    /// </summary>
    public List<UnitSkillPiece> equipedSkills { get; } = [];

    /// <summary>The slots that fire on their own timer.</summary>
    protected List<UnitSkillPiece> autoTimerSkills { get; } = [];
    protected SkillStackChecker stackChecker { get; } = new();

    public virtual void UpdateSkills() { }

    public List<UnitSkillPiece> GetSkills() => equipedSkills;

    public UnitSkillPiece GetSkill(int slotIndex) => equipedSkills[slotIndex];

    public UnitSkillPiece? GetSkill(SkillIndex skill) => equipedSkills.Find(piece => piece.skillIndex == skill);

    public int GetSkillIndexOf(UnitSkillPiece piece) => equipedSkills.IndexOf(piece);

    /// <summary>
    /// When this is false, GetSkillAblePiece falls back to slot 0, which needs at least one slot.
    /// </summary>
    public bool HasSkillAbles() => equipedSkills.Exists(IsReadyToCast);

    /// <summary>The last slot that is ready to be cast, or the first slot when none is.</summary>
    public UnitSkillPiece GetSkillAblePiece() => equipedSkills.FindLast(IsReadyToCast) ?? equipedSkills[0];

    public void StartStack(SkillIndex skill, int targetStack) => stackChecker.StartStack(skill, targetStack);

    public void AddStack(SkillIndex skill) => stackChecker.AddStack(skill);

    public void MinusStack(SkillIndex skill) => stackChecker.MinusStack(skill);

    public bool HasStack(SkillIndex skill) => stackChecker.HasStack(skill);

    public int GetStack(SkillIndex skill) => stackChecker.GetStack(skill);

    /// <summary>Counts the cool-downs down by one physics step. The game speed does not hurry them.</summary>
    public void SkillTimerProgress()
    {
        // Acceleration adds to the rate: at 0.5, a step of 0.02 s takes 0.03 s off each cool-down.
        var elapsed = Time.Delta * (1 + GetSkillAccelerate());
        foreach (var piece in equipedSkills)
        {
            // While stacks remain the timer is reset on each step, so the cool-down starts only
            // once they are used up.
            if (piece.tempSkillType == SkillType.STACK_CONSUMABLE && HasStack(piece.skillIndex))
                piece.ResetTime();
            else
                piece.SetCurrentTime(piece.CurrentTime > 0 ? piece.CurrentTime - elapsed : -1);
        }
    }

    /// <summary>Builds the slots anew. A skill that stays equipped keeps its share of cool-down, and its guard or soul.</summary>
    protected void SetSkills(IReadOnlyList<UnitSkill> newSkills)
    {
        // ToList finishes the query before the loop removes entries from the dictionary it reads.
        foreach (
            var (index, missile) in spawnTypeMissiles
                .Where(entry => newSkills.All(skill => skill.skillIndex != entry.Key))
                .ToList()
        )
        {
            missile.SetDisable();
            spawnTypeMissiles.Remove(index);
        }

        // Copied before the clear, since the old pieces hold the cool-down progress read below.
        var beforeSkills = equipedSkills.ToList();
        equipedSkills.Clear();
        autoTimerSkills.Clear();
        foreach (var skill in newSkills)
        {
            // The count before adding is the slot's index: 0 for the first skill.
            var piece = new UnitSkillPiece(skill, equipedSkills.Count);
            equipedSkills.Add(piece);
            if (beforeSkills.Find(before => before.skillIndex == skill.skillIndex) is { } kept)
                piece.SetPercentage(kept.GetTimePercentage());
            // Must come before the SoulOf check, which finds a newly raised soul only once it is
            // stored.
            if (piece.tempSkillType == SkillType.SPAWN)
                RaiseStandingMissile(skill);
            if (piece.tempSkillType == SkillType.AUTO_TIMER || SoulOf(piece) is not null)
                autoTimerSkills.Add(piece);
        }
    }

    /// <summary>
    /// Null for a guard as well as for a skill with nothing standing, because the cast fails
    /// quietly.
    /// </summary>
    protected Missile_Soul? SoulOf(UnitSkillPiece piece) =>
        spawnTypeMissiles.GetValueOrDefault(piece.skillIndex) as Missile_Soul;

    private static bool IsReadyToCast(UnitSkillPiece piece) => piece.IsCast && piece.SkillAble();

    private void RaiseStandingMissile(UnitSkill skill)
    {
        // A null from the spawn is not stored, so the next SetSkills tries again.
        if (spawnTypeMissiles.TryGetValue(skill.skillIndex, out var standing))
            standing.UpdateInfo();
        else if (SpawnSpawnTypeMissile(skill) is { } raised)
            spawnTypeMissiles[skill.skillIndex] = raised;
    }

    private MissileObject? SpawnSpawnTypeMissile(UnitSkill skill) =>
        skill.skillIndex switch
        {
            SkillIndex._7_VOID_SOUL => MissileManager.Inst.SpawnSoulMissile(MissileIndex.VOID_SOUL, this, skill),
            SkillIndex._12_HOLY_SOUL => MissileManager.Inst.SpawnSoulMissile(MissileIndex.HOLY_SOUL, this, skill),
            SkillIndex._39_WIND_SOUL => MissileManager.Inst.SpawnSoulMissile(MissileIndex.WIND_SOUL, this, skill),
            SkillIndex._10_FROZEN_GUARD or SkillIndex._14_GHOST_GUARD or SkillIndex._19_HOLY_GUARD =>
                MissileManager.Inst.SpawnGuardMissile(this, skill),
            _ => null,
        };
}
