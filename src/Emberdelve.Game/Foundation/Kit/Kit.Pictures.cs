namespace Emberdelve.Game;

public static partial class Kit
{
    private const float BodySize = 32;
    private const float CornerLockSize = 48;

    public static Label Label(Caption caption = default) => new(caption.Text) { FontSize = BodySize };

    public static Label Label(out Label label, Caption caption = default) => label = Label(caption);

    /// <summary>A caption between two rules, at the head of a part of a screen.</summary>
    public static Image Section(Caption caption) => Section(out _, caption);

    public static Image Section(out Label title, Caption caption = default) =>
        Row(Divider().Grow(), Label(out title, caption).Gold(), Divider().Grow()).Spaced(Gap.Medium);

    /// <summary>A dark strip with a name on the left and its value on the right.</summary>
    public static Image ValueRow(Caption name, out Label value) =>
        Row(Label(name).Muted().Left().Grow(), Label(out value).Right().OneLine()).Well().Padded(Gap.Large, Gap.Medium);

    /// <summary>A picture at its own size, until it is given another.</summary>
    public static Image Image(string sprite) => new(Art.Get(sprite));

    public static Image Icon(string sprite, float size = IconSize) => Image(sprite).Sized(size);

    /// <summary>A square for a picture that is set later.</summary>
    public static Image Icon(out Image icon, float size = IconSize) => icon = new Image().Sized(size);

    /// <summary>An icon and a number beside it, centred.</summary>
    public static Image Amount(out Image icon, out Label amount) =>
        Row(Icon(out icon), Label(out amount).OneLine()).Spaced(Gap.Tiny).Justified(Align.Center);

    public static Image Plain(Color color) => new() { IsPlain = true, Color = color };

    /// <summary>A framed square around a picture. Things that the player can own are shown by an ItemIcon.</summary>
    public static Image Slot(out Image picture, Hue hue = Hue.Grey, float size = SlotSize) =>
        new Image(Theme.SpriteOf("slot", hue)).Sized(size).With(picture = new Image().Fill(Gap.Medium));

    public static Gauge Gauge(out Gauge gauge, Hue hue = Hue.Gold) => gauge = new Gauge(hue);

    /// <summary>The red dot on the corner of something that has news. It starts hidden.</summary>
    public static Image Alert(out Image dot) =>
        dot = Icon("ui/alert", 36).At(Anchor.TopRight, Anchor.Center, -Gap.Small, -Gap.Small).Hidden();

    /// <summary>A gold frame around the chosen one of several things. It starts hidden.</summary>
    public static Image Selection(out Image frame) => frame = Image("ui/selection").Fill(-Gap.Tiny).Hidden();

    /// <summary>Darkens its parent, shows a padlock and takes the parent's presses.</summary>
    public static Image LockCover(out Image cover, params ReadOnlySpan<Pieces> belowLock) =>
        cover = Shade().Holding(Icon("ui/lock")).Holding(belowLock).Justified(Align.Center);

    /// <summary>A lock cover for a button that says what it does: the padlock sits on its corner, clear of the words.</summary>
    public static Image ButtonLockCover(out Image cover) =>
        cover = Shade().With(Icon("ui/lock", CornerLockSize).At(Anchor.TopLeft, Anchor.Center, Gap.Small, -Gap.Small));

    private static Image Shade() =>
        Column().Surface("ui/rounded", Gap.Tiny).Tinted(Theme.Night.WithAlpha(0.72f)).Fill().Solid();
}
