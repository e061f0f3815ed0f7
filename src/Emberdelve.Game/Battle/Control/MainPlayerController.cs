namespace Emberdelve.Game;

// TODO(Battle): the joystick, the skill buttons and the stand-and-fight dungeons.
public sealed class MainPlayerController : Component
{
    private KnightObject[] controllKnightObjects = [];

    public static MainPlayerController Inst { get; private set; } = null!;

    public bool autoSkilling { get; set; }

    public void UpdateControllKnights(KnightObject[] knights) => controllKnightObjects = knights;

    public void UpdateSkillColumn(int slotIndex) { }

    protected override void OnStep()
    {
        if (!UnitManager.Inst.HasAliveHeros() || !FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD))
            return;
        var hero = UnitManager.Inst.playerHero;
        hero.SkillTimerProgress();
        hero.AutoSkillProgress();
        hero.DoAutoMove();
        foreach (var knight in controllKnightObjects.Where(knight => knight.isAlive))
        {
            knight.SkillTimerProgress();
            knight.DoAutoMove();
        }
    }

    protected override void OnWake() => Inst = this;
}
