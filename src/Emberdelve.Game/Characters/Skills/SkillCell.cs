/*
 * Draws a skill's portrait, level, copies gauge and alert as one button that opens the skill's
 * info panel. Subclasses choose the skill through GetTargetSkill, with null for none, and extend
 * UpdateInfo and Build with their own marks. UpdateInfo must run after the skill changes, as
 * nothing here watches it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A skill with its level and its copies. Pressing it opens the skill's panel.</summary>
public abstract class SkillCell : Widget
{
    private Label LevelText = null!;
    private Image AlertImage = null!;
    private UIGage gage = null!;

    public Button myButton { get; private set; } = null!;
    protected SkillPortrait Portrait { get; } = new(160);

    public abstract UnitSkill? GetTargetSkill();

    public virtual void UpdateInfo()
    {
        var skill = GetTargetSkill();
        Portrait.Show(skill);
        // A cell without a skill can't be pressed, so the click handler may take the skill as
        // non-null.
        myButton.Interactable = skill is not null;
        AlertImage.Visible = skill?.CanRise() ?? false;
        // A skill not yet owned gets the same blank level and 0/1 gauge as an empty slot.
        if (skill is not null && skill.HasThis())
        {
            TextHelper.Inst.SetLevelText(LevelText, skill.GetSkillLevel());
            gage.ShowCopies(skill);
        }
        else
        {
            LevelText.Text = "";
            gage.ShowEmpty("0/1");
        }
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Column(
                            Portrait.Box.With(CardDisplay.CornerLevel(out LevelText), Kit.Alert(out AlertImage)),
                            Kit.Widget(out gage).High(CardDisplay.GaugeHeight)
                        )
                        .Spaced(Gap.Tiny)
                )
                .OnClick(() => MainUIManager.Inst.SetSkillInfoPanel(GetTargetSkill()!))
        );
}
