/*
 * Holds the tab's current toggle and mineral and passes them to the open box. SetToggle switches
 * the columns between ingots and pieces, then DoSelectMineral finds a mineral that is held, and
 * SetMineralToggle marks it and opens the box on it. Initialize must run once, after Build,
 * because it wires the toggles and fills the odds that forging reads. Other classes reach the page
 * through Inst.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The forge tab: it chooses a mineral, and opens on it the box that forges, refines, mixes or sells.</summary>
public sealed partial class MainForceManager : TabPage
{
    private MineralType? lastestMineralIndex;
    private MineralType? toggledMineralType;

    /// <summary>
    /// Set as soon as the page is constructed, so that the widgets it owns can use Inst;
    /// constructing a second page would replace it.
    /// </summary>
    public MainForceManager() => Inst = this;

    public static MainForceManager Inst { get; private set; } = null!;

    public MineralToggleType lastestToggleType { get; private set; }

    private static DataManager Player => DataManager.Inst;

    /// <summary>
    /// Smelting and mixing spend ingots; the other toggles work on mineral pieces. This picks the
    /// selector's caption, what its columns count and which pickups matter.
    /// </summary>
    private bool UsesIngots => lastestToggleType is MineralToggleType.SMELTING or MineralToggleType.MIX;

    private MineralBox OpenBox => Boxes[(int)lastestToggleType];

    public void Initialize()
    {
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.Initialize(MenuToggleType.MINERALS, index, chosen => SetToggle((MineralToggleType)chosen));
            toggle.TargetPanel = Boxes[index].Box;
        }
        equipChangePanel.Initialize();
        // A second call would add another clock, and the automatic forging countdown would then
        // run twice as fast.
        Scenes.Root.AddOnChild(new AutoSmeltClock(this));
        // Fills the odds before the first forge or chance display asks for them.
        UpdateForcePer();
        smeltingBox.RankRow.Holding(MainUIManager.Inst.miniRankBox);
        MainUIManager.Inst.miniRankBox.UpdateRanks();
    }

    public override void SetEnable()
    {
        UpdateForcePer();
        autoSmeltSettingBox.SetDisable();
        if (autoSmeltWorking)
            autoSmeltProcessingBox.UpdateCountText();
        // A running automatic forge keeps the toggle that was last open; otherwise the tab opens
        // on smelting.
        SetToggle(autoSmeltWorking ? lastestToggleType : MineralToggleType.SMELTING);
    }

    /// <summary>
    /// Leaving the tab restarts the countdown, so the next automatic forge comes a full interval
    /// later.
    /// </summary>
    public void SetDisable() => ResetAutoSmeltT();

    public bool IsInScreen() => MainUIManager.Inst.GetCurrentDownButtonType() == DownButtonType.FORCE;

    public MineralToggleType GetLastestToggleType() => lastestToggleType;

    public void SetToggle(MineralToggleType toggleType)
    {
        selector.ScrollToStart();
        lastestToggleType = toggleType;
        foreach (var (index, toggle) in toggles.Index())
            toggle.SetToggled(index == (int)toggleType);
        ResourceNameText.Text = (
            (Caption)(UsesIngots ? ExtraTextType.MINERAL_INGOT : ExtraTextType.MINERAL_PIECE)
        ).Text;
        // The columns have to know whether they stand for ingots or pieces before DoSelectMineral
        // asks them what is held.
        foreach (var column in selectColumns)
            column.SetEnable(UsesIngots);
        UpdateLocked();
        SetSmeltingAllBoxDisable();
        DoSelectMineral();
        MainUIManager.Inst.QuestArrowCheck();
    }

    /// <summary>Stays with the last mineral while some of it is held, and otherwise takes the best one that is.</summary>
    public void DoSelectMineral()
    {
        // While automatic forging runs, the smelting box follows the mineral being forged, even if
        // another was chosen under a different toggle.
        var wanted =
            autoSmeltWorking && lastestToggleType == MineralToggleType.SMELTING
                ? autoSmeltMineralType
                : lastestMineralIndex;
        // If the wanted mineral has run out, the last column with any stock wins: with stock in
        // columns 0 and 2 and column 1 wanted, column 2 is taken. With no stock at all the result
        // is null.
        SetMineralToggle(
            wanted is { } mineral && selectColumns[(int)mineral].HasThis()
                ? mineral
                : selectColumns.LastOrDefault(column => column.HasThis())?.mineralType
        );
    }

    public void SetMineralToggle(MineralType? mineral)
    {
        // Compared before the next line overwrites the old value; afterwards the mineral would
        // never look new.
        var isNew = mineral != toggledMineralType;
        lastestMineralIndex = toggledMineralType = mineral;
        foreach (var column in selectColumns)
            column.SetToggled(column.mineralType == mineral);
        // Choosing the same mineral again leaves the player's scroll position alone, unless the
        // list is at its start, where SetToggle has just put it.
        if (mineral is { } chosen && (isNew || selector.Offset == 0))
            selector.ScrollTo(selectColumns[(int)chosen].Box);
        // Runs for null too, so the box is told when no mineral is left.
        OpenBox.SetEnable(mineral);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void UpdateMineralInfo()
    {
        foreach (var column in selectColumns)
            column.UpdateInfo();
    }

    public void UpdateLocked()
    {
        smeltingBox.UpdateLocked();
        foreach (var toggle in toggles)
            toggle.UpdateLocked();
    }

    /// <summary>A mineral or an ingot has been picked up in the field.</summary>
    public void GetItemCallback(bool isIngot)
    {
        // While a piece is being forged the page is left as it is; FinishDecision selects again
        // once the piece is settled.
        if (!IsInScreen() || smeltingBox.isForcing)
            return;
        UpdateMineralInfo();
        // With nothing selected, the pickup may be the first usable mineral. Otherwise the open
        // box hears only of the kind it works with, so a picked up ingot does not disturb
        // refining.
        if (toggledMineralType is null)
            DoSelectMineral();
        else if (isIngot == UsesIngots)
            OpenBox.OnPickedUp();
        if (isIngot && SmeltingAllBoxEnabled())
            smeltingAllBox.UpdateText();
    }

    public void SetSmeltingAllBoxEnable(MineralType mineral) => smeltingAllBox.SetEnable(mineral);

    public void SetSmeltingAllBoxDisable() => smeltingAllBox.Visible = false;

    public bool SmeltingAllBoxEnabled() => smeltingAllBox.GetPanelEnable();

    public void SetForceAntiTouchPanel(bool blocks) => ForceAntiTouchImage.Visible = blocks;
}
