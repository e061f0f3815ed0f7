/*
 * Runs the adventure screen as a set of tabs: the stages, then three dungeons. The chosen tab is
 * kept in tempAdventureType, which SetToggle writes and from which ShownDungeon is derived.
 * SetToggle then brings the toggles, the stage box and the dungeons into line with it. Ticks and
 * ranking updates are passed on to the shown dungeon alone, and are dropped on the stages' tab.
 * DoInitialize wires the children once, while DoEnable refreshes them whenever the panel opens.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Where the player leaves the town for a stage or one of the three dungeons.</summary>
public sealed class AdventurePanel() : MainPanel(MainPanelType.STAGE_ADVENTURE)
{
    private AdventureType tempAdventureType;

    internal StageBox stageBox { get; } = new();
    internal StagePopupBox stagePopupBox { get; } = new();

    /// <summary>In the order of the tabs that follow the stages' tab.</summary>
    internal DungeonSelect[] dungeonSelects { get; } =
    [new(DungeonType.BOSS_DUNGEON), new(DungeonType.TIME_DUNGEON), new(DungeonType.LIMIT_DUNGEON)];

    /// <summary>
    /// A toggle's place here is cast back to AdventureType when it is pressed, so the enum's values
    /// must run from 0 without gaps.
    /// </summary>
    internal MenuToggle[] toggles { get; } = [.. Enum.GetValues<AdventureType>().Select(_ => new MenuToggle())];

    /// <summary>The entry of the chosen tab; none on the stages' tab.</summary>
    internal DungeonSelect? ShownDungeon => dungeonSelects.ElementAtOrDefault((int)tempAdventureType - 1);

    private static MainUIManager Main => MainUIManager.Inst;

    public bool GetStagePopupOn() => stagePopupBox.Visible;

    public AdventureType GetAdventureToggleType() => tempAdventureType;

    public Box PickQuestArrowDungeonSelect(StageIndex stage) => stageBox.stageSelects[(int)stage].myButton;

    public Box PickQuestArrowDungeonSelect(int round) => stagePopupBox.toggles[round].myButton;

    public override void DoInitialize()
    {
        foreach (var (index, toggle) in toggles.Index())
            toggle.Initialize(MenuToggleType.ADVENTURE, index, tab => SetToggle((AdventureType)tab));
        stageBox.Initialize(SetStagePopupBoxEnable);
        stagePopupBox.Initialize();
        foreach (var dungeon in dungeonSelects)
            dungeon.Initialize();
    }

    public override void DoEnable()
    {
        base.DoEnable();
        // A popup left open when the panel was last hidden must not reappear with it.
        stagePopupBox.Visible = false;
        foreach (var toggle in toggles)
            toggle.UpdateLocked();
        foreach (var dungeon in dungeonSelects)
            dungeon.OnPanelEnable();
        // Reapplies the kept tab, so the panel reopens where the player left it. This also plays
        // the click sound and refreshes the shown dungeon's ranking.
        SetToggle(tempAdventureType);
    }

    public void SetToggle(AdventureType target)
    {
        tempAdventureType = target;
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        foreach (var toggle in toggles)
            toggle.SetToggled(toggle.toggleIndex == (int)target);
        stageBox.SetEnables(target == AdventureType.STAGE);
        // On the stages' tab the index is 0 - 1 = -1, which yields null, so no dungeon matches and
        // the three are hidden.
        foreach (var dungeon in dungeonSelects)
            dungeon.SetEnables(dungeon == ShownDungeon);
        Main.QuestArrowCheck();
    }

    public void SetStagePopupBoxEnable(StageIndex stage) => stagePopupBox.SetEnable(stage);

    public void SetStagePopupBoxDisable() => stagePopupBox.SetDisable();

    public void SetStageRoundToggle(int round) => stagePopupBox.SetStageRoundToggle(round);

    /// <summary>
    /// Dungeons out of sight miss these ticks; SetEnables brings their ranking up to date when
    /// their tab is chosen.
    /// </summary>
    public void TimeTicking() => ShownDungeon?.TimeTicking();

    public void RankingCallback() => ShownDungeon?.UpdateRanking();

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // One press closes one layer, the topmost first: the profile, then the stage popup, then
        // the panel itself.
        if (Main.profileBox.Visible)
            Main.profileBox.SetDisable();
        else if (GetStagePopupOn())
            SetStagePopupBoxDisable();
        else
            Main.SetPanel(doSFX: true);
    }

    /// <summary>
    /// The profile box is reached through MainUIManager and is not built into this panel, so it has
    /// to be closed explicitly.
    /// </summary>
    protected override void OnHide() => Main.profileBox.SetDisable();

    protected override void Build(Box root)
    {
        root.Panel(ExtraTextType.PANEL_ADVENTURE)
            .Column(Kit.Even(toggles), Kit.Stack(stageBox, dungeonSelects).Grow().Shrink());
        // Added after the column, so that it lies over the tabs, and hidden until a stage is
        // chosen.
        root.With(stagePopupBox.Box.Hidden());
    }
}
