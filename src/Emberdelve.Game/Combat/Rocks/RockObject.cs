/*
 * Keeps one rock of the town field from its placing to its removal. InitializeRock dresses it with
 * sprites, a random flip and a small offset, then calls Stand, which gives it health and enables
 * it, and SetEnable lists it with FightStageManager. SetDie handles the break: it removes the rock
 * with its drops through SetDisable, then pays experience and the town bonus. SetRoundDelete is
 * the way out that pays nothing, and SetDisable builds on it.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A breakable rock of the town's mining field, plain or with a mineral on it.</summary>
public sealed class RockObject() : RockUnit(UnitType.ROCK, radius: 0.4f)
{
    /// <summary>How far off the middle of its cell a rock may be drawn.</summary>
    private const float Jitter = 0.125f;

    /// <summary>
    /// Ordered from the least health to the most, since UpdateUIHp picks by the share left; the
    /// null leaves a rock in its top third without cracks.
    /// </summary>
    private readonly Sprite?[] cracks = [Art.Get("rocks/cracks-1"), Art.Get("rocks/cracks-0"), null];
    private SpriteRenderer crackRenderer = null!;
    private SpriteRenderer MineralRenderer = null!;
    private TownConcept rockIndex;
    private int tempStatLevel;
    private long RockDEF;

    public MineralType tempMineralType { get; private set; }

    protected override long FullDef => RockDEF;

    public void InitializeRock(
        MineralType mineralType,
        TownConcept concept,
        int statLevel,
        long hp,
        long def,
        Cell spawnPos
    )
    {
        (tempMineralType, rockIndex, tempStatLevel, RockDEF) = (mineralType, concept, statLevel, def);
        crackRenderer.Sprite = null;
        // One draw flips all three layers together, so that cracks and mineral stay matched to the
        // rock beneath.
        myRender.FlipX = MineralRenderer.FlipX = crackRenderer.FlipX = Chance.Range(0, 2) == 0;
        // Must be set before Stand, which puts the body at rockDefaultPos.
        rockDefaultPos = new(Chance.Range(-Jitter, Jitter), Chance.Range(-Jitter, Jitter));

        var shape = RockDataBox.Inst.PickRandRockIndex();
        myRender.Sprite = RockDataBox.Inst.GetRockSprite(concept, shape);
        MineralRenderer.Sprite =
            mineralType == MineralType.STONE ? null : RockDataBox.Inst.GetRockMineral(mineralType, shape);
        Stand(FightStageManager.Inst.GetTownObject()?.GetWorldPos(spawnPos) ?? spawnPos.Center, hp);
    }

    public void UpdateRockDef(long def) => RockDEF = def;

    public override void SetEnable()
    {
        base.SetEnable();
        FightStageManager.Inst.AddRock(this);
    }

    /// <summary>Removes the rock as broken, with its drops.</summary>
    public override void SetDisable()
    {
        SetRoundDelete();
        FightItemManager.Inst.DoSpawnItem(tempMineralType, GetMyPos());
    }

    /// <summary>Removes a rock that still stands at the end of a round. It pays nothing.</summary>
    public void SetRoundDelete()
    {
        base.SetDisable();
        FightStageManager.Inst.RemoveRock(this);
    }

    public override long TakeDamage(DamageEntity hit, Action? callback = null)
    {
        ParticleManager.Inst.SpawnRockHitParticle(tempMineralType, GetMyPos(), rockIndex);
        return base.TakeDamage(hit, callback);
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        ParticleManager.Inst.SpawnRockDeadParticle(tempMineralType, GetMyPos(), rockIndex);
        SoundManager.Inst.DoRockDead();
        // The removal comes before the clear check, so this rock is already off the stage
        // manager's hands when CheckTownClear runs.
        SetDisable();
        PayExperience();
        TownFightManager.Inst.AddTownBonus();
        TownFightManager.Inst.CheckTownClear(this);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        crackRenderer = bodyTransform.Add(new SpriteRenderer(order: 1));
        MineralRenderer = bodyTransform.Add(new SpriteRenderer(order: 2));
    }

    /// <summary>
    /// With three entries, a health share of 0.5 gives (int)1.5 = 1, and 0.2 gives 0. A full share
    /// of 1 gives 3, which the cap brings back to 2.
    /// </summary>
    protected override void UpdateUIHp() =>
        crackRenderer.Sprite = cracks[Math.Min((int)(GetHpPer() * cracks.Length), cracks.Length - 1)];

    private static void PayExperience()
    {
        var share =
            DataManager.Inst.GetHeroCard().GetEXPSpawnPer()
            + DataManager.Inst.userStats.GetGuildUpgradeEXPDropPer()
            + PotionManager.Inst.GetAbility(UnitStatsType.EXP_PER);
        // Pays at least 1, however small the reward comes out.
        var experience = Math.Max(1, StageDataBox.Inst.GetMinionRewardEXP(StageDataBox.ROCK_EXP, share));
        FightManager.Inst.AddGuildEXP(experience);
        if (GameManager.SaveBatteryMode)
            FightHud.AddEXP(experience);
    }
}
