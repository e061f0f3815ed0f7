/*
 * Runs the infinity list: the shared cycle, the purchase of levels and the dia reward for cycles
 * reached. The cycle is computed from the player's stats on demand, so a purchase can move it for
 * all rows at once, and the whole list is redrawn after one. A row calls DoUpgradeInfinity after
 * checking the price; the method judges the cycle's end first, then adds the levels and refreshes.
 * The reward button is refreshed along with the cycle gauge, and pulses while a reward can be
 * taken.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

// The eight infinity upgrades rise together: none may leave a cycle before all have finished it.
public sealed partial class MainUpgradeManager
{
    public const int LevelsPerCycle = 100;

    private const int LastCycle = 100;
    private const float PunchSeconds = 1;

    private InfinityCountSelectType lastestCountSelectType;
    private Tween infinitySequence = null!;

    /// <summary>
    /// Whole cycles only, capped at LastCycle: 250 gives cycle 2, whose end level is 300.
    /// </summary>
    public int CurrentInfinityCycleLevel() => Math.Min(LastCycle, Stats.GetCurrentInfinityMaxLevel() / LevelsPerCycle);

    /// <summary>The level that ends the current cycle.</summary>
    public int CurrentInfinityCycleUpgradeLevel() => (CurrentInfinityCycleLevel() + 1) * LevelsPerCycle;

    public bool IsInfinityCycleFullMax() => CurrentInfinityCycleLevel() == LastCycle;

    /// <summary>Whether every other upgrade has finished the cycle.</summary>
    public bool IsCycleFull(InfinityUpgradeType except) =>
        infinityUpgradeColumns.All(column => column.GetMyType() == except || column.IsCycleMax());

    public bool InfinityRewardAble() => !Stats.IsInfinityRewardMax() && CurrentInfinityCycleLevel() >= NextRewardCycle;

    public static int InfinityRewardDiaCount() => Design.GetInfinityRewardDiaCount();

    /// <summary>
    /// The cycle that earns the next reward: with a target index of 3 and a piece of 5, that is
    /// cycle 15.
    /// </summary>
    private static int NextRewardCycle => Stats.GetInfinityTargetRewardIndex() * Stats.InfinityRewardPiece();

    public void SetInfinityCountToggles(InfinityCountSelectType count)
    {
        lastestCountSelectType = count;
        foreach (var (index, toggle) in infinityCountSelectToggles.Index())
            toggle.SetToggled(index == (int)count);
        UpdateInfinityUpgrade();
    }

    public void UpdateInfinityUpgrade()
    {
        foreach (var column in infinityUpgradeColumns)
            column.UpdateColumn(lastestCountSelectType);
        UpdateInfinityLevel();
    }

    public void InfinityUpgradeTimeTicking()
    {
        // Prices are refreshed only while the list is on screen; opening it redraws the rows
        // anyway.
        if (IsShowing(UpgradeToggleType.INFINITY))
            Array.ForEach(infinityUpgradeColumns, column => column.OnTimeTicking());
    }

    /// <summary>
    /// Takes the cost without checking it, so the caller must have passed PurchaseAble, as DoButton
    /// does.
    /// </summary>
    public void DoUpgradeInfinity(InfinityUpgradeColumn targetColumn, int cost, int targetLevelUp)
    {
        // Worked out before the levels are added: afterwards targetColumn.Level would already
        // include them, and the cycle itself may have moved on. From level 98, buying 2 ends the
        // cycle at 100.
        var endsCycle = targetColumn.Level + targetLevelUp == CurrentInfinityCycleUpgradeLevel();
        Player.SetCost(targetColumn.Currency, add: false, cost, CostBoxAnimationLevel.LOWER);
        SoundManager.Inst.DoSFX(endsCycle ? SoundSFXType.PURCHASE_LEVEL_2 : SoundSFXType.PURCHASE_LEVEL_1);
        if (endsCycle && IsCycleFull(targetColumn.GetMyType()))
            Array.ForEach(infinityUpgradeColumns, column => column.DoFlash());
        Stats.AddInfinityUpgradeLevel(targetColumn.GetMyType(), targetLevelUp);
        Player.DoQuest(TownQuestType.TRANING_COUNT, targetLevelUp);
        HoverTextManager.Inst.SpawnSpent(targetColumn.PurchaseButton, cost);
        InfinityUpgradeCallback(targetColumn);
    }

    public void DoInfinityReward()
    {
        // The guard keeps a second call from paying out before the next target cycle is reached.
        if (!InfinityRewardAble())
            return;
        // Marked as rewarded before the button is refreshed at the end, so the refresh reads the
        // new state.
        Stats.SetInfinityRewarded(Stats.GetInfinityTargetRewardIndex());
        Player.SetCost(CostType.DIA, add: true, InfinityRewardDiaCount(), CostBoxAnimationLevel.UPPER);
        HoverTextManager.Inst.SpawnHoverText(
            InfinityRewardButton,
            HoverTextType.COST,
            CostTextAniType.YELLOW,
            directionUp: true,
            isUp: true,
            InfinityRewardDiaCount()
        );
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_DIA, InfinityRewardButton);
        TweenHelper.Inst.PunchScaleButton(InfinityRewardButton, PunchSeconds);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        UpdateInfinityRewardButton();
    }

    private void InfinityUpgradeCallback(InfinityUpgradeColumn column)
    {
        TweenHelper.Inst.PunchScaleButton(column.Box, PunchSeconds);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, column.Box);
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
        UnitManager.Inst.HeroUpgradeCallback(popUp: true);
        UpdateInfinityUpgrade();
    }

    private void UpdateInfinityLevel()
    {
        var cycle = CurrentInfinityCycleLevel();
        TextHelper.Inst.SetLevelText(CurrentLevelText, cycle);
        // The cast keeps the fraction: in whole numbers, 37 / 100 would be 0 until the last cycle.
        infinityLevelGage.UpdateAll(cycle, LastCycle, (float)cycle / LastCycle);
        UpdateInfinityRewardButton();
    }

    private void UpdateInfinityRewardButton()
    {
        NextRewardDiaText.Text = Stats.IsInfinityRewardMax()
            ? ""
            : $"{ExtraTextType.NEXT_REWARD.Text()}<br><color=yellow>{TextHelper.Inst.GetLevelText(NextRewardCycle)}</color>";
        SetInfinitybutton(InfinityRewardAble());
    }

    private void SetInfinitybutton(bool on)
    {
        InfinityRewardButton.Interactable = on;
        // Rewinding before the pause puts the button back at its resting size instead of freezing
        // it mid-pulse.
        if (!on)
            infinitySequence.Rewind().Pause();
        else if (!infinitySequence.IsPlaying)
            infinitySequence.Restart();
    }

    /// <summary>
    /// One round lasts 1.7 seconds, up to 1.2 and back. It scales the box around the button, while
    /// the punch in DoInfinityReward scales the button itself, so the two do not fight over one
    /// scale. The box must exist, so Build has to come first.
    /// </summary>
    private Tween NewRewardPulse() =>
        new Sequence()
            .Append(InfinityRewardButtonRect.ScaleTo(1.2f, 1).Eased(Ease.OutSine))
            .Append(InfinityRewardButtonRect.ScaleTo(1, 0.7f).Eased(Ease.OutBounce))
            .Looped(Tween.Forever)
            .Kept()
            .On(this)
            .Pause();
}
