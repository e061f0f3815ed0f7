/*
 * Drives the mineral panel: DoEnable refreshes the mine gauges and selects the party's current
 * mine, and a tab selects another through DoToggle. Both go through SetToggle, which stores the
 * choice in tempMineType and has SetMine fill the card and the grid. Levels are read through
 * mineralLev, which follows tempMineType, so that field has to be set before SetMine runs.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Each mine's level, and the chance of each mineral in its rocks.</summary>
public sealed partial class MineralPanel() : MainPanel(MainPanelType.MINERAL)
{
    private const int TopLevel = MineralLevelPacks.MAX_LEVEL;

    private MineType tempMineType;

    private int mineralLev => DataManager.Inst.GetMineralLevel(tempMineType);

    /// <summary>
    /// Fills the texts that depend on neither the chosen mine nor its level; the labels and tabs
    /// from Build must exist by then.
    /// </summary>
    public override void DoInitialize()
    {
        foreach (var (source, row) in Enum.GetValues<MineralEXPTextType>().Zip(mineralGetEXPTexts))
        {
            var levels =
                source == MineralEXPTextType.ROUND_CLEAR
                    ? MineralDataBox.Inst.GetRoundClearMineralLevel()
                    : MineralDataBox.Inst.GetTownScrollLevel();
            row.Text = $"{TranslateDataBox.Inst.GetMineralEXPGetString(source)} <color=yellow>+{levels}";
        }
        foreach (var mine in Enum.GetValues<MineType>())
            GetToggle(mine).Caption.Text = MineralDataBox.Inst.GetMineInformation(mine).GetNameString();
    }

    public override void DoEnable()
    {
        base.DoEnable();
        MainForceManager.Inst.UpdateForcePer();
        SetMineralPerBoxDisable();
        UpdateMineToggleGages();
        DataManager.Inst.DoQuest(TownQuestType.SEE_MINERAL_INFO, 1);
        MainUIManager.Inst.QuestArrowCheck();
        // Opening drops whatever tab was looked at last and goes back to the party's own mine.
        SetToggle(DataManager.Inst.GetCurrentMineType());
    }

    public override void SetEnable(bool open)
    {
        base.SetEnable(open);
        if (!open)
            InappDataBox.Inst.CheckMineralScrollPackPopup();
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        if (perBox.GetPanelEnable())
            SetMineralPerBoxDisable();
        else
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    public void SetToggle(MineType mine)
    {
        tempMineType = mine;
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.SetSelected(index == (int)mine);
            // The chosen tab cannot be tapped again, so a second tap does not restart the scroll
            // and bounce.
            toggle.Interactable = index != (int)mine;
        }
        grid.ScrollToStart();
        SetMine(mine);
    }

    public void SetMineralPerBoxEnable(MineralType mineral) => perBox.SetEnable(mineral);

    public void SetMineralPerBoxDisable() => perBox.SetDisable();

    private void SetMine(MineType mine)
    {
        var info = MineralDataBox.Inst.GetMineInformation(mine);
        var minerals = info.GetSpawnAbleMinerals();
        // A weight is expected for each mineral at the same position, since the loop below reads
        // both by one index.
        var weights = new MineralLevelPacks(mine).ToPers(isBonus: false, mineralLev);
        MineNameText.Text = info.GetNameString();
        IconImage.Sprite = MineralDataBox.Inst.GetPieceIcon(info.endMineral);
        TweenHelper.Inst.BounceObject(TopBoxRect, 0.5f, new(1.05f), Ease.Linear);
        UpdateLevelText();

        // Icons are created only as far as they are missing. After a mine with 6 minerals, one
        // with 4 reuses the first four and hides the last two.
        while (spawnIcons.Count < minerals.Length)
        {
            spawnIcons.Add(new MineralSpawnIcon(SetMineralPerBoxEnable));
            grid.Content.Holding(spawnIcons[^1]);
        }
        foreach (var (index, icon) in spawnIcons.Index())
        {
            icon.Visible = index < minerals.Length;
            // Dividing by the sum turns weights into shares of 1: 2, 3 and 5 become 0.2, 0.3 and
            // 0.5.
            if (icon.Visible)
                icon.SetEnable(index, minerals[index], weights[index] / weights.Sum());
        }
    }

    private void UpdateLevelText()
    {
        TextHelper.Inst.SetLevelText(LevelText, mineralLev);
        levelGage.UpdateAll(mineralLev, TopLevel, (float)mineralLev / TopLevel);
    }

    private void UpdateMineToggleGages()
    {
        foreach (var (index, gauge) in toggleGauges.Index())
            gauge.Value = (float)DataManager.Inst.GetMineralLevel((MineType)index) / TopLevel;
    }

    private void DoToggle(MineType mine)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        SetToggle(mine);
    }
}
