/*
 * Runs one reusable ground burst from arming to release. SetEnable takes its own hold on the hit
 * and starts a tween that drives Tighten and finishes in Burst. Burst frees the marker first, then
 * either leaves a burning-ground missile or strikes the units within the radius. The held hit
 * doubles as the in-use flag, so whatever clears it also ends the marker's turn.
 */
using System.Runtime.InteropServices;
using static Emberdelve.Game.MinionSkillType;

namespace Emberdelve.Game.World;

/// <summary>A boss's telegraphed burst: a red marker on the ground that tightens, then hurts whoever stands in it.</summary>
public sealed class MinionSkillSpawner : Component, IPooled
{
    /// <summary>How much wider than the burst the marker begins.</summary>
    private const float aniScaleRange = 1.5f;
    private const float BurnSeconds = 5;
    private const int BurnHits = 5;
    private static readonly Color startColor = new(1, 0, 0, 0.1f);
    private static readonly Color endColor = new(1, 0, 0, 0.75f);

    private SpriteRenderer rangeRenderer = null!;
    private DamageEntity? tempDamageEntity;
    private MinionSkillType tempSkillType;
    private float damageRange;

    bool IPooled.InUse => GetEnable();

    /// <summary>
    /// Null for FIRE_BURNING_GROUND and any kind not listed; Burst then shows no particle and deals
    /// no direct damage.
    /// </summary>
    private ParticleIndex? BurstParticle =>
        tempSkillType switch
        {
            FIRE_BURST_GROUND or FIRE_BURST_GROUND_DIRECTIONAL => ParticleIndex.METEOR_BURST,
            FIRE_BURST_GROUND_DIRECTIONAL_EIGHT => ParticleIndex.HOLY_BURST,
            ICE_BURST_GROUND or ICE_BURST_GROUND_DIRECTIONAL or ICE_BURST_GROUND_DIRECTIONAL_EIGHT =>
                ParticleIndex.ICE_BURST,
            DARK_BURST_GROUND or DARK_BURST_GROUND_DIRECTIONAL or DARK_BURST_GROUND_DIRECTIONAL_EIGHT =>
                ParticleIndex.DARK_BURST,
            POISON_BURST_GROUND or POISON_BURST_GROUND_DIRECTIONAL or POISON_BURST_GROUND_DIRECTIONAL_EIGHT =>
                ParticleIndex.POISON_BURST,
            THUNDER_BURST_GROUND or THUNDER_BURST_GROUND_DIRECTIONAL or THUNDER_BURST_GROUND_DIRECTIONAL_EIGHT =>
                ParticleIndex.THUNDER_BURST,
            RANDOM_BURST => ParticleIndex.EXPLOSION_STRIKE_HIT,
            _ => null,
        };

    public bool GetEnable() => tempDamageEntity is not null;

    public TeamType GetTeamType() => TeamType.ENEMY;

    public void SetEnable(MinionSkillType skillType, DamageEntity hit, Vector2 targetPos, float range, float skillTime)
    {
        (tempSkillType, tempDamageEntity, damageRange) = (skillType, hit.Hold(), range);
        Node.Position = targetPos;
        Node.Show();
        // Sets the opening size and colour at once, so that a reused marker does not appear with
        // the look its last burst ended on.
        Tighten(0);
        Tween.Float(0, 1, skillTime, Tighten).Eased(Ease.Linear).On(this).OnComplete(Burst);
    }

    public void SetDisable()
    {
        tempDamageEntity?.Dispose();
        tempDamageEntity = null;
        // Burst needs a non-null hit, so the tween that would call it must not outlive the hold
        // released here.
        Tween.Kill(this);
        Node.Hide();
    }

    protected override void OnAttach() =>
        rangeRenderer = Node.Add(new SpriteRenderer(Art.Get("field/danger-zone"), FieldOrder.Ground));

    private void Tighten(float progress)
    {
        // The marker ends at the burst's diameter: a range of 2 starts 6 wide and closes to 4.
        rangeRenderer.Size = new Vector2(2 * damageRange * Maths.Lerp(aniScaleRange, 1, progress));
        rangeRenderer.Color = Color.Lerp(startColor, endColor, progress);
    }

    private void Burst()
    {
        // SetDisable disposes the field's hold, so a second one keeps the record usable until this
        // method returns.
        using var hit = tempDamageEntity!.Hold();
        SetDisable();
        if (tempSkillType == FIRE_BURNING_GROUND)
        {
            MissileManager.Inst.SpawnMissile(MissileIndex.BURNING_GROUND, hit, Node.Position, 0, BurnSeconds, BurnHits);
        }
        else if (BurstParticle is { } particle)
        {
            ParticleManager.Inst.SpawnParticle(particle, Node.Position);
            var hits = FightManager.Inst.Hits;
            var struck = hits.Around(Node.Position, damageRange, UnitManager.enemyAttackLayers);
            IAttackHelper.DoDamageProgress(CollectionsMarshal.AsSpan(struck), hit, GetTeamType());
            // The span reads the list's own storage, so the list goes back only once the damage is
            // done.
            hits.GiveBack(struck);
        }
    }
}
