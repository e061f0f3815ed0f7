using System.Text;

namespace Emberdelve.Engine;

/// <summary>Looks over the shown interface for faults that a player would see.</summary>
public static partial class LayoutAudit
{
    /// <summary>Overlaps and overhangs up to this many screen units pass.</summary>
    private const float Slack = 4;

    /// <summary>The share of a line's height, above and below, that letters seldom reach.</summary>
    private const float Leading = 0.2f;

    private const float Faint = 0.1f;

    /// <summary>A picture fainter than this does not fight with a text over it.</summary>
    private const float Backdrop = 0.3f;

    /// <summary>The smallest letters of an alphabet that read well, in screen units.</summary>
    public const float SmallestText = 18;

    /// <summary>Chinese characters, kana and Hangul pack more strokes into a letter, and need more room to read.</summary>
    public const float SmallestEasternText = 22;

    /// <summary>One fault for each clipped, overlapping or unreadable text, missing glyph or picture, and control off the screen.</summary>
    public static List<LayoutFault> Run()
    {
        List<Box> seen = [];
        foreach (var canvas in UserInterface.Canvases)
            Collect(canvas, seen);
        return [.. seen.SelectMany(FaultsOf), .. Overlaps(seen), .. OverPictures(seen)];
    }

    private static Rect ScreenArea => new(Vector2.Zero, Screen.Size);

    /// <summary>The shown boxes in the order in which they are drawn.</summary>
    private static void Collect(Box box, List<Box> into, List<Box>? risen = null)
    {
        if (!box.Visible || box.Opacity < Faint)
            return;
        if (box.RisesOverScreen && risen is not null)
        {
            risen.Add(box);
            return;
        }
        into.Add(box);
        var isScreen = box.IsScreen || box is Canvas;
        List<Box>? inside = isScreen ? [] : risen;
        foreach (var child in box.Children.OfType<Box>())
            Collect(child, into, inside);
        if (isScreen)
            foreach (var mark in inside!)
                Collect(mark, into);
    }

    private static IEnumerable<LayoutFault> FaultsOf(Box box)
    {
        if (box is Image { Enabled: true, DrawnSprite: { IsMissing: true } sprite })
            yield return new(LayoutFault.MissingPicture, $"missing picture {sprite.Name}: {box.Path}");
        if (box is Button or Slider or TextField && IsCutOff(box, box.ScreenRect))
            yield return new(LayoutFault.ControlOffScreen, $"control off the screen at {box.ScreenRect}: {box.Path}");
        if (box is not Label label || !IsReadable(label))
            yield break;
        if (label.Block.MissingCharacters.FirstOrDefault() is { } character)
            yield return new(LayoutFault.MissingGlyph, $"missing glyph {character}: {Describe(label)}");
        if (label.Block.Overflows(label.Room.Size) || IsCutOff(label, Ink(label)))
            yield return new(LayoutFault.ClippedText, $"clipped text: {Describe(label)}");
        if (DrawnSize(label) is var (size, share) && share < 1 - Faint / SmallestText)
            yield return new(LayoutFault.ShrunkText, $"text of {size:0.#} units: {Describe(label)}");
        if (!label.IsPassing && Owner(label) is { } control && !Across(control.ScreenRect).Contains(Across(Ink(label))))
            yield return new(LayoutFault.LabelWiderThanControl, $"text wider than {control.Path}: {Describe(label)}");
        foreach (var fault in label.IsLiteral ? [] : WordingFaults(label))
            yield return fault;
    }

    private static IEnumerable<LayoutFault> Overlaps(List<Box> seen)
    {
        var texts = Texts(seen).ToList();
        foreach (var back in texts)
        foreach (var front in texts.Where(text => text.Index > back.Index))
        {
            var shared = back.Area.Intersect(front.Area);
            if (shared.Width <= Slack || shared.Height <= Slack)
                continue;
            if (!seen[(back.Index + 1)..front.Index].Any(between => Hides(between, shared.Center)))
                yield return new(
                    LayoutFault.TextOverText,
                    $"overlapping texts: {Describe(back.Label)} and {Describe(front.Label)}"
                );
        }
    }

