using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The look of a unit's statuses: a particle for each, a shine for buffs and a glow for debuffs.</summary>
/// <remarks>
/// Several running kinds take turns: each pass of the shine or the glow shows the colour of the kind at the front of its
/// list, which then goes to the back.
/// </remarks>
/// <param name="target">The sprite whose material shines and glows, and that the particles play over.</param>
/// <param name="spriteChangeTargetRenderer">The sprite that <see cref="SetSprite"/> changes: a minion's own.</param>
public sealed class StatusEffectSpawner(
    SpriteRenderer target,
    Func<LivingEntity?> owner,
    SpriteRenderer? spriteChangeTargetRenderer = null
) : Component
{
    public const string SHINE_LOCATION = "_ShineLocation";
    public const string SHINE_COLOR = "_ShineColor";
    public const string SHINE_GLOW = "_ShineGlow";
    public const string NERF_COLOR = "_GlowColor";
    public const string NERF_BLEND_STR = "_Glow";

    private const float buffDutaion = 0.6f;
    private const float nerfDuration = 0.5f;
    private const float ShineGlowEnable = 0.5f;
    private const float ShineGlowDisable = 0;
    private const float nerfStart = 0.1f;
    private const float nerfEnd = 0.4f;

    private readonly SpriteRenderer[] renderTargets = [target];
    private readonly Dictionary<DebuffParticleIndex, DebuffParticle> enableParticles = [];
    private Pass<BuffType> buffAnimationList = null!;
    private Pass<NerfType> nerfAnimationList = null!;

    public bool IsBuffing(BuffType type) => owner()?.IsBuffing(type) ?? false;

    public bool IsNerfing(NerfType type) => owner()?.IsNerfing(type) ?? false;

    public DebuffParticle? GetDebuffParticle(BuffType type) =>
        enableParticles.GetValueOrDefault(ParticleManager.DebuffToParticleIndex(type));

    public DebuffParticle? GetDebuffParticle(NerfType type) =>
        enableParticles.GetValueOrDefault(ParticleManager.DebuffToParticleIndex(type));

    public bool ContainsBuffParticle(BuffType type) => GetDebuffParticle(type) is not null;

    public bool ContainsNerfParticle(NerfType type) => GetDebuffParticle(type) is not null;

    public bool KeywordEnabled(EffectSpawnerType type) =>
        type == EffectSpawnerType.BUFF_SHINE ? buffAnimationList.Working : nerfAnimationList.Working;

    /// <summary>Switches the shine or the glow on or off, whatever statuses run; the next change of status rules again.</summary>
    public void SetMaterialEnables(EffectSpawnerType type, bool on)
    {
        if (type == EffectSpawnerType.BUFF_SHINE)
            buffAnimationList.Enable(on);
        else
            nerfAnimationList.Enable(on);
        Wake();
    }

    /// <summary>Begins the running pass of the glow (<paramref name="isOverlay"/>) or of the shine again.</summary>
    public void ResetTime(bool isOverlay)
    {
        if (isOverlay)
            nerfAnimationList.ResetTime();
        else
            buffAnimationList.ResetTime();
    }

    public Vector2 GetMyPos() => Node.Position;

    public IReadOnlyList<SpriteRenderer> GetTargetRenderers() => renderTargets;

    public void SetSprite(Sprite sprite) => spriteChangeTargetRenderer?.Sprite = sprite;

    /// <summary>Sets one of the properties named above on every target's material.</summary>
    public void SetMatFloat(string name, float value)
    {
        foreach (var renderer in renderTargets)
        {
            var material = renderer.Material;
            switch (name)
            {
                case SHINE_LOCATION:
                    material.ShineLocation = value;
                    break;
                case SHINE_GLOW:
                    material.ShineGlow = value;
                    break;
                case NERF_BLEND_STR:
                    material.Glow = value;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(name), name, "The material has no such number.");
            }
        }
    }

    /// <inheritdoc cref="SetMatFloat"/>
    public void SetMatColor(string name, Color colour)
    {
        foreach (var renderer in renderTargets)
        {
            var material = renderer.Material;
            switch (name)
            {
                case SHINE_COLOR:
                    material.ShineColor = colour;
                    break;
                case NERF_COLOR:
                    material.GlowColor = colour;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(name), name, "The material has no such colour.");
            }
        }
    }

    public void ClearAll()
    {
        foreach (var particle in enableParticles.Values)
            particle.SetDisable();
        enableParticles.Clear();
        buffAnimationList.Clear();
        nerfAnimationList.Clear();
        SetMatFloat(SHINE_GLOW, ShineGlowDisable);
        SetMatFloat(NERF_BLEND_STR, 0);
        Wake();
    }

    public void DoBuff(BuffType type)
    {
        if (!ContainsBuffParticle(type))
            Keep(ParticleManager.Inst.SpawnDebuffParticle(type, target, Bearing.None));
    }

    public void DoNerf(NerfType type)
    {
        if (!ContainsNerfParticle(type))
            Keep(
                ParticleManager.Inst.SpawnDebuffParticle(
                    type,
                    target,
                    type == NerfType.FAINTING ? Node.Position : Bearing.None
                )
            );
    }

    public void UpdateBuff(BuffType type)
    {
        GetDebuffParticle(type)?.SetGameObject(IsBuffing(type));
        buffAnimationList.Set(type, IsBuffing(type));
        Wake();
    }

    public void UpdateNerf(NerfType type)
    {
        GetDebuffParticle(type)?.SetGameObject(IsNerfing(type));
        if (type == NerfType.FAINTING) // A stun shows only its stars.
            return;
        nerfAnimationList.Set(type, IsNerfing(type));
        Wake();
    }

    protected override void OnAttach()
    {
        buffAnimationList = new(
            buffDutaion,
            on => SetMatFloat(SHINE_GLOW, on ? ShineGlowEnable : ShineGlowDisable),
            kind => SetMatColor(SHINE_COLOR, SkillDataBox.Inst.GetBuffFloatingColor(kind)),
            share => SetMatFloat(SHINE_LOCATION, share)
        );
        // The glow swells from its start to its peak and back in each pass.
        nerfAnimationList = new(
            nerfDuration,
            on => SetMatFloat(NERF_BLEND_STR, on ? nerfStart : 0),
            kind => SetMatColor(NERF_COLOR, SkillDataBox.Inst.GetNerfFloatingColor(kind)),
            share =>
                SetMatFloat(
                    NERF_BLEND_STR,
                    Maths.Lerp(nerfStart, nerfEnd, Math.Clamp(share < 0.5f ? 2 * share : 2 - 2 * share, 0, 1))
                )
        );
        Enabled = false; // With nothing to show it sleeps, and costs a crowd of minions nothing.
    }

    protected override void OnStep()
    {
        buffAnimationList.Step(TimeManager.Inst.FixedTime());
        nerfAnimationList.Step(TimeManager.Inst.FixedTime());
        Wake();
    }

    private void Keep(DebuffParticle particle) => enableParticles[particle.targetType] = particle;

    private void Wake() => Enabled = buffAnimationList.Working || nerfAnimationList.Working;

    /// <summary>The kinds that take turns in one look, and the pass that shows the one in front.</summary>
    /// <param name="glow">Switches the look on or off.</param>
    /// <param name="paint">Gives the look a kind's colour.</param>
    /// <param name="sweep">Shows how far the pass has gone, from 0 to 1.</param>
    private sealed class Pass<T>(float passSeconds, Action<bool> glow, Action<T> paint, Action<float> sweep)
        where T : struct, Enum
    {
        private readonly List<T> waiting = [];
        private T current;
        private float left;

        public bool Working { get; private set; }

        public void Clear()
        {
            waiting.Clear();
            Working = false;
        }

        public void Enable(bool on)
        {
            Working = on;
            glow(on);
        }

        public void ResetTime() => left = passSeconds;

        public void Set(T kind, bool runs)
        {
            if (runs)
            {
                if (waiting.Contains(kind))
                    return;
                waiting.Add(kind);
                if (waiting.Count == 1)
                    Next(resetT: true);
            }
            else if (waiting.Remove(kind) && EqualityComparer<T>.Default.Equals(kind, current))
                Next(resetT: false);
        }

        public void Step(float seconds)
        {
            if (!Working)
                return;
            if (left <= 0)
            {
                Next(resetT: true);
                return;
            }
            left -= seconds;
            if (waiting.Count > 0)
                sweep(Math.Min(1, 1 - left / passSeconds));
        }

        private void Next(bool resetT)
        {
            if (waiting.Count == 0)
            {
                if (Working)
                    Enable(false);
                return;
            }
            if (!Working)
                Enable(true);
            current = waiting[0];
            if (resetT)
            {
                ResetTime();
                sweep(0);
            }
            paint(current);
            waiting.RemoveAt(0);
            waiting.Add(current);
        }
    }
}
