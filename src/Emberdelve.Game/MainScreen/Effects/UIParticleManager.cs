/*
 * Hands out interface effects from two pools, one for `UIParticle` and one for
 * `ForceLevelBackgroundParticle`, and makes a new one only when no hidden one of the right kind is
 * found. Spawned particles are also listed in `enableParticles` until their `SetDisable` removes
 * them through `RemoveEnableList`. Other widgets reach the pools through `Inst`, which is set in
 * `OnWake`, while the static `AddEffect` builds effects that belong to no pool.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Plays the particle effects of the interface, from pools. Their recipes are in effects/interface.json.</summary>
public sealed class UIParticleManager : Widget
{
    private const float TopSpotDepth = 300;

    /// <summary>
    /// Holds the particles made so far, shown or hidden; nothing is taken out, so it grows to the
    /// largest number in use at once for each index.
    /// </summary>
    private readonly List<UIParticle> poolingParticles = [];
    /// <summary>
    /// The particles handed out and not yet disabled.
    /// </summary>
    private readonly List<UIParticle> enableParticles = [];
    private readonly List<ForceLevelBackgroundParticle> poolingForceParticles = [];

    public static UIParticleManager Inst { get; private set; } = null!;

    /// <summary>A spot near the top of the screen, for effects that rain down.</summary>
    public Box ParticleTopRect { get; } = new Box().At(Anchor.Top, 0, -TopSpotDepth);

    public IReadOnlyList<UIParticle> Playing => enableParticles;

    /// <param name="spawnRect">Without it, the effect starts at the bottom of the screen.</param>
    public void SpawnParticle(UIParticleIndex particleIndex, Box? spawnRect) =>
        GetParticle(particleIndex).SetEnable(spawnRect?.CanvasCenter ?? Box.Size * Anchor.Bottom);

    /// <summary>
    /// Keeps to the middle half of each axis: on a canvas 1000 wide, x falls between 250 and 750.
    /// </summary>
    public void SpawnRandomScreen(UIParticleIndex particleIndex) =>
        GetParticle(particleIndex)
            .SetEnable(Box.Size * new Vector2(Chance.Range(0.25f, 0.75f), Chance.Range(0.25f, 0.75f)));

    /// <summary>
    /// The caller must call `SetEnable` on the result straight away. It is already listed as
    /// playing, but the search goes by visibility, so until it is shown a second call would return
    /// the same particle.
    /// </summary>
    public UIParticle GetParticle(UIParticleIndex particleIndex)
    {
        var particle = poolingParticles.Find(pooled => pooled.particleIndex == particleIndex && !pooled.GetEnable());
        if (particle is null)
        {
            poolingParticles.Add(particle = new UIParticle(particleIndex, TypeOf(particleIndex)));
            Box.AddChild(particle.Box);
        }
        enableParticles.Add(particle);
        return particle;
    }

    public void DisableAllParticles()
    {
        // Each `SetDisable` removes an entry from this list, so a `foreach` would fail on the
        // changed list; taking the last one until none is left does not.
        while (enableParticles is [.., var last])
            last.SetDisable();
    }

    public void RemoveEnableList(UIParticle target) => enableParticles.Remove(target);

    public ForceLevelBackgroundParticle SpawnForceTextParticle(ForceLevelBackgroundParticleType targetType, Box head)
    {
        var glow = GetForceTextParticle(targetType);
        glow.SetEnable(head);
        return glow;
    }

    /// <summary>
    /// These glows are not entered in `enableParticles`, so `DisableAllParticles` leaves them
    /// alone; `DeSpawnForceTextParticle` ends them.
    /// </summary>
    public ForceLevelBackgroundParticle GetForceTextParticle(ForceLevelBackgroundParticleType type)
    {
        var glow = poolingForceParticles.Find(pooled => pooled.myType == type && !pooled.GetEnable());
        if (glow is null)
        {
            poolingForceParticles.Add(glow = new ForceLevelBackgroundParticle(type));
            Box.AddChild(glow.Box);
        }
        return glow;
    }

    public void DeSpawnForceTextParticle(ForceLevelBackgroundParticle target)
    {
        target.SetDisable();
        // Brings the box back under the manager, so that a glow waiting in the pool does not
        // depend on the box it was shown with.
        Box.AddChild(target.Box);
    }

    /// <summary>Starts an effect under a box, at the size that the interface's recipes are written for.</summary>
    public static ParticleEffect AddEffect(Box box, string name) =>
        box.AddChild(new Node(name) { Scale = new(Sprite.DefaultUnitsPerWorldUnit) })
            .Add(new ParticleEffect($"ui/{name}"));

    protected override void Build(Box root) => root.Fill().With(ParticleTopRect);

    protected override void OnWake() => Inst = this;

    /// <summary>
    /// Only the two burst types come out of here, so each `UIParticle` from the pool ends by
    /// itself.
    /// </summary>
    private static UIParticleType TypeOf(UIParticleIndex index) =>
        index
            is UIParticleIndex.GOLD_DOWN_BURST_BIG
                or UIParticleIndex.INAPP_DIA_NORMAL
                or UIParticleIndex.INAPP_DIA_BIG
            ? UIParticleType.BURST_WIDTH
            : UIParticleType.BURST;
}
