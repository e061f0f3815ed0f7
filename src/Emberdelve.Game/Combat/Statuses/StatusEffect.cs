/*
 * Keeps a list of running timers for each kind of buff and debuff, in arrays indexed by the enum's
 * value. DoBuff and DoNerf add a timer and StatusProgress counts them down; both paths end in
 * UpdateBuff or UpdateNerf, which work out the best level and then tell the unit. Initialize has
 * to come first, since it sets the unit and builds the arrays.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A unit's buffs and debuffs. Timers of one kind run side by side, and the highest level among them counts.</summary>
public sealed class StatusEffect
{
    private LivingEntity parentUnit = null!;
    private Timers[] buffDics = [];
    private Timers[] nerfDics = [];

    // Inside a physics step this is the step, so statuses last as long at any frame rate.
    private static float deltaTime => TimeManager.Inst.UpdateTime();

    public void Initialize(LivingEntity targetUnit)
    {
        parentUnit = targetUnit;
        ResetInfos();
    }

    public void ResetInfos()
    {
        // One entry per enum value, so the casts to an index hold only while the values run from 0
        // without gaps.
        buffDics = [.. Enum.GetValues<BuffType>().Select(_ => new Timers())];
        nerfDics = [.. Enum.GetValues<NerfType>().Select(_ => new Timers())];
    }

    public void ClearAll()
    {
        // The lists are emptied without a call to the unit, which hears nothing of it from here.
        foreach (var timers in buffDics.Concat(nerfDics))
        {
            timers.Running.Clear();
            timers.BestLevel = 0;
        }
    }

    public void DoBuff(BuffEntity buff)
    {
        buffDics[(int)buff.buffType].Running.Add(new DebuffTick(buff.level, buff.time));
        UpdateBuff(buff.buffType);
    }

    public void DoNerf(NerfEntity nerf)
    {
        nerfDics[(int)nerf.nerfType].Running.Add(new DebuffTick(nerf.level, nerf.time));
        UpdateNerf(nerf.nerfType);
    }

    public void UpdateBuff(BuffType type)
    {
        // The level is found first, so that the unit reads the new one if it asks during the call
        // below.
        buffDics[(int)type].FindBestLevel();
        parentUnit.UpdateBuff(type);
    }

    public void UpdateNerf(NerfType type)
    {
        nerfDics[(int)type].FindBestLevel();
        parentUnit.UpdateNerf(type);
    }

    public int GetBestLevel(BuffType type) => buffDics[(int)type].BestLevel;

    public int GetBestLevel(NerfType type) => nerfDics[(int)type].BestLevel;

    public bool IsBuffing(BuffType type) => buffDics[(int)type].Running.Count > 0;

    public bool IsNerfing(NerfType type) => nerfDics[(int)type].Running.Count > 0;

    public void StatusProgress()
    {
        BuffProgress();
        NerfProgress();
    }

    private void BuffProgress()
    {
        for (var kind = 0; kind < buffDics.Length; kind++)
            if (buffDics[kind].CountDown())
                UpdateBuff((BuffType)kind);
    }

    private void NerfProgress()
    {
        for (var kind = 0; kind < nerfDics.Length; kind++)
            if (nerfDics[kind].CountDown())
                UpdateNerf((NerfType)kind);
    }

    private sealed class Timers
    {
        public List<DebuffTick> Running { get; } = [];
        public int BestLevel { get; set; }

        /// <summary>
        /// Levels 2 and 5 together give 5, then 2 once the 5 has run out; an empty list gives -1.
        /// </summary>
        public void FindBestLevel() => BestLevel = Running.Count == 0 ? -1 : Running.Max(tick => tick.GetLevel());

        /// <summary>Advances every timer, and tells whether one ran out.</summary>
        public bool CountDown()
        {
            foreach (var tick in Running)
                tick.UpdateTime(deltaTime);
            // Spent timers leave the list before the caller updates the kind, so IsBuffing or
            // IsNerfing is already false when its last timer ends.
            return Running.Count > 0 && Running.RemoveAll(tick => tick.IsClear()) > 0;
        }
    }
}
