/*
 * Holds one line of text and turns keyboard events from UserInterface into edits of it. Each edit
 * runs through Insert or OnKey into Replace, which cuts the string and raises Changed, and then
 * Show, which stores text, caret and composition together and refreshes both labels. UserInterface
 * decides which field has the focus and calls OnFocusGained, OnKeyboard and OnFocusLost; DrawOver
 * then paints the caret or the selection from the same state.
 */
using System.Globalization;

namespace Emberdelve.Engine;

/// <summary>One line of text that the player edits. It takes typed, composed and pasted text.</summary>
public sealed class TextField : Image
{
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 1;
    private static readonly Color SelectionColor = Color.White.WithAlpha(0.3f);

    private readonly Label display;
    private readonly Label placeholder;
    private string text = "";
    /// <summary>
    /// What an input method is still composing. It is displayed at the caret but is not part of the
    /// text until it arrives as typed text or the focus goes.
    /// </summary>
    private string composition = "";
    /// <summary>
    /// An index into the text in UTF-16 units, from 0 to text.Length; Show throws if it lies
    /// outside.
    /// </summary>
    private int caret;
    /// <summary>
    /// The whole text is the only selection there is. Show clears it, so it lasts until the next
    /// edit or caret move.
    /// </summary>
    private bool isAllSelected;

    /// <param name="display">Shows the text.</param>
    /// <param name="placeholder">Shown while the field is empty.</param>
    public TextField(Label display, Label placeholder)
    {
        (this.display, this.placeholder, TakesPointer) = (display, placeholder, true);
        (display.IsLiteral, display.Wraps, display.MinFontScale) = (true, false, 0.3f);
        Layout = new RowLayout();
        this.With(display.Grow().With(placeholder.Fill()));
    }

    /// <summary>Setting it raises nothing.</summary>
    public string Text
    {
        get => text;
        // The caret goes to the end, and a composition or selection is dropped.
        set => Show(value, value.Length);
    }

    /// <summary>The most characters that the player can enter.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>Says which characters the player can enter.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>
    /// Raised by Replace, and only when the text really differs afterwards.
    /// </summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Runs on Enter and on losing the focus.</summary>
    public Action<string>? EditEnded { get; set; }

    public bool HasFocus { get; private set; }

    /// <summary>
    /// Goes through UserInterface so that the field which had the focus loses it first.
    /// </summary>
    public void Focus() => UserInterface.Current.Focus(this);

    internal void OnFocusGained()
    {
        HasFocus = true;
        Show(text, text.Length);
        Runtime.Platform.StartTextInput(ScreenRect);
    }

    internal void OnFocusLost()
    {
        // What an input method was still composing is what the player sees, so it is kept.
        if (composition != "")
            Insert(composition);
        (HasFocus, isAllSelected) = (false, false);
        Runtime.Platform.StopTextInput();
        EditEnded?.Invoke(text);
    }

    internal void OnKeyboard(InputEvent input)
    {
        // Keys are ignored during a composition, because there they steer the input method rather
        // than the text.
        if (input.Kind == InputEventKind.Text)
            Insert(input.Text);
        else if (input.Kind == InputEventKind.Composition)
            Show(text, caret, input.Text);
        else if (input.Kind is InputEventKind.KeyDown or InputEventKind.KeyRepeat && composition == "")
            OnKey(input.Key);
    }

    private protected override void DrawOver(DrawList list)
    {
        // The caret shows for the first half of each second; a selection does not blink.
        if (!HasFocus || (!isAllSelected && Time.RealNow % BlinkSeconds > BlinkSeconds / 2))
            return;
        // In an empty field the caret stands where the placeholder's words begin, not across their middle.
        var (writing, offset) = placeholder.Visible
            ? (placeholder, display.LocalPosition + placeholder.LocalPosition)
            : (display, display.LocalPosition);
        var room = writing.Room;
        // Counted in runes rather than chars: a character made of a surrogate pair is two chars
        // but one rune. The composition counts too, so the caret stands after it.
        var before = display.Text[..(caret + composition.Length)].EnumerateRunes().Count();
        var centre = new Vector2(writing.Block.EdgeBefore(before, room), room.Center.Y);
        var area = isAllSelected ? display.TextRect : Rect.FromCenter(centre, new(CaretWidth, display.FontSize));
        // The area was measured inside the label, so it is moved into the field's own space.
        area = new(area.Min + offset, area.Size);
        list.Add(Quad.Of(Atlas.White, area, isAllSelected ? SelectionColor : Color.White));
    }

    private void OnKey(Key key)
    {
        var control = Input.IsHeld(Key.Control);
        switch (key)
        {
            // Both keys keep the edits; EditEnded runs from OnFocusLost.
            case Key.Enter or Key.Escape:
                UserInterface.Current.Focus(null);
                break;
            case Key.Backspace:
                Replace(StepBack(), caret, "");
                break;
            case Key.Delete:
                Replace(caret, StepOn(), "");
                break;
            case Key.Left or Key.Right:
                Show(text, key == Key.Left ? StepBack() : StepOn());
                break;
            case Key.Home or Key.End:
                Show(text, key == Key.Home ? 0 : text.Length);
                break;
            case Key.A when control:
                isAllSelected = true;
                break;
            // Copies the whole text, whether or not it is selected.
            case Key.C when control:
                Runtime.Platform.Clipboard = text;
                break;
            case Key.V when control:
                Insert(Runtime.Platform.Clipboard);
                break;
        }
    }

    private void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(c => !char.IsControl(c) && (Accepts?.Invoke(c) ?? true)));
        // Takes only what still fits: with 60 of 64 characters used, a paste of 10 gives 4.
        // Selected text is about to be replaced, so it uses up no room. A surrogate pair that the
        // cut would split is dropped whole.
        var length = Math.Clamp(MaxLength - (isAllSelected ? 0 : text.Length), 0, accepted.Length);
        if (length > 0 && char.IsHighSurrogate(accepted[length - 1]))
            length--;
        Replace(caret, caret, accepted[..length]);
    }

    private void Replace(int from, int to, string with)
    {
        // With everything selected, the caller's range gives way to the whole text, so typing,
        // pasting and deleting all replace it.
        if (isAllSelected)
            (from, to) = (0, text.Length);
        var before = text;
        Show(text[..from] + with + text[to..], from + with.Length);
        if (text != before)
            Changed?.Invoke(text);
    }

    /// <summary>
    /// Steps by what the reader sees as one character. An "e" with a separate accent, then "x",
    /// starts at 0 and 2, so from 2 the caret goes to 0. At the start of the text the default, 0,
    /// keeps it in place.
    /// </summary>
    private int StepBack() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    /// <summary>
    /// At the end of the text the next length is 0, so Delete and Right change nothing.
    /// </summary>
    private int StepOn() => caret + StringInfo.GetNextTextElementLength(text, caret);

    private void Show(string newText, int newCaret, string composing = "")
    {
        (text, caret, composition, isAllSelected) = (newText, newCaret, composing, false);
        display.Text = text.Insert(caret, composition);
        placeholder.Visible = display.Text == "";
    }
}
