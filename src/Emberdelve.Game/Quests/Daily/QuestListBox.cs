/*
 * Draws a row that can be pressed, with a lock, a name and a selection frame. SetEnable comes
 * before SetLocked, because the name of a locked row is made from the stored index.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>An entry of a list of quests, which can be locked or selected.</summary>
public sealed class QuestListBox : Widget
{
    private Image LockedImage = null!;
    private Image SelectImage = null!;
    private Image ProcessingIconRect = null!;
    private Label questNameText = null!;
    private Button myButton = null!;
    private int index;

    public void SetEnable(int index) => (this.index, Visible) = (index, true);

    /// <summary>
    /// The lock, the button and the quest icon switch together, so a locked row cannot be pressed.
    /// </summary>
    public void SetLocked(bool isLocked)
    {
        (LockedImage.Visible, myButton.Interactable, ProcessingIconRect.Visible) = (isLocked, !isLocked, !isLocked);
        // The index starts at 0 and the numbering at 1, so index 0 asks for numeral 1, with dashes
        // in place of the name.
        if (isLocked)
            (questNameText.Text, questNameText.Color) = (
                $"{TextHelper.Inst.GetRomeNumber(index + 1)}. ----",
                Color.Grey
            );
    }

    public void SetSelected(bool isSelected) => SelectImage.Visible = isSelected;

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(
                out myButton,
                Kit.Row(
                        LockedImage = Kit.Icon("ui/lock"),
                        Kit.Label(out questNameText).Left().Grow(),
                        ProcessingIconRect = Kit.Icon("icons/quest")
                    )
                    .Card(),
                Kit.Selection(out SelectImage)
            )
        );
}
