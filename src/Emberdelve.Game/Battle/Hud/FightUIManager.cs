namespace Emberdelve.Game;

// TODO(Battle): the moves between fights, and the HUD.
public sealed class FightUIManager : Component
{
    public static FightUIManager Inst { get; private set; } = null!;

    public void StartStage(StageIndex stageIndex, int roundIndex) =>
        GameManager.Inst.SetTargetStage(stageIndex, roundIndex);

    public void StartStage(DungeonType dungeonType, int tempTargetRound) =>
        GameManager.Inst.targetRound = tempTargetRound;

    public void StartStage(ConqureFieldType tempType) => GameManager.Inst.conqureFieldType = tempType;

    public void StartStage(RandomRelicType relicType) => GameManager.Inst.randomRelicType = relicType;

    public void StartStage(LadderTier ladderTier) => GameManager.Inst.ladderTier = ladderTier;

    public void StartStageTimerDungeon() { }

    public void SpawnGage(LivingEntity unit) { }

    public void RemoveGage(LivingEntity unit) => unit.SetStatusBox(null);

    public void DoTakeDamage(LivingEntity target, long dmg) { }

    public void DoTakeDamageFlash() { }

    public void UpdateTargetBox(LivingEntity target) { }

    public void AddKillCount() { }

    protected override void OnWake() => Inst = this;
}
