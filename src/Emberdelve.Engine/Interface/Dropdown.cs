namespace Emberdelve.Engine;

/// <summary>A button that shows one of several options, and opens a list of them all.</summary>
/// <param name="makeList">Builds the list from the options' buttons.</param>
/// <param name="makeOption">Builds the button of an option from its text and whether it is the chosen one.</param>
public sealed class Dropdown(Func<Box[], Box> makeList, Func<string, bool, Button> makeOption) : Button
{
    private const float MaxListHeight = 700;

    private Box? cover;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    /// <summary>The index of the chosen option. Setting it does not raise <see cref="Changed"/>.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            Caption.Text = Options.Count > 0 ? Options[field] : "";
        }
    }

    public Action<int>? Changed { get; set; }

    /// <summary>The options' buttons while the list is open.</summary>
    public IReadOnlyList<Button> OpenOptions { get; private set; } = [];

    protected override void OnShownChanged()
    {
        if (!IsShown && cover is not null)
            Runtime.Current.Post(Close);
    }

    private protected override void Fire()
    {
        OpenOptions = [.. Options.Select((text, i) => makeOption(text, i == Value).OnClick(() => Choose(i)))];
        var canvas = Canvas!;
        var place = Rect.FromCorners(canvas.ToLocal(ScreenRect.Min), canvas.ToLocal(ScreenRect.Max));
        var list = makeList([.. OpenOptions]).Wide(place.Width);
        var height = Math.Min(list.HeightAt(place.Width), MaxListHeight);
        var bottom = place.Bottom >= height ? place.Bottom - height : Math.Min(place.Top, canvas.Height - height);
        list.High(height).At(Anchor.BottomLeft, place.Left, bottom).Solid();
        cover = canvas.AddChild(new Box("Dropdown").Fill().OnPress(Close).With(list));
    }

    private void Choose(int index)
    {
        Close();
        if (index == Value)
            return;
        Value = index;
        Changed?.Invoke(index);
    }

    private void Close()
    {
        cover?.Destroy();
        (cover, OpenOptions) = (null, []);
    }
}
