namespace Emberdelve.Engine;

internal sealed partial class TextBlock
{
    /// <summary>The height of capitals in ems, over which a gradient runs.</summary>
    private const float CapitalHeight = 0.72f;

    public TextAlign Align { get; set; }
    public bool AtTop { get; set; }
    public ColorGradient? Gradient { get; set; }
    public Color OutlineColor { get; set; } = Color.FromHex("#1d1527");
    public int VisibleCharacters { get; set; } = int.MaxValue;

    private float AlignShare =>
        Align switch
        {
            TextAlign.Left => 0,
            TextAlign.Right => 1,
            _ => 0.5f,
        };

    public void Draw(DrawList list, Rect room, Color color)
    {
        if (Text == "" || color.A <= 0)
            return;
        var extent = Extent(room);
        var transform = list.Transform;

        // Letters and their outlines stay within a line and an em of the laid-out box.
        var reach = (FontSize + layout.Size.Y) * scale;
        if (!extent.Grown(reach).Transformed(transform).Overlaps(list.Clip))
            return;
        var toPixels = transform * Matrix3x2.CreateScale(list.PixelsPerUnit);
        list.Transform = Matrix3x2.CreateScale(1 / list.PixelsPerUnit);
        if (OutlineColor.A > 0)
            DrawLetters(list, toPixels, extent, color, outline: true);
        DrawLetters(list, toPixels, extent, color, outline: false);
        list.Transform = transform;
    }

    /// <summary>Where the edge before a character of the first line is; the end of the line if it has fewer.</summary>
    public float EdgeBefore(int character, Rect room)
    {
        var x = Extent(room).Left;
        for (var i = 0; i < Math.Min(character, layout.Letters.Count); i++)
            x += layout.Letters[i].Advance * scale;
        return x;
    }

    private void DrawLetters(DrawList list, Matrix3x2 toPixels, Rect extent, Color color, bool outline)
    {
        // Outlines overlap, so they must fade faster than the letters to look even.
        var ink = OutlineColor.WithAlpha(OutlineColor.A * color.A * color.A);
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2(
                extent.Left + (extent.Width - line.Width * scale) * AlignShare,
                extent.Top - line.Baseline * scale
            );
            for (var i = line.Start; i < Math.Min(line.End, VisibleCharacters); i++)
            {
                var letter = layout.Letters[i];
                if (!letter.IsBlank)
                {
                    var tint = outline ? ink : letter.Color * Color.White.WithAlpha(color.A) ?? color;
                    DrawLetter(list, letter, Matrix3x2.CreateTranslation(pen) * toPixels, tint, outline);
                }
                pen.X += letter.Advance * scale;
            }
        }
    }

    private void DrawLetter(DrawList list, in TextLayout.Letter letter, Matrix3x2 place, Color tint, bool outline)
    {
        var fontSize = letter.Size * scale;
        var pixels = fontSize * new Vector2(place.M11, place.M12).Length();
        var size = GlyphAtlas.SizeFor(pixels);
        var phase = 0;
        var isUpright = place is { M12: 0, M21: 0, M11: > 0 } && Math.Abs(place.M11 - place.M22) < place.M11 / 100;
        if (isUpright && pixels <= GlyphAtlas.LargestExact)
        {
            // Small upright text lies exactly on the window's pixels.
            var steps = MathF.Round(place.M31 * GlyphAtlas.Phases);
            var x = MathF.Floor(steps / GlyphAtlas.Phases);
            phase = (int)(steps - x * GlyphAtlas.Phases);
            place = Matrix3x2.CreateTranslation(x, MathF.Round(place.M32));
        }
        else
        {
            place = Matrix3x2.CreateScale(fontSize / size) * place;
        }

        var (region, area) = GlyphAtlas.Shared.Get(letter.Glyph, size, phase, outline);
        var gradient = outline || letter.Color is not null ? null : Gradient;
        list.Add(new Quad(region.Texture, CornerAt(0, 0), CornerAt(1, 0), CornerAt(1, 1), CornerAt(0, 1)));

        Corner CornerAt(float x, float y)
        {
            var point = area.Min + area.Size * new Vector2(x, y);
            var color = tint * gradient?.At(x, point.Y / (size * CapitalHeight)) ?? tint;
            return new(Vector2.Transform(point, place), region.At(new(x, y)), color);
        }
    }
}
