namespace Emberdelve.Game;

public static partial class Kit
{
    private const float ButtonHeight = 108;
    private const float ButtonFontSize = 36;
    private const float ListRowHeight = 96;

    /// <summary>A button's face lies above its shadow, so its content sits high.</summary>
    private static readonly Insets ButtonPadding = new(Gap.Medium, Gap.Tiny, Gap.Medium, Gap.Small + 4);

    /// <summary>A blue button with a Caption, and an Icon that starts hidden. It turns grey while it is off.</summary>
    public static Button Button(Caption caption = default) => Dress(new Button(), caption);

    public static Button Button(out Button button, Caption caption = default) => button = Button(caption);

    /// <summary>A green button with a currency and a price, under a title if it is given one.</summary>
    public static PriceButton PriceButton(out PriceButton button, Caption title = default)
    {
        button = Dress(new PriceButton(), default).Primary();
        button.Icon.Sized(44).Show();
        button.Caption.OneLine();
        button.Title = Label(title).Small().OneLine().Set(label => label.Visible = title.Text != "");
        button.Layout = new ColumnLayout { Justify = Align.Center, Gap = -Gap.Tiny / 2 };
        return button.Holding(button.Title, Row(button.Icon, button.Caption).Spaced(Gap.Tiny).Justified(Align.Center));
    }

    /// <summary>A bare picture to press: ui/close, help, info, plus, minus, previous, next, or any icon.</summary>
    public static Button IconButton(out Button button, string sprite, float size = TouchSize) =>
        button = new Button(Art.Get(sprite)).Sized(size).Named(sprite).Set(b => b.TouchMargin = Gap.Tiny);

    /// <summary>Makes a whole piece, such as a card or an item's icon, one button.</summary>
    public static Button Tappable(out Button button, params ReadOnlySpan<Pieces> pieces) =>
        button = new Button().Holding(pieces);

    /// <summary>One tab of a row made with <see cref="Even"/>; see <see cref="KitStyle.SetSelected"/>.</summary>
    public static Button Tab(out Button tab, Caption caption = default)
    {
        tab = Button(caption).Compact();
        tab.DisabledSprite = null;
        tab.SetSelected(false);
        return tab;
    }

    /// <summary>A check box with its caption.</summary>
    public static Toggle Toggle(out Toggle toggle, Caption caption = default)
    {
        var mark = Image("ui/check").Fill(Gap.Tiny);
        toggle = new Toggle(mark)
        {
            Layout = new RowLayout { Gap = Gap.Small },
            Sinks = false,
        }.High(TouchSize);
        toggle.Caption = Label(caption).Left();
        return toggle.With(Icon("ui/field", 64).With(mark), toggle.Caption);
    }

    public static Slider Slider(out Slider slider, float min = 0, float max = 1)
    {
        var track = new Gauge(Hue.Gold).Fill(Insets.Of(Gap.Medium, 0)).High(36);
        slider = new Slider(track, track.Bar, Icon("ui/knob", 72)).High(TouchSize);
        slider.SetRange(min, max);
        return slider;
    }

    public static TextField TextField(out TextField field, Caption placeholder = default) =>
        field = new TextField(Label().Heading(), Label(placeholder).Tinted(Theme.Faint).OneLine())
            .Surface("ui/field", Insets.Of(Gap.Large, Gap.Tiny))
            .High(ListRowHeight);

    public static Dropdown Dropdown(out Dropdown dropdown)
    {
        dropdown = new Dropdown(
            options => Column(List(options).Set(list => list.Content.Spaced(Gap.None))).Plate(),
            (text, isChosen) => Tab(out _, Caption.Of(text)).Set(option => option.SetSelected(isChosen))
        );
        Dress(dropdown, default).Compact().Dark().With(Icon("ui/caret", 36)).Caption.Grow();
        return dropdown;
    }

    /// <summary>A touch area over its whole parent, in which a stick appears under the pointer.</summary>
    public static Joystick Joystick(out Joystick joystick, float size = 240) =>
        joystick = new Joystick(Icon("ui/stick-base", size), Icon("ui/stick-knob", size * 0.42f)).Fill();

    private static T Dress<T>(T button, Caption caption)
        where T : Button
    {
        button.Layout = new RowLayout { Gap = Gap.Small, Justify = Align.Center };
        button.DisabledSprite = Theme.SpriteOf("button", Hue.Grey);
        button.Icon = new Image().Sized(IconSize).Hidden();
        button.Caption = Label(caption).Font(ButtonFontSize);
        return button
            .Named(caption.Text)
            .Hued(Hue.Blue)
            .Padded(ButtonPadding)
            .High(ButtonHeight)
            .With(button.Icon, button.Caption);
    }
}
