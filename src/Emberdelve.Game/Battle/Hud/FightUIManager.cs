/*
 * Holds the widgets of the HUD and passes calls from the fight code on to them, so that callers
 * reach them through Inst. Bars under units come from a pool: SpawnGage ties a box to a unit,
 * RemoveGage disables the box and so frees it for another, and PlaceStatusBoxes makes the boxes
 * follow their units. News of damage goes to the hero's box or, by way of a dictionary that
 * UpdateKnightColumns rebuilds, to a knight's column. InitializeFight resets the widgets for a
 * round, and InitializeTown builds on it.
 */
namespace Emberdelve.Game.World;

/// <summary>Moves the party between the town and fights, and is the frame of their HUD.</summary>
public sealed partial class FightUIManager : Component
{
    /// <summary>
    /// Filled by UpdateKnightColumns alone. A unit that is not a key here has no column, and news
    /// of its health is dropped.
    /// </summary>
    private readonly Dictionary<LivingEntity, FightKnightColumn> enableKnights = [];
    /// <summary>
    /// Holds the boxes in use and the free ones alike; a box is free when it is disabled, and none
    /// is taken out again.
    /// </summary>
    private readonly List<UnitStatusBox> poolingStatusBox = [];
    private readonly List<LivingEntity> gagedUnits = [];

    /// <summary>The units that have a health bar under them.</summary>
    public IReadOnlyList<LivingEntity> GagedUnits => gagedUnits;

    /// <summary>
    /// Set in OnAttach and null until then, whatever the declared type says.
    /// </summary>
    public static FightUIManager Inst { get; private set; } = null!;

    public Box StatusBoxHead { get; } = new Box("Status boxes").Fill();
    public FightLoadingPanel loadingPanel { get; } = new();
    public TakeDamageImage takeDamageImage { get; } = new();
    public FightPlayerBox fightPlayerBox { get; } = new();
    public TownLevelBox townLevelBox { get; } = new();
    /// <summary>
    /// The array's length is fixed, so at most KNIGHT_EQUIP_MAX knights can be shown.
    /// </summary>
    public FightKnightColumn[] fightKnightColumns { get; } =
    [.. Enumerable.Range(0, Enums.KNIGHT_EQUIP_MAX).Select(_ => new FightKnightColumn())];
    public RewardGageBox gageBox { get; } = new();
    public TargetHpBox targetHpBox { get; } = new();
    public QuestTimerBox timerBox { get; } = new();
    public QuestSubProgress questSubProgress { get; } = new();

    /// <summary>The minions killed in this fight.</summary>
    public int tempKillCount { get; private set; }

    public void Initialze()
    {
        takeDamageImage.SetDisable();
        townLevelBox.Initialize();
    }

    public void InitializeTown()
    {
        // Has to come first: it turns the town level box off, which would undo the last line here.
        InitializeFight();
        takeDamageImage.SetDisable();
        townLevelBox.SetEnables(true);
    }

    public void InitializeFight()
    {
        tempKillCount = 0;
        // Reads the dungeon type from the game manager, so the type must be set before this method
        // is called.
        UpdateProgressEnable(GameManager.Inst.dungeonType);
        targetHpBox.SetDisable();
        townLevelBox.SetEnables(false);
    }

    public void UpdateProgressEnable(DungeonType type) => questSubProgress.SetEnable(type);

    public void UpdateTownLevelBox() => townLevelBox.UpdateInfo();

    public void UpdateTargetBox(LivingEntity target)
    {
        // Where there is one enemy, the progress bar shows its health already.
        if (
            GameManager.Inst.dungeonType
            is not (
                DungeonType.TOWN
                or DungeonType.LIMIT_DUNGEON
                or DungeonType.LADDER_DUNGEON
                or DungeonType.TIMER_LADDER_DUNGEON
            )
        )
            targetHpBox.SetEnable(target);
    }

    /// <summary>
    /// Must run again whenever the party's knights change, or damage goes to the columns of the old
    /// party.
    /// </summary>
    public void UpdateKnightColumns()
    {
        enableKnights.Clear();
        // Zip stops at the shorter side, so columns without a knight are not reached below. With
        // two knights, the third column onward stays hidden only because of this loop.
        foreach (var column in fightKnightColumns)
            column.SetDisable();
        foreach (var (knight, column) in UnitManager.Inst.GetKnightObjects().Zip(fightKnightColumns))
        {
            column.SetEnable(knight);
            enableKnights[knight] = column;
        }
    }

