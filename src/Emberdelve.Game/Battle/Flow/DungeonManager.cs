namespace Emberdelve.Game;

// TODO(Battle): rounds, waves, clear and game over.
public sealed class DungeonManager : Component
{
    public static DungeonManager Inst { get; private set; } = null!;

    public DungeonStats currentDungeonStats { get; set; }

    public void AddDPSScore(long amount) { }

    public void TakeDamage() { }

    public void CheckGameOver(DungeonGameOverType overType) { }

    public void DeadCheck(MinionObject minion) => FightStageManager.Inst.RemoveMinion(minion);

    public void DeadCheck(LadderHeroObject opponent) => FightStageManager.Inst.RemoveLadderHeroObject(opponent);

    public void DeadCheck(BossRockObject rock) => FightStageManager.Inst.RemoveBossRockObject(rock);

    protected override void OnWake() => Inst = this;
}
