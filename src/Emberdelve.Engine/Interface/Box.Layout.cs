using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

// Layout is pulled, never pushed: a change only marks boxes stale, and reading a place or drawing lays out just the
// stale boxes on the way. A game without a window lays out next to nothing.
public partial class Box
{
    private List<Box>? items;
    private bool areItemsStale = true;
    private bool isArrangementStale = true;
    private float? naturalWidth;
    private (float Width, float Height)? measured;
    private Vector2 placedSize;
    private Vector2 restPosition;

    /// <summary>How often this box has placed its children.</summary>
    public int LayoutCount { get; private set; }

    internal float NaturalWidth => FixedWidth ?? (naturalWidth ??= MeasureWidth() + Padding.Total.X);

    /// <summary>The box in its own space, as last placed.</summary>
    private protected Rect PlacedRect => new(-Pivot * placedSize, placedSize);

    /// <summary>The box less its padding, as last placed.</summary>
    private protected Rect ContentRect =>
        new(PlacedRect.Min + Padding.BottomLeft, Vector2.Max(Vector2.Zero, placedSize - Padding.Total));

    /// <summary>The children that count towards the box's size.</summary>
    private ReadOnlySpan<Box> Items
    {
        get
        {
            if (areItemsStale)
            {
                items?.Clear();
                for (var i = 0; i < Children.Count; i++)
                {
                    if (Children[i] is Box { Visible: true, Floats: false } item)
                        (items ??= []).Add(item);
                }
                areItemsStale = false;
            }
            return CollectionsMarshal.AsSpan(items);
        }
    }

    internal float HeightAt(float width)
    {
        if (FixedHeight is { } height)
            return height;
        if (measured?.Width != width)
            measured = (width, MeasureHeight(Math.Max(0, width - Padding.Total.X)) + Padding.Total.Y);
        return measured.Value.Height;
    }

    /// <summary>Gives the box its size, and its lower left corner in its parent's space.</summary>
    internal virtual void Place(Vector2 corner, Vector2 size)
    {
        isArrangementStale |= size != placedSize;
        placedSize = size;
        restPosition = corner + Pivot * size;
        base.LocalPosition = restPosition + AnchoredPosition;
    }

    /// <summary>Places the children if anything has changed. The box itself must have been placed.</summary>
    internal void Arrange()
    {
        if (!isArrangementStale)
            return;
        isArrangementStale = false;
        LayoutCount++;
        var content = ContentRect;
        Layout?.Arrange(Items, new(content.Left, content.Top), content.Size);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Box { Visible: true } child && !LaysOut(child))
                child.PlaceByAnchors(this);
        }
        OnArranged();
    }

    /// <summary>Brings this box's own place up to date.</summary>
    internal virtual void Settle()
    {
        var parent = Parent as Box;
        parent?.Settle();
        parent?.Arrange();
        if (parent is null || (!Visible && !parent.LaysOut(this)))
            PlaceByAnchors(parent);
    }

    protected override void OnChildrenChanged()
    {
        // Emptied at once rather than at the next layout: a hidden box may never be laid out again, and its list would
        // keep every child that it has lost, and all that hangs from them, for as long as the box lives.
        if (!areItemsStale)
            items?.Clear();
        areItemsStale = true;
        InvalidateContent();
    }

    /// <summary>The width that the content would like, without padding.</summary>
    private protected virtual float MeasureWidth()
    {
        if (Layout is not null)
            return Layout.NaturalWidth(Items);
        var width = 0f;
        foreach (var item in Items)
            width = Math.Max(width, item.NaturalWidth + item.Margins.Total.X);
        return width;
    }

    /// <summary>The height that the content needs at a width, both without padding.</summary>
    private protected virtual float MeasureHeight(float width)
    {
        if (Layout is not null)
            return Layout.HeightAt(Items, width);
        var height = 0f;
        foreach (var item in Items)
            height = Math.Max(height, item.HeightAt(item.WidthWithin(width)) + item.Margins.Total.Y);
        return height;
    }

    private protected virtual void OnArranged() { }

    private protected void ChangeContent<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateContent();
    }

    private protected void InvalidateContent()
    {
        (naturalWidth, measured, isArrangementStale) = (null, null, true);
        if (Visible && (FixedWidth is null || FixedHeight is null) && Parent is Box parent)
        {
            if (Floats)
                parent.isArrangementStale = true;
            else
                parent.InvalidateContent();
        }
    }

    private void ChangePlace<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        isArrangementStale = true;
        (Parent as Box)?.OnChildrenChanged();
    }

    private bool LaysOut(Box child) => Layout is not null && !child.Floats;

    private float WidthWithin(float parentWidth) =>
        FixedWidth
        ?? (
            AnchorMin.X == AnchorMax.X
                ? NaturalWidth
                : Math.Max(0, parentWidth * (AnchorMax.X - AnchorMin.X) - Margins.Total.X)
        );

    private void PlaceByAnchors(Box? parent)
    {
        var outer = parent?.PlacedRect ?? default;
        var corner = outer.Min + outer.Size * AnchorMin + Margins.BottomLeft;
        var room = outer.Size * (AnchorMax - AnchorMin) - Margins.Total;
        var width = WidthWithin(outer.Width);
        var size = new Vector2(
            width,
            FixedHeight ?? (AnchorMin.Y == AnchorMax.Y ? HeightAt(width) : Math.Max(0, room.Y))
        );
        Place(corner + Pivot * (room - size), size);
    }
}
