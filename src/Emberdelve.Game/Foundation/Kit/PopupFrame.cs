namespace Emberdelve.Game;

/// <summary>A dimmed screen with a window on it, under a ribbon with the title.</summary>
public sealed class PopupFrame : Box
{
    private const float PopupWidth = 980;
    private const float PanelWidth = 1085;
    private const float RibbonWidth = 620;
    private const float RibbonHeight = 106;
    private const float CornerButtonSize = 96;

    /// <summary>Keeps the window and its ribbon below the currencies.</summary>
    private static readonly Insets ScreenMargins = new(Top: 215, Bottom: Gap.Large);
    private static readonly Insets WindowPadding = new(Gap.Large, RibbonHeight / 2 + Gap.Medium, Gap.Large, Gap.Large);

    internal PopupFrame(Caption title, Action? onClose, Hue hue, bool isFull)
        : base("Frame")
    {
        IsScreen = true;
        Backdrop = Kit.Plain(Theme.Dim).Named("Backdrop").Fill().Solid();
        Title = Kit.Label(title).Title();
        Ribbon = Kit.Row(Title.Grow())
            .Sized(RibbonWidth, RibbonHeight)
            .Padded(Gap.Huge, Gap.Tiny)
            .At(Anchor.Top, Anchor.Center)
            .Set(ribbon => ribbon.Sprite = Theme.SpriteOf("ribbon", hue));
        Window = Kit.Column(Ribbon).Named("Window").Surface("ui/panel", WindowPadding).Spaced(Gap.Medium).Solid();
        Window.Wide(isFull ? PanelWidth : PopupWidth).Grow(isFull ? 1 : 0).Shrink();
        IsFull = isFull;

        if (onClose is not null)
        {
            CloseButton = Window.AddChild(NewCloseButton()).OnClick(onClose);
            if (!isFull)
                Backdrop.OnPress(onClose);
        }
        var stage = new FitBox(Screen.Portrait) { Layout = new ColumnLayout { Justify = Align.Center } };
        this.Fill().With(Backdrop, stage.Fill().Padded(ScreenMargins).With(Window));
    }

    public Image Backdrop { get; }
    public Image Window { get; }
    public Image Ribbon { get; }
    public Label Title { get; }
    public Button? CloseButton { get; }

    /// <summary>A full panel, rather than a popup over the screen.</summary>
    public bool IsFull { get; }

    /// <summary>A close button for the top right corner of a window.</summary>
    public static Button NewCloseButton() => CornerButton("ui/close", Anchor.TopRight, -Gap.Large);

    /// <summary>A help button for the top left corner of a window.</summary>
    public static Button NewHelpButton() => CornerButton("ui/help", Anchor.TopLeft, Gap.Large);

    /// <summary>Fills the window from top to bottom.</summary>
    public PopupFrame Column(params ReadOnlySpan<Pieces> pieces)
    {
        Window.Holding(pieces);
        Ribbon.MoveToFront();
        CloseButton?.MoveToFront();
        return this;
    }

    /// <summary>A smaller window, for a question or a message.</summary>
    public PopupFrame Narrow() => this.Set(frame => frame.Window.Wide(820));

    /// <summary>Fades the backdrop in and pops the window.</summary>
    public void PopIn(bool unscaled = false)
    {
        TweenHelper.Inst.SetBackgroundFade(Backdrop, unscaled);
        TweenHelper.Inst.SetPanelEnableBox(Window, unscaled);
    }

    /// <summary>Keeps the parts that a screen animates when it opens.</summary>
    public PopupFrame Bind(out Image backdrop, out Box window)
    {
        (backdrop, window) = (Backdrop, Window);
        return this;
    }

    private static Button CornerButton(string sprite, Vector2 corner, float inward) =>
        Kit.IconButton(out _, sprite, CornerButtonSize).At(corner, Anchor.Center, inward, -Gap.Small);
}
