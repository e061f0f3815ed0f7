namespace Emberdelve.Game;

// TODO(Battle): the moves between fights, and the HUD.
public sealed class FightUIManager : Component
{
    public static FightUIManager Inst { get; private set; } = null!;

    public void SpawnGage(LivingEntity unit) { }

    public void RemoveGage(LivingEntity unit) => unit.SetStatusBox(null);

    public void DoTakeDamage(LivingEntity target, long dmg) { }

    public void DoTakeDamageFlash() { }

    public void UpdateTargetBox(LivingEntity target) { }

    public void AddKillCount() { }

    protected override void OnWake() => Inst = this;
}