    /// <summary>
    /// The hero has a box of its own; a unit that is neither the hero nor a knight with a column is
    /// passed over silently.
    /// </summary>
    public void DoTakeDamage(LivingEntity target)
    {
        if (target.IsHero())
            fightPlayerBox.UpdateHpText();
        else
            enableKnights.GetValueOrDefault(target)?.UpdateHpText();
    }

    public void DoTakeDamageFlash() => takeDamageImage.DoFlash();

    public void DoResurecction()
    {
        fightPlayerBox.DoResurecction();
        foreach (var column in enableKnights.Values)
            column.DoResurecction();
    }

    public void AddKillCount() => tempKillCount++;

    public int GetKillCount() => tempKillCount;

    /// <summary>
    /// Ties box and unit both ways and lists the unit; RemoveGage undoes all three steps.
    /// </summary>
    public void SpawnGage(LivingEntity unit)
    {
        var box = GetStatusBox();
        box.SetTargeting(unit);
        unit.SetStatusBox(box);
        gagedUnits.Add(unit);
    }

    public void RemoveGage(LivingEntity unit)
    {
        // The box is disabled while the unit still refers to it, since that reference is the way
        // to it. A unit without a box passes through unharmed.
        unit.statusBox?.SetDisable();
        gagedUnits.Remove(unit);
        unit.SetStatusBox(null);
    }

    public void ClearAllStatusBox()
    {
        // Goes through a copy, because RemoveGage takes units out of gagedUnits, and changing a
        // list while it is enumerated throws.
        foreach (var unit in gagedUnits.ToList())
            RemoveGage(unit);
    }

    public void SetTimerGage(float fraction, float seconds) => timerBox.SetTimerGage(fraction, seconds);

    public void UpdateTimerText(ScoreingBoxTextType type, float seconds) =>
        questSubProgress.UpdateTimerText(type, seconds);

    public void UpdateLadderTimerText(float seconds) => questSubProgress.UpdateLadderTimerText(seconds);

    public void UpdateScoreText(ScoreingBoxTextType type, long value, bool doPop) =>
        questSubProgress.UpdateScoreText(type, value, doPop);

    public void UpdateScorePerText(ScoreingBoxTextType type, float fraction, bool doPop) =>
        questSubProgress.UpdatePerText(type, fraction, doPop);

    public void UpdateSubProgressGage(float fraction) => questSubProgress.UpdateGage(fraction);

    public void UpdateSubProgressGage(float fraction, int current, int target) =>
        questSubProgress.UpdateGage(fraction, current, target);

    public void StartBossHpAnimation(float seconds) => questSubProgress.StartBossHpAnimation(seconds);

    public void SetBossHpDirect() => questSubProgress.SetBossHPDirect();

    public void SetProgressTarget(LivingEntity unit) => questSubProgress.SetTarget(unit);

    public void ProgressTakeDamage() => questSubProgress.TakeDamage();

    public void SetRewardBoxEnables(bool shown) => gageBox.SetEnables(shown);

    public void InitializeDungeon(DungeonType type) => gageBox.InitializeDungeon(type);

    public void UpdateScore(int score) => gageBox.UpdateScore(score);

    // The main screen places the widgets while the scene is still being built.
    protected override void OnAttach() => Inst = this;

    /// <summary>Puts each bar under units where its unit is drawn now.</summary>
    public void PlaceStatusBoxes()
    {
        for (var i = 0; i < poolingStatusBox.Count; i++)
            poolingStatusBox[i].Follow();
    }

    private UnitStatusBox GetStatusBox()
    {
        // Takes the first disabled box. Only when there is none is a new one made, which joins the
        // pool and hangs under StatusBoxHead.
        var box = poolingStatusBox.Find(pooled => !pooled.GetEnable());
        if (box is null)
        {
            poolingStatusBox.Add(box = new());
            StatusBoxHead.Holding(box);
        }
        return box;
    }
}
