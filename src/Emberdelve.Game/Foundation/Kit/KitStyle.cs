namespace Emberdelve.Game;

/// <summary>The kit's styles, chained onto its pieces.</summary>
public static class KitStyle
{
    /// <summary>Adds pieces. Without a layout, those that are neither sized nor pinned fill the box.</summary>
    public static T Holding<T>(this T box, params ReadOnlySpan<Pieces> pieces)
        where T : Box
    {
        foreach (var piece in pieces)
        foreach (var child in piece.Boxes)
        {
            if (box.Layout is null && !child.Floats && !child.Hugs)
                (child.AnchorMin, child.AnchorMax) = (Vector2.Zero, Vector2.One);
            box.AddChild(child);
        }
        return box;
    }

    /// <summary>Fills a widget's root with a row, and gives the row.</summary>
    public static Image Row(this Box root, params ReadOnlySpan<Pieces> pieces) => root.Filled(Kit.Row(pieces));

    /// <summary>Fills a widget's root with a column, and gives the column.</summary>
    public static Image Column(this Box root, params ReadOnlySpan<Pieces> pieces) => root.Filled(Kit.Column(pieces));

    /// <summary>Makes the root a popup: a dimmed screen and a window as high as its content.</summary>
    /// <param name="onClose">Run by the close button and by a press beside the window; without it there is neither.</param>
    public static PopupFrame Popup(this Box root, Caption title, Action? onClose = null, Hue hue = Hue.Red) =>
        root.Fill().AddChild(new PopupFrame(title, onClose, hue, isFull: false));

    /// <summary>Makes the root a full panel: a dimmed screen and a window over all of it but the currencies.</summary>
    public static PopupFrame Panel(this Box root, Caption title, Action? onClose = null, Hue hue = Hue.Red) =>
        root.Fill().AddChild(new PopupFrame(title, onClose, hue, isFull: true));

    private static Image Filled(this Box root, Image content)
    {
        root.Holding(content);
        return content;
    }

    extension<T>(T image)
        where T : Image
    {
        /// <summary>A dark hollow, for values and lists.</summary>
        public T Well() => image.Surface("ui/well", Gap.Medium);

        /// <summary>A raised card, for an entry of a list or grid.</summary>
        public T Card() => image.Surface("ui/card", Gap.Medium);

        /// <summary>An outlined violet tile, for things that stand on the field.</summary>
        public T Tile() => image.Surface("ui/tile", Gap.Medium);

        /// <summary>A dark, slightly clear plate, for texts over the field.</summary>
        public T Plate() => image.Surface("ui/plate", Insets.Of(Gap.Medium, Gap.Small));

        public T Surface(string sprite, Insets padding) => image.Padded(padding).Set(i => i.Sprite = Art.Get(sprite));
    }

    extension<T>(T button)
        where T : Button
    {
        public T Primary() => button.Hued(Hue.Green);

        public T Danger() => button.Hued(Hue.Red);

        public T Dark() => button.Set(b => b.Sprite = Art.Get("ui/button-dark"));

        public T Hued(Hue hue) => button.Set(b => b.Sprite = Theme.SpriteOf("button", hue));

        /// <summary>Lower and with a smaller text, for rows of a list.</summary>
        public T Compact() => button.High(Kit.TouchSize).Set(b => b.Caption.Font(30));

        public T WithIcon(string sprite) => button.Set(b => (b.Icon.Sprite, b.Icon.Visible) = (Art.Get(sprite), true));
    }

    /// <summary>Gives a tab its look: gold while it is selected.</summary>
    public static void SetSelected(this Button tab, bool isSelected) =>
        tab.Sprite = Art.Get(isSelected ? "ui/button-gold" : "ui/button-dark");

    extension(Label label)
    {
        public Label Title() => label.Font(48);

        public Label Heading() => label.Font(40);

        public Label Small() => label.Font(26);

        public Label Font(float size) => label.Set(l => l.FontSize = size);

        public Label Muted() => label.Tinted(Theme.Muted);

        public Label Gold() => label.Tinted(Theme.Gold);

        public Label Left() => label.Set(l => l.Align = TextAlign.Left);

        public Label Right() => label.Set(l => l.Align = TextAlign.Right);

        /// <summary>Starts at the top left, as a paragraph does.</summary>
        public Label Paragraph() => label.Left().Set(l => l.AtTop = true);

        /// <summary>Shrinks rather than wraps: for numbers and names.</summary>
        public Label OneLine() => label.Set(l => l.Wraps = false);

        /// <summary>Shows tags as they are written: for nicknames.</summary>
        public Label Literal() => label.OneLine().Set(l => l.IsLiteral = true);
    }
}
