namespace Emberdelve.Engine;

/// <summary>Looks over the shown interface for faults that a player would see.</summary>
public static class LayoutAudit
{
    /// <summary>Overlaps and overhangs up to this many screen units pass.</summary>
    private const float Slack = 4;

    /// <summary>The share of a line's height, above and below, that letters seldom reach.</summary>
    private const float Leading = 0.2f;

    private const float Faint = 0.1f;

    /// <summary>One line for each clipped or overlapping text, missing glyph or picture, and control off the screen.</summary>
    public static List<string> Run()
    {
        List<Box> seen = [];
        foreach (var canvas in UserInterface.Canvases)
            Collect(canvas, seen);
        return [.. seen.SelectMany(FaultsOf), .. Overlaps(seen)];
    }

    private static Rect ScreenArea => new(Vector2.Zero, Screen.Size);

    private static void Collect(Box box, List<Box> into)
    {
        if (!box.Visible || box.Opacity < Faint)
            return;
        into.Add(box);
        foreach (var child in box.Children.OfType<Box>())
            Collect(child, into);
    }

    private static IEnumerable<string> FaultsOf(Box box)
    {
        if (box is Image { Enabled: true, DrawnSprite: { IsMissing: true } sprite })
            yield return $"missing picture {sprite.Name}: {box.Path}";
        if (box is Button or Slider or TextField && IsCutOff(box, box.ScreenRect))
            yield return $"control off the screen at {box.ScreenRect}: {box.Path}";
        if (box is not Label label || !IsReadable(label))
            yield break;
        if (label.Block.MissingCharacters.FirstOrDefault() is { } character)
            yield return $"missing glyph {character}: {Describe(label)}";
        if (label.Block.Overflows(label.Room.Size) || IsCutOff(label, Ink(label)))
            yield return $"clipped text: {Describe(label)}";
    }

    private static IEnumerable<string> Overlaps(List<Box> seen)
    {
        var texts = seen.Index()
            .Where(entry => entry.Item is Label { IsPassing: false } label && IsReadable(label))
            .Select(entry =>
                (entry.Index, Label: (Label)entry.Item, Area: Unclipped(entry.Item, Ink((Label)entry.Item)))
            )
            .ToList();
        foreach (var back in texts)
        foreach (var front in texts.Where(text => text.Index > back.Index))
        {
            var shared = back.Area.Intersect(front.Area);
            if (shared.Width <= Slack || shared.Height <= Slack)
                continue;
            if (!seen[(back.Index + 1)..front.Index].Any(between => Hides(between, shared.Center)))
                yield return $"overlapping texts: {Describe(back.Label)} and {Describe(front.Label)}";
        }
    }

    private static bool Hides(Box box, Vector2 point) =>
        box is Image { Enabled: true, Alpha: > 0.5f } image
        && (image.IsPlain || image.Sprite is not null)
        && Unclipped(box, box.ScreenRect).Contains(point);

    private static bool IsReadable(Label label) =>
        label is { Enabled: true, Alpha: > Faint, VisibleCharacters: > 0 } && !string.IsNullOrWhiteSpace(label.Text);

    /// <summary>Whether the screen or a clipping box cuts an area where no scrolling would help.</summary>
    private static bool IsCutOff(Box box, Rect area)
    {
        if (box is Label { IsPassing: true })
            return false;
        foreach (var outer in Clippers(box))
        {
            var window = (outer as ScrollView)?.Content.ScreenRect.Union(outer.ScreenRect) ?? outer.ScreenRect;
            if (!window.Grown(Slack).Contains(area))
                return true;
            if (outer is ScrollView)
                area = outer.ScreenRect;
        }
        return !ScreenArea.Grown(Slack).Contains(area);
    }

    private static Rect Unclipped(Box box, Rect area) =>
        Clippers(box).Aggregate(area, (left, outer) => left.Intersect(outer.ScreenRect));

    private static IEnumerable<Box> Clippers(Box box)
    {
        for (var outer = box.Parent as Box; outer is not null; outer = outer.Parent as Box)
        {
            if (outer.Clips)
                yield return outer;
        }
    }

    private static Rect Ink(Label label)
    {
        var text = label.TextRect;
        var margin = Math.Min(text.Height, label.FontSize) * Leading;
        return Box.Bounds(text with { Y = text.Y + margin, Height = text.Height - 2 * margin }, label.WorldMatrix);
    }

    private static string Describe(Label label) => $"\"{label.Text.ReplaceLineEndings(" ")}\" in {label.Path}";
}
