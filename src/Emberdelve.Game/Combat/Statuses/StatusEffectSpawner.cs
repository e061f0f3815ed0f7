namespace Emberdelve.Game;

/// <summary>The look of a unit's statuses: a particle for each, a shine for buffs and a glow for debuffs.</summary>
/// <remarks>Several running kinds take turns: each pass of the shine or the glow shows one kind's colour.</remarks>
public sealed class StatusEffectSpawner(SpriteRenderer target, Func<LivingEntity?> owner) : Component
{
    private const float buffDutaion = 0.6f;
    private const float nerfDuration = 0.5f;
    private const float ShineGlowEnable = 0.5f;
    private const float nerfStart = 0.1f;
    private const float nerfEnd = 0.4f;

    private readonly Dictionary<DebuffParticleIndex, DebuffParticle> enableParticles = [];
    private readonly Turns<BuffType> buffAnimationList = new(buffDutaion);
    private readonly Turns<NerfType> nerfAnimationList = new(nerfDuration);

    public bool IsBuffing(BuffType type) => owner()?.IsBuffing(type) ?? false;

    public bool IsNerfing(NerfType type) => owner()?.IsNerfing(type) ?? false;

    public DebuffParticle? GetDebuffParticle(BuffType type) =>
        enableParticles.GetValueOrDefault(ParticleManager.DebuffToParticleIndex(type));

    public DebuffParticle? GetDebuffParticle(NerfType type) =>
        enableParticles.GetValueOrDefault(ParticleManager.DebuffToParticleIndex(type));

    public bool ContainsBuffParticle(BuffType type) => GetDebuffParticle(type) is not null;

    public bool ContainsNerfParticle(NerfType type) => GetDebuffParticle(type) is not null;

    public bool KeywordEnabled(EffectSpawnerType type) =>
        type == EffectSpawnerType.BUFF_SHINE ? buffAnimationList.IsRunning : nerfAnimationList.IsRunning;

    public void ClearAll()
    {
        foreach (var particle in enableParticles.Values)
            particle.SetDisable();
        enableParticles.Clear();
        buffAnimationList.Clear();
        nerfAnimationList.Clear();
        Paint();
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
        Paint();
    }

    public void UpdateNerf(NerfType type)
    {
        GetDebuffParticle(type)?.SetGameObject(IsNerfing(type));
        nerfAnimationList.Set(type, IsNerfing(type) && type != NerfType.FAINTING);
        Paint();
    }

    // With nothing to show it sleeps, and costs a crowd of minions nothing.
    protected override void OnAttach() => Enabled = false;

    protected override void OnStep()
    {
        buffAnimationList.Advance(TimeManager.Inst.FixedTime());
        nerfAnimationList.Advance(TimeManager.Inst.FixedTime());
        Paint();
    }

    private void Keep(DebuffParticle particle) => enableParticles[particle.targetType] = particle;

    private void Paint()
    {
        var material = target.Material;
        (material.ShineGlow, material.Glow) = (0, 0);
        Enabled = buffAnimationList.IsRunning || nerfAnimationList.IsRunning;
        if (buffAnimationList.IsRunning)
        {
            material.ShineGlow = ShineGlowEnable;
            material.ShineColor = SkillDataBox.Inst.GetBuffFloatingColor(buffAnimationList.Current);
            material.ShineLocation = buffAnimationList.Progress;
        }
        if (nerfAnimationList.IsRunning)
        {
            material.GlowColor = SkillDataBox.Inst.GetNerfFloatingColor(nerfAnimationList.Current);
            material.Glow = Maths.Lerp(nerfEnd, nerfStart, MathF.Abs(2 * nerfAnimationList.Progress - 1));
        }
    }

    /// <summary>Kinds that take turns, one pass each.</summary>
    private sealed class Turns<T>(float passSeconds)
    {
        private readonly List<T> waiting = [];

        public bool IsRunning => waiting.Count > 0;
        public T Current => waiting[0];
        public float Progress { get; private set; }

        public void Clear() => waiting.Clear();

        public void Set(T kind, bool runs)
        {
            if (!IsRunning)
                Progress = 0;
            if (!runs)
                waiting.Remove(kind);
            else if (!waiting.Contains(kind))
                waiting.Add(kind);
        }

        public void Advance(float seconds)
        {
            if (!IsRunning || (Progress += seconds / passSeconds) < 1)
                return;
            Progress = 0;
            waiting.Add(Current);
            waiting.RemoveAt(0);
        }
    }
}
