/*
 * Serves as the base of editor forms. A subclass describes its whole content in Compose, and the
 * controls made by the helpers here run their action through Change, which marks the page stale. A
 * later OnLateUpdate then empties Inputs and Page and composes them again. Data changed by other
 * means needs a call to Regenerate, or the form keeps its old values.
 */
namespace Emberdelve.Game;

/// <summary>A form that is laid out anew from the data after every change, so it can never be out of date.</summary>
public abstract class EditorPage : Widget
{
    /// <summary>
    /// Starts true so that the page is first filled without a change.
    /// </summary>
    private bool isStale = true;

    /// <summary>The fields of the page, by their captions.</summary>
    public Dictionary<string, NumberInput> Inputs { get; } = [];

    protected Box Page { get; } = Kit.Column();

    public void Regenerate() => isStale = true;

    protected static Label Text(string text) => Kit.Label(Caption.Of(text)).Small();

    protected static Image IconOf(MinionIndex minion) =>
        new Image(MinionDataBox.Inst.GetMinionInformation(minion).IconImage).Sized(Kit.TouchSize);

    protected abstract Box Compose();

    // Not at once: the control that made the change is still handling its event.
    protected override void OnLateUpdate()
    {
        // While the left button is held the rebuild waits, so a control is not destroyed in the
        // middle of a press.
        if (!isStale || Input.IsHeld(PointerButton.Left))
            return;
        // Cleared before Compose, so that a Regenerate made during it leads to another rebuild and
        // is not lost.
        isStale = false;
        Inputs.Clear();
        foreach (var old in Page.Children.ToList())
            old.Destroy();
        Page.With(Compose());
    }

    protected void Change(Action change)
    {
        change();
        Regenerate();
    }

    protected Button Small(string caption, Action change) =>
        Kit.Button(Caption.Of(caption)).Compact().OnClick(() => Change(change));

    /// <summary>A button for each name; the chosen one is grey and cannot be pressed.</summary>
    protected Box Toggles(int columns, IEnumerable<string> names, int chosen, Action<int> choose) =>
        Kit.Grid(
                columns,
                names
                    .Select((name, i) => Small(name, () => choose(i)).Set(button => button.Interactable = i != chosen))
                    .ToArray()
            )
            .Spaced(Gap.Tiny);

    /// <summary>
    /// Captions count from 1, but focused and the index given to focus count from 0: pressing 3
    /// calls focus with 2.
    /// </summary>
    protected Box Indexes(int count, int focused, Action<int> focus) =>
        Toggles(10, Enumerable.Range(1, count).Select(number => $"{number}"), focused, focus);

    protected Button Piece(MinionIndex minion, string caption, Action open) =>
        Kit.Tappable(out _, Kit.Column(IconOf(minion), Text(caption)).Aligned(Align.Center).Spaced(Gap.None).Card())
            .OnClick(() => Change(open));

    /// <summary>
    /// Clamps before the cast, which drops the fraction: with a least of 1, typing 0 writes 1 and
    /// 2.9 writes 2.
    /// </summary>
    protected NumberInput Number(
        string caption,
        Func<int> read,
        Action<int> write,
        int least,
        int most = int.MaxValue
    ) => Decimal(caption, () => read(), typed => write((int)Math.Clamp(typed, least, most)));

    /// <summary>
    /// The caption is the key in Inputs, so of two fields with one caption only the later is found
    /// there.
    /// </summary>
    protected NumberInput Decimal(string caption, Func<double> read, Action<double> write) =>
        Inputs[caption] = new(caption, read, typed => Change(() => write(typed)));

    protected Box Minion(string caption, MinionIndex minion, Action<MinionIndex> write) =>
        Kit.Row(
                IconOf(minion),
                Text(MinionDataBox.Inst.GetMinionName(minion)).Wide(300),
                Number(
                    caption,
                    () => (int)minion,
                    index => write((MinionIndex)index),
                    0,
                    MinionDataBox.Inst.GetMinionLength() - 1
                )
                    .Box.Grow()
            )
            .Aligned(Align.Center);
}
