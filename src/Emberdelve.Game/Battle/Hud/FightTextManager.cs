namespace Emberdelve.Game;

// TODO(Battle): the floating texts.
public sealed class FightTextManager : Component
{
    public static FightTextManager Inst { get; private set; } = null!;

    public void SpawnDamageText(LivingEntity tp, long damage, DamagedType dmgType, bool isCrit) { }

    public void SpawnDotDamageText(LivingEntity tp, long damage, DamagedType dmgType) { }

    public void SpawnMissText(Vector2 spawnPos) { }

    public void SpawnHealText(Vector2 spawnPos, long healPoint) { }

    public void SpawnExtraFieldAlertText(ExtraFieldAlertType type, Vector2 worldPos) { }

    protected override void OnWake() => Inst = this;
}
