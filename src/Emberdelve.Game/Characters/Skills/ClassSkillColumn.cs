/*
 * Shows one skill of the full list, the same one for the cell's whole life, with a mark while it
 * is equipped. UpdateInfo must run after ownership or equipment changes, or the dimming and the
 * mark fall behind.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One hero skill in the tab's list, dimmed until it is owned.</summary>
public sealed class ClassSkillColumn(UnitSkill tempSkill) : SkillCell
{
    private Image EquipedBox = null!;

    public bool HasThis() => tempSkill.HasThis();

    public override UnitSkill GetTargetSkill() => tempSkill;

    public override void UpdateInfo()
    {
        base.UpdateInfo();
        Portrait.SetDimmed(!HasThis());
        EquipedBox.Visible = tempSkill.isEquiped;
    }

    public void DoSpawnAnimation()
    {
        if (HasThis())
            TweenHelper.Inst.BounceObject(Box, 0.2f, new Vector2(1.2f), Ease.InBack);
    }

    protected override void Build(Box root)
    {
        base.Build(root);
        Portrait.Box.With(CardDisplay.InUseMark(out EquipedBox));
    }
}