    /// <summary>
    /// A text that a picture, a badge or another control's face partly covers, or that runs onto a control that is not its
    /// own. The pictures that a text is written over in its own widget are its backgrounds, and a text that lies under a
    /// cover (the shade behind a popup) is not read.
    /// </summary>
    private static IEnumerable<LayoutFault> OverPictures(List<Box> seen)
    {
        var pictures = seen.Index()
            .Where(entry =>
                entry.Item is Image { Enabled: true, Alpha: > Backdrop } image
                && (image.IsPlain || image.DrawnSprite is not null)
            )
            .Select(entry =>
                (entry.Index, Image: (Image)entry.Item, Area: Unclipped(entry.Item, ((Image)entry.Item).ScreenPicture))
            )
            .ToList();
        foreach (var (index, label, area) in Texts(seen))
        {
            var touching = pictures
                .Where(picture => picture.Area.Intersect(area) is { Width: > Slack, Height: > Slack })
                .Where(picture => !IsAbove(picture.Image, label))
                .ToList();
            if (touching.Any(picture => picture.Index > index && picture.Area.Grown(Slack).Contains(area)))
                continue;
            var (_, image, _) = touching.FirstOrDefault(picture =>
                !picture.Area.Grown(Slack).Contains(area)
                && (
                    picture.Index > index
                    || picture.Image is Button
                        && Owner(label) is null
                        && !seen[(picture.Index + 1)..index]
                            .Any(between => Hides(between, picture.Area.Intersect(area).Center))
                )
            );
            if (image is not null)
                yield return new(LayoutFault.TextOverImage, $"text over {image.Path}: {Describe(label)}");
        }
    }

    private static IEnumerable<(int Index, Label Label, Rect Area)> Texts(List<Box> seen) =>
        seen.Index()
            .Where(entry => entry.Item is Label { IsPassing: false } label && IsReadable(label))
            .Select(entry => (entry.Index, (Label)entry.Item, Unclipped(entry.Item, Ink((Label)entry.Item))));

    private static bool IsAbove(Box outer, Box box)
    {
        for (var above = box.Parent as Box; above is not null; above = above.Parent as Box)
        {
            if (above == outer)
                return true;
        }
        return false;
    }

    /// <summary>The control whose face a text is written on.</summary>
    private static Box? Owner(Label label)
    {
        for (var above = label.Parent as Box; above is not null; above = above.Parent as Box)
        {
            if (above is Button or TextField or Slider)
                return above;
        }
        return null;
    }

    private static (float Left, float Right) Across(Rect area) => (area.X, area.Right);

    private static bool Contains(this (float Left, float Right) outer, (float Left, float Right) inner) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack;

    private static (float Size, float Share) DrawnSize(Label label)
    {
        var matrix = label.WorldMatrix;
        var onScreen = new Vector2(matrix.M21, matrix.M22).Length();
        var (size, share) = label.Block.SmallestDrawn(label.Room.Size, rune => Need(rune) / onScreen);
        return (size * onScreen, share);
    }

    private static float Need(Rune rune) =>
        rune.Value switch
        {
            >= 0x1100 and <= 0x11FF or >= 0x3040 and <= 0x30FF or >= 0x3130 and <= 0x318F => SmallestEasternText,
            >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF => SmallestEasternText,
            _ => SmallestText,
        };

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
        // What rises over a list is cut only from the list outwards, and what rises over a screen from the screen.
        var isRisen = Rises(box);
        var isOverScreen = box.RisesOverScreen;
        for (var outer = box.Parent as Box; outer is not null; outer = outer.Parent as Box)
        {
            if (outer.Clips && !isRisen && !isOverScreen)
                yield return outer;
            isRisen = (isRisen && outer is not ScrollView) || Rises(outer);
            isOverScreen = (isOverScreen && !outer.IsScreen) || outer.RisesOverScreen;
        }

        static bool Rises(Box box) => box.RisesOverList && box.Above<ScrollView>() is not null;
    }

    /// <summary>Where a label's letters are on the screen, without the room above and below them.</summary>
    public static Rect Ink(Label label)
    {
        var text = label.TextRect;
        var margin = Math.Min(text.Height, label.FontSize) * Leading;
        return Box.Bounds(text with { Y = text.Y + margin, Height = text.Height - 2 * margin }, label.WorldMatrix);
    }

    private static string Describe(Label label) => $"\"{label.Text.ReplaceLineEndings(" ")}\" in {label.Path}";
}
