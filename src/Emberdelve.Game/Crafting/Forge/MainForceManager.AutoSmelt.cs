using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

// Forging one kind of ingot again and again, with a rule in place of the player's decision.
public sealed partial class MainForceManager
{
    /// <summary>Seconds between two forges: just longer than the hammer's swing.</summary>
    private const float resetAutoT = 1.01f;

    private bool autoSmeltWorking;
    private AutoSmeltToggleType tempAutoSmeltToggleType;
    private MineralType autoSmeltMineralType;
    private float currentAutoT;

    public bool AutoSmeltWorking() => autoSmeltWorking;

    public AutoSmeltToggleType GetAutoSmeltToggleType() => tempAutoSmeltToggleType;

    public MineralType GetAutoSmeltMineralType() => autoSmeltMineralType;

    public void SetAutoSmeltSettingBoxEnable(MineralType mineral) => autoSmeltSettingBox.SetEnable(mineral);

    public void SetAutoSmeltSettingBoxDisable() => autoSmeltSettingBox.SetDisable();

    public void StartAutoSmelt(AutoSmeltToggleType rule, MineralType startMineralType)
    {
        SetAutoSmeltSettingBoxDisable();
        (autoSmeltWorking, currentAutoT) = (true, -1f);
        (tempAutoSmeltToggleType, autoSmeltMineralType) = (rule, startMineralType);
        autoSmeltingMiniBox.SetEnable(startMineralType);
        Player.DoQuest(TownQuestType.AUTO_SMELT_QUEST, 1);
        MainUIManager.Inst.QuestArrowCheck();
        autoSmeltProcessingBox.SetEnable();
    }

    public void StopAutoSmelt()
    {
        smeltingBox.forceHammer.FinishSwing();
        autoSmeltWorking = false;
        smeltingBox.StopAutoSmelt();
        autoSmeltingMiniBox.SetDisable();
        autoSmeltProcessingBox.SetDisable();
    }

    public void ResetAutoSmeltT() => currentAutoT = resetAutoT;

    public void AutoSmeltCallback(bool isChange)
    {
        autoSmeltProcessingBox.UpdateCountText();
        if (isChange)
            AcceptChange();
        else
            AcceptDelete();
        autoSmeltingMiniBox.UpdateCountText();
        if (Player.GetIngotCount(autoSmeltMineralType) == 0)
            StopAutoSmelt();
    }

    private void AdvanceAutoSmelt()
    {
        if (!autoSmeltWorking || GameManager.Inst.dungeonType != DungeonType.TOWN || Time.Scale == 0f)
            return;
        if (currentAutoT > 0f)
            currentAutoT -= TimeManager.Inst.UpdateTime();
        else
            DoAutoSmelt();
    }

    private void DoAutoSmelt()
    {
        // A forge that comes due while the last swing is still landing waits for it, rather than being dropped.
        if (smeltingBox.isForcing)
            return;
        ResetAutoSmeltT();
        if (Player.GetIngotCount(autoSmeltMineralType) == 0)
            StopAutoSmelt();
        else if (smeltingBox.IsShown)
            smeltingBox.DoForce(autoSmeltMineralType);
        else
            smeltingBox.DoForceAutoNotVisible(autoSmeltMineralType);
    }

    /// <summary>Keeps the run's time from outside the page, which is hidden while another tab is open.</summary>
    private sealed class AutoSmeltClock(MainForceManager forge) : Component
    {
        protected override void OnUpdate() => forge.AdvanceAutoSmelt();
    }
}
