/*
 * Each physics step picks a direction, from the keyboard in a video build and otherwise from the
 * joystick, and either steers the hero by it or lets the hero move alone; the knights follow
 * after. Steering also lays a short trail of foot steps, which others read through HasSteps and
 * GetFootSteps. The automatic use of skills is a flag here, mirrored in Settings and shown by the
 * HUD's button. SetTown reloads it from Settings.
 */
namespace Emberdelve.Game.World;

/// <summary>Drives the party at every physics step: the hero by the joystick or by itself, the knights always by themselves.</summary>
public sealed class MainPlayerController : Component
{
    private const int TrailLength = 5;
    /// <summary>
    /// How far the hero must get from the last recorded point before another is added. Five points
    /// at this spacing cover roughly 6 units of path.
    /// </summary>
    private const float StepLength = 1.5f;

    private readonly List<Vector2> footSteps = [];
    /// <summary>
    /// The newest recorded point. ClearFootSteps leaves it as it was, so after a bare clear the
    /// next point still waits for the distance from the old one; ResetFootSteps moves it to the
    /// hero.
    /// </summary>
    private Vector2 lastest;
    /// <summary>
    /// Replaced as a whole by UpdateControllKnights. It may hold fallen knights, so each loop
    /// checks isAlive.
    /// </summary>
    private KnightObject[] controllKnightObjects = [];
    private Vector2 moveTargetPos;

    public static MainPlayerController Inst { get; private set; } = null!;

    /// <summary>
    /// Setting this directly neither saves the choice nor redraws the button; SetAutoSkilling does
    /// both.
    /// </summary>
    public bool autoSkilling { get; set; }

    private static HeroObject PlayerHero => UnitManager.Inst.playerHero;

    /// <summary>In these fights the player only watches.</summary>
    private static bool IsHandsOff =>
        GameManager.Inst.dungeonType
            is DungeonType.LIMIT_DUNGEON
                or DungeonType.LADDER_DUNGEON
                or DungeonType.TIMER_LADDER_DUNGEON;

    public void Initialize() => SetTown();

    public void InitializeFight() => FightHud.Joystick.Release();

    public void SetTown()
    {
        FightHud.Joystick.Release();
        // Read before the buttons are refreshed, since UpdateAutoSkillButton draws from this flag.
        autoSkilling = Settings.GetFlag(SettingKeys.AutoSkill);
        UpdateSkillButton();
        UpdateAutoSkillButton();
    }

    public bool GetAutoSkilling() => autoSkilling;

    public void SetAutoSkilling(bool isOn)
    {
        autoSkilling = isOn;
        Settings.Set(SettingKeys.AutoSkill, isOn);
        FightHud.AutoSkillButton.UpdateBox();
    }

    public void UpdateSkillButton() => Array.ForEach(FightHud.ActiveSkillColumns, column => column.UpdateLock());

    public void UpdateAutoSkillButton()
    {
        FightHud.AutoSkillButton.UpdateLock();
        FightHud.AutoSkillButton.UpdateBox();
    }

    public void UpdateControllKnights(KnightObject[] knights) => controllKnightObjects = knights;

    public void SetMoveTargetPos(Vector2 point) => moveTargetPos = point;

    public Vector2 GetMoveTargetPos() => moveTargetPos;

    /// <summary>
    /// A slot without a column is ignored: ElementAtOrDefault gives null for an index out of range.
    /// </summary>
    public void UpdateSkillColumn(int slotIndex) =>
        FightHud.ActiveSkillColumns.ElementAtOrDefault(slotIndex)?.UpdateSkillColumns();

    /// <summary>Rebuilds the skill buttons for the hero's skills and the kind of fight.</summary>
    public void UpdateActiveSkills()
    {
        foreach (var column in FightHud.ActiveSkillColumns)
        {
            column.DungeonLocked(IsHandsOff);
            column.UpdateSkillColumns();
        }
    }

    public void DoRealease()
    {
        FightHud.Joystick.Release();
        PlayerHero.DoRealease();
    }

    /// <summary>
    /// Leaves a trail of one point, the hero's present position.
    /// </summary>
    public void ResetFootSteps()
    {
        ClearFootSteps();
        AddFootStep(PlayerHero.GetMyPos());
    }

    public void ClearFootSteps() => footSteps.Clear();

    /// <summary>
    /// To be asked before GetFootSteps, which throws for an index past the end of the trail.
    /// </summary>
    public bool HasSteps(int index) => index < footSteps.Count;

    /// <summary>Where the hero was steered, newest first.</summary>
    public Vector2 GetFootSteps(int index) => footSteps[index];

    protected override void OnWake() => Inst = this;

    protected override void OnStep()
    {
        // Skips the whole step, the knights' moves included.
        if (!UnitManager.Inst.HasAliveHeros())
            return;
        // Outside the fighting stage the stick is let go at every step, so a drag begun earlier
        // does not steer the hero.
        if (!FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD))
        {
            DoRealease();
            return;
        }

        var direction = MovePlayerVideo();
        // A held key wins over the joystick. In a hands-off fight without one this block is
        // skipped: the stick is not read, the direction stays zero so the hero moves alone, and
        // AutoSkillProgress is not called from here.
        if (direction != Vector2.Zero || !IsHandsOff)
        {
            direction = direction == Vector2.Zero ? FightHud.Joystick.Direction : direction;
            AutoSkillProgress();
        }
        // A fallen hero also takes the first branch, even while the stick is held.
        if (direction == Vector2.Zero || !PlayerHero.isAlive)
            PlayerHero.DoAutoMove();
        else
            DoControllerProgress(direction);
        KnightsAutoMove();
    }

    /// <summary>The keyboard's direction, in a build for recording videos.</summary>
    private static Vector2 MovePlayerVideo()
    {
        // Opposite keys cancel out. D and W together give (1, 1), shortened to about (0.71, 0.71),
        // so a diagonal is no faster than a straight line.
        return GameManager.Inst.buildType == BuildType.FOR_VIDEO
            ? new Vector2(Held(Key.D) - Held(Key.A), Held(Key.W) - Held(Key.S)).Normalized()
            : Vector2.Zero;

        static int Held(Key key) => Input.IsHeld(key) ? 1 : 0;
    }

    /// <summary>
    /// The hero's timers advance before his skills are tried, so the attempt sees this step's
    /// values. The flag autoSkilling is not checked here; knights only have their timers advanced.
    /// </summary>
    private void AutoSkillProgress()
    {
        PlayerHero.SkillTimerProgress();
        PlayerHero.AutoSkillProgress();
        foreach (var knight in controllKnightObjects)
        {
            if (knight.isAlive)
                knight.SkillTimerProgress();
        }
    }

    private void DoControllerProgress(Vector2 direction)
    {
        PlayerHero.HeroMoveProgress(direction);
        // Only steered movement gets here, so the trail stands still while the hero moves by
        // himself. At 1.4 units from the last point nothing is added; at 1.6 a point is.
        if (Vector2.Distance(PlayerHero.GetMyPos(), lastest) > StepLength)
            AddFootStep(PlayerHero.GetMyPos());
    }

    private void KnightsAutoMove()
    {
        foreach (var knight in controllKnightObjects)
        {
            if (knight.isAlive)
                knight.DoAutoMove();
        }
    }

    private void AddFootStep(Vector2 point)
    {
        // Records the point in lastest as well. A sixth entry pushes the oldest to index 5, where
        // it is removed, so the trail never exceeds five.
        footSteps.Insert(0, lastest = point);
        if (footSteps.Count > TrailLength)
            footSteps.RemoveAt(TrailLength);
    }
}
