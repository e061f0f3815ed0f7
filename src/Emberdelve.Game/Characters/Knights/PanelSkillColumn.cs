/*
 * Shows a skill's icon, name and description in a card, filled and made visible by SetEnable,
 * emptied and hidden by SetDisable.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A skill shown as a default attack, with its description.</summary>
public sealed class PanelSkillColumn : Widget
{
    /// <summary>
    /// Korean for "(basic attack)", put after the skill's name whichever skill is passed in.
    /// </summary>
    private const string defaultAtkStr = "(기본 공격)";

    private Image IconImage = null!;
    private Label NameText = null!,
        InfoText = null!;

    public void SetEnable(UnitSkill skill)
    {
        (IconImage.Sprite, Visible) = (skill.GetIconImage(), true);
        (NameText.Text, InfoText.Text) = ($"{skill.GetNameString()} {defaultAtkStr}", skill.GetInfoString());
    }

    /// <summary>
    /// Clears the contents as well as hiding them, so nothing of the last skill is left in the
    /// widgets.
    /// </summary>
    public void SetDisable() => (IconImage.Sprite, NameText.Text, InfoText.Text, Visible) = (null, "", "", false);

    protected override void Build(Box root) =>
        root.Row(
                Kit.Icon(out IconImage, Kit.SlotSize),
                Kit.Column(Kit.Label(out NameText).Gold().Left(), Kit.Label(out InfoText).Small().Paragraph()).Grow()
            )
            .Card();
}
