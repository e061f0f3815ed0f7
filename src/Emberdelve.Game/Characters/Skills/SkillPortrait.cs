using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A skill's picture in the frame of its tier.</summary>
public sealed class SkillPortrait(float size) : Widget
{
    private readonly ItemIcon icon = new();

    public Image IconImage => icon.IconImage;

    /// <param name="skill">Null leaves the frame empty.</param>
    public void Show(UnitSkill? skill)
    {
        if (skill is null)
            icon.SetEmpty();
        else
            icon.SetEnable(skill.skillIndex);
    }

    public void SetDimmed(bool isDimmed) => icon.SetColor(isDimmed ? ColorBox.Inst.DisableColor : Color.White);

    protected override void Build(Box root) => root.Sized(size).With(icon.Box.Sized(size));
}
