/*
 * Shows the skill at one index of the hero's skills as a line to choose; a press puts the info
 * panel's skill in that slot through MainSkillManager.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed class ClassSkillChangeColumn : SlotChangeLine
{
    private readonly SkillPortrait portrait = new(120);

    protected override Widget Portrait => portrait;

    public override void SetEnable()
    {
        var skill = DataManager.Inst.GetHeroCard().GetSkillsAll()[myIndex];
        portrait.Show(skill);
        NameText.Text = skill.GetNameString();
        TextHelper.Inst.SetLevelText(LevelText, skill.GetSkillLevel());
    }

    protected override void DoButton() => MainSkillManager.Inst.SetChange(myIndex);
}
