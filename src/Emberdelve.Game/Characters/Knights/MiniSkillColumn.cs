/*
 * Shows a single class skill with its level, or a cover naming the level that unlocks it.
 * KnightPanel reuses the cells from knight to knight, so SetEnable sets every visible part again
 * and keeps the skill in tempSkill for the click, which opens the skill's info at this cell.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One of a knight's class skills, under a lock until the knight reaches its level.</summary>
public sealed class MiniSkillColumn : Widget
{
    private readonly SkillPortrait portrait = new(Kit.SlotSize);
    private Label LevelText = null!,
        UnlockText = null!;
    private Image LockedBox = null!;
    private UnitSkill tempSkill = null!;

    public Button myButton { get; private set; } = null!;

    public void SetEnable(UnitSkill target, int knightLevel, int unlockLevel, int skillLev)
    {
        // The cell may have been hidden for an earlier knight with fewer skills.
        Visible = true;
        portrait.Show(tempSkill = target);
        // Reaching the level is enough: with an unlock level of 20, a knight at 19 sees the cover
        // and one at 20 does not.
        LockedBox.Visible = knightLevel < unlockLevel;
        myButton.Interactable = LevelText.Visible = !LockedBox.Visible;
        TextHelper.Inst.SetLevelText(UnlockText, unlockLevel);
        TextHelper.Inst.SetLevelText(LevelText, skillLev);
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    portrait,
                    CardDisplay.CornerLevel(out LevelText),
                    Kit.LockCover(out LockedBox, Kit.Label(out UnlockText))
                )
                .OnClick(() => MainUIManager.Inst.SetMiniSkillInfoEnable(Box, tempSkill))
        );
}
