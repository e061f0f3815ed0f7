using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// The rising texts that show, with where each may draw: once the frame's view has settled, just before it is drawn,
/// the texts that cannot reach it have their renderer switched off, so that drawing passes over them without reading
/// them. A crowd's numbers are lifted over the HUD and out of the view in their hundreds, and each would otherwise be
/// asked for, placed and measured against the view in every frame of its life.
/// </summary>
public sealed class TextsInSight : RuntimeSystem
{
    /// <summary>
    /// Screen units round the view within which a text is drawn all the same: far more than rounding can move its
    /// edges between this look and drawing's own, which then answers as before.
    /// </summary>
    private const float Margin = 2;

    private Entry[] entries = [];
    private int count;

    /// <param name="Box">Where the text may draw, in its parent's space.</param>
    /// <param name="IsOff">Whether its renderer is switched off for being out of sight.</param>
    private record struct Entry(RisingText Text, Node Parent, Rect Box, bool IsOff);

    /// <summary>Makes room for this many texts at once, behind a loading cover, so that a fight's crowd makes none.</summary>
    internal void MakeRoom(int texts)
    {
        if (entries.Length < texts)
            Array.Resize(ref entries, texts);
    }

    /// <summary>Lists a text that has begun to show; gives its place in the list.</summary>
    internal int Add(RisingText text)
    {
        if (count == entries.Length)
            Array.Resize(ref entries, Math.Max(64, 2 * count));
        entries[count] = new(text, text.Node.Parent!, Everywhere, !text.myText.Enabled);
        return count++;
    }

    /// <summary>Where the text at this place may draw now, in its parent's space.</summary>
    internal void Place(int at, Rect box) => entries[at].Box = box;

    /// <summary>Takes out the text at this place, and moves the last into it; gives the text that moved, if any.</summary>
    internal RisingText? Remove(int at)
    {
        var last = --count;
        entries[at] = entries[last];
        entries[last] = default;
        return at < last ? entries[at].Text : null;
    }

    /// <summary>A box that is always in sight: for a text whose place is not known.</summary>
    internal static readonly Rect Everywhere = new(-1e30f, -1e30f, 2e30f, 2e30f);

    protected override void OnFrameEnd()
    {
        if (count == 0)
            return;
        // The view the field is drawn through, once nothing more moves it in this frame; without one, every text is
        // drawn as it would be.
        var camera = MainCamera.Inst is { IsDestroyed: false } main ? main.GetCamera() : null;
        var isViewed = camera is { IsLive: true };
        var view = isViewed
            ? Rect.FromCorners(camera!.ViewportToWorld(Vector2.Zero), camera.ViewportToWorld(Vector2.One))
                .Grown(Margin / camera.ScreenUnitsPerWorldUnit)
            : Everywhere;
        Node? parent = null;
        var (toWorld, seen, isUpright) = (Matrix3x2.Identity, view, true);
        foreach (ref var entry in entries.AsSpan(0, count))
        {
            if (isViewed && entry.Parent != parent)
            {
                (parent, toWorld) = (entry.Parent, entry.Parent.WorldMatrix);
                // Under an upright parent, as the numbers' is, the view is taken into its space once, rather than
                // every box out of it.
                var toParent = Matrix3x2.Identity;
                isUpright = toWorld is { M12: 0, M21: 0 } && Matrix3x2.Invert(toWorld, out toParent);
                seen = Rect.FromCorners(Vector2.Transform(view.Min, toParent), Vector2.Transform(view.Max, toParent));
            }
            var isOff =
                isViewed && (isUpright ? !entry.Box.Overlaps(seen) : !entry.Box.Transformed(toWorld).Overlaps(view));
            if (isOff == entry.IsOff)
                continue;
            entry.IsOff = isOff;
            entry.Text.myText.Enabled = !isOff;
        }
    }
}
