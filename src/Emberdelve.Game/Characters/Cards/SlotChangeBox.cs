/*
 * A popup with one line per slot, for choosing which one to replace. The lines are built and
 * numbered once, and SetEnable refreshes each of them on every opening, since the slots may have
 * changed in between.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Asks which of the full slots gives way: a line for each.</summary>
public sealed class SlotChangeBox<TLine>(ExtraTextType question, int slotCount) : IPanelObject
    where TLine : SlotChangeLine, new()
{
    private TLine[] changeColumns = null!;

    public IReadOnlyList<TLine> Lines => changeColumns;

    public void SetEnable()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        PopIn();
        foreach (var line in changeColumns)
            line.SetEnable();
    }

    /// <summary>
    /// Hides without a sound, for use from code; the popup's own close control goes through
    /// Dismiss, which adds the click.
    /// </summary>
    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        root.Popup(ExtraTextType.CHANGE, onClose: Dismiss, Hue.Blue)
            .Narrow()
            .Column(Kit.Label(question).Muted(), Kit.Column(Kit.Widgets(out changeColumns, slotCount)));
        root.Hide();
        // Runs after the lines are built, because Initialize writes to a label that each line
        // makes in its own Build.
        foreach (var (slot, line) in changeColumns.Index())
            line.Initialize(slot);
    }

    private void Dismiss()
    {
        SetDisable();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
