namespace Emberdelve.Game;

// TODO(Battle): field drops.
public sealed class FightItemManager : Component
{
    public static FightItemManager Inst { get; private set; } = null!;

    public void DoSpawnItem(MinionIndex minionIndex, Vector2 deadPos, int statLevel, EnemyLevelType enemyLevelType) { }

    public void DoSpawnItem(MineralType mineralType, Vector2 deadPos, int statLevel) { }

    protected override void OnWake() => Inst = this;
}
