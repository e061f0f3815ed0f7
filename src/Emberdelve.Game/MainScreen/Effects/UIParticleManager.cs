namespace Emberdelve.Game;

// TODO(MainScreen): the interface particles.
public sealed class UIParticleManager : Component
{
    public static UIParticleManager Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public void SpawnParticle(UIParticleIndex particleIndex, Box? spawnRect = null) { }
}
