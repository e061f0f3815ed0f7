/*
 * Holds what gold and talent rows have in common: the three looks of a row and the path of a
 * purchase. Subclasses supply the level, limits, prices and abilities. UpdateInfo reads these
 * afresh and draws the row as finished, locked or open. A press goes through Purchase, which
 * repeats the checks, and then to the subclass's Buy, whose call to MainUpgradeManager changes the
 * stats and redraws the rows.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A row of the gold or guild list: a stat that is locked, being raised, or at its top level.</summary>
public abstract partial class UpgradeColumn : Widget
{
    private const float BounceSeconds = 0.2f;
    private const float BounceScale = 1.05f;

    protected static UserStats Stats => DataManager.Inst.GetUserStats();

    protected abstract int Level { get; }

    protected abstract UnitStatsType Stat { get; }

    /// <summary>What a locked row asks for.</summary>
    protected abstract string Requirement { get; }

    /// <summary>
    /// A negative value means the track has no top level.
    /// </summary>
    public abstract int GetMaxLevel();

    public abstract int GetUnLockLevel();

    public abstract bool IsUnLock();

    /// <summary>Whether the player can pay for the next level.</summary>
    public abstract bool PurchaseAble();

    /// <summary>
    /// Without the first test, a limitless track with a top of -1 would count as finished at level
    /// 0.
    /// </summary>
    public bool IsMax() => GetMaxLevel() >= 0 && Level >= GetMaxLevel();

    public void DoPurchase() => Purchase(x1Button, most: 1);

    /// <summary>
    /// At level 47 of 50 this asks for at most 3. A limitless track asks for int.MaxValue, and Buy
    /// then stops at what can be paid.
    /// </summary>
    public void DoPurchaseMax() => Purchase(xMaxButton, GetMaxLevel() < 0 ? int.MaxValue : GetMaxLevel() - Level);

    public void UpdateInfo()
    {
        // Finished wins over locked, so a row at its top level never shows a lock, even if its
        // requirement is not met.
        var (isMax, isLocked, colors) = (IsMax(), !IsMax() && !IsUnLock(), ColorBox.Inst);
        var isOpen = !isMax && !isLocked;
        LockImage.Visible = isLocked;
        IconImage.Color = isLocked ? Theme.Faint : Color.White;
        x1Button.Interactable = xMaxButton.Interactable = isOpen && PurchaseAble();
        x1Button.Visible = xMaxButton.Visible = isOpen;
        MaxedText.Visible = isMax;
        uiGage.Visible = LevelText.Visible = !isLocked;
        if (isLocked)
        {
            CurrentText.Text = TextHelper.Inst.GetLabeledText(ExtraTextType.UNLOCK.Text(), Requirement);
            // A requirement to meet, in gold: red would read as an error.
            CurrentText.Gradient = Theme.GradientOf(Hue.Gold);
            // The level, gauge and price are skipped: they are hidden while the row is locked and
            // are set again once it opens.
            return;
        }

        TextHelper.Inst.SetLevelText(LevelText, Level);
        LevelText.Gradient = isMax ? colors.EXP : colors.TimeLine_YellowColor;
        CurrentText.Gradient = isMax ? colors.EXP : colors.TimeLine_CurrentColor;
        // The next level's value is asked for only below the top, so AbilityAt is not called past
        // the last level.
        CurrentText.Text = isMax
            ? MaxValueText()
            : $"{ValueText(Level)} -> <color=yellow>{ValueText(Level + 1)}</color>";
        // Narrows the visibility set above: a limitless track has no end to measure against, so
        // its gauge is hidden.
        uiGage.Visible = GetMaxLevel() > 0;
        uiGage.UpdateAll(Level, GetMaxLevel(), Amounts.Fraction(Level, GetMaxLevel()));
        if (isOpen)
            ShowPrice();
    }

    protected abstract float AbilityAt(int level);

    protected abstract void ShowPrice();

    /// <summary>Buys as many levels as can be paid for, up to <paramref name="most"/>.</summary>
    protected abstract void Buy(Button pressed, int most);

    protected virtual string MaxValueText() => ValueText(Level);

    /// <summary>
    /// Lists the flat stats; a stat not named here is shown as a percentage, so a new flat stat
    /// must be added.
    /// </summary>
    protected bool IsPercentage =>
        Stat
            is not (
                UnitStatsType.AD
                or UnitStatsType.HP
                or UnitStatsType.DEF
                or UnitStatsType.MDEF
                or UnitStatsType.ASPD
                or UnitStatsType.MOVE_SPEED
            );

    /// <summary>
    /// Speeds keep up to three decimals, as in 1.25, because rounding would hide small gains; the
    /// other flat stats are rounded to whole numbers.
    /// </summary>
    private string ValueText(int level) =>
        IsPercentage ? TextHelper.Inst.GetPercentageString(AbilityAt(level))
        : Stat is UnitStatsType.ASPD or UnitStatsType.MOVE_SPEED ? $"{AbilityAt(level):0.###}"
        : $"{Maths.RoundToInt(AbilityAt(level)):N0}";

    private void Purchase(Button pressed, int most)
    {
        // The row may be out of date when pressed. If a check fails, nothing is bought and the row
        // is redrawn to show why.
        if (IsMax() || !IsUnLock() || !PurchaseAble())
        {
            UpdateInfo();
            return;
        }
        Buy(pressed, most);
        TweenHelper.Inst.BounceObject(pressed, BounceSeconds, new Vector2(BounceScale), Ease.Linear);
        uiTweener.SetTween();
        // Runs after Buy, since the new level may finish this track and move the arrow to another
        // row.
        MainUIManager.Inst.QuestArrowCheck();
    }
}
