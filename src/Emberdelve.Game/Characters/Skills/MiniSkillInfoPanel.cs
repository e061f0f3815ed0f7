/*
 * Shows a small note about a skill near the box it is opened for. SetEnable fills the texts, then
 * UpdatePos shows the panel and places the note, moved sideways near a screen edge. A dark
 * backdrop over the whole panel closes it on a press.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A note on a skill beside the cell that was pressed. A press anywhere puts it away.</summary>
public sealed class MiniSkillInfoPanel : Widget
{
    /// <summary>
    /// Both the layout and the edge test in GetScreenPos use this width, so the test stays true
    /// when it changes.
    /// </summary>
    private const float NoteWidth = 520;
    private static readonly Vector2 EdgeShift = new(100, 0);
    private static readonly Vector2 Drop = new(0, -35);

    private readonly SkillPortrait portrait = new(110);
    private Label NameText = null!,
        SkillTypeText = null!,
        InfoText = null!,
        CoolTimeText = null!;

    internal Box BoxRect { get; private set; } = null!;

    public void SetEnable(Box target, UnitSkill skill)
    {
        portrait.Show(skill);
        (NameText.Text, InfoText.Text) = (skill.GetNameString(), skill.GetInfoString());
        SkillTypeText.Text = TranslateDataBox.Inst.SkillTypeString(skill.GetSkillType());
        CoolTimeText.Text = $"{skill.GetLastCoolTime():0.###}";
        UpdatePos(target);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        BoxRect = Kit.Column(
                Kit.Row(
                    portrait,
                    Kit.Column(
                            Kit.Label(out NameText).Gold().Left().OneLine(),
                            Kit.Row(
                                Kit.Label(out SkillTypeText).Small().Muted().Left().Grow(),
                                Kit.Icon("icons/clock", 36),
                                Kit.Label(out CoolTimeText).Small().OneLine()
                            )
                        )
                        .Justified(Align.Center)
                        .Grow()
                ),
                Kit.Label(out InfoText).Font(28).Paragraph()
            )
            .Tile()
            .Wide(NoteWidth)
            .At(Anchor.BottomLeft, Anchor.Top);
        root.With(Kit.Plain(Color.Black.WithAlpha(0.4f)).Fill().OnPress(SetDisable), BoxRect);
    }

    private void UpdatePos(Box target)
    {
        // Brought in front first, so that siblings added later don't cover the note.
        Box.MoveToFront();
        Visible = true;
        BoxRect.AnchoredPosition = GetScreenPos(target);
        TweenHelper.Inst.BounceObject(BoxRect, 0.3f, new Vector2(1, 1.025f), Ease.OutSine);
    }

    /// <summary>
    /// Gives the target's centre lowered by 35, moved 100 inwards when half the note, 260, would
    /// cross an edge. With a panel 1080 wide, a target at x 200 would start the note at -60, so it
    /// moves to 300; one at 900 would end it at 1160, so it moves to 800.
    /// </summary>
    private Vector2 GetScreenPos(Box target)
    {
        var centre = target.CanvasCenter;
        var position = centre + Drop;
        if (centre.X - NoteWidth / 2 < 0)
            position += EdgeShift;
        if (centre.X + NoteWidth / 2 > Box.Size.X)
            position -= EdgeShift;
        return position;
    }
}
