namespace Emberdelve.Engine;

/// <summary>Chainable setters, so that a screen's layout reads as one expression.</summary>
public static class BoxStyle
{
    extension<T>(T box)
        where T : Box
    {
        /// <summary>Keeps the box in a field.</summary>
        public T As(out T field) => field = box;

        public T With(params ReadOnlySpan<Box> children)
        {
            foreach (var child in children)
                box.AddChild(child);
            return box;
        }

        /// <summary>Changes what no other setter covers.</summary>
        public T Set(Action<T> change)
        {
            change(box);
            return box;
        }

        public T Named(string name) => box.Set(b => b.Name = name);

        public T Hidden() => box.Set(b => b.Visible = false);

        public T Sized(float side) => box.Sized(side, side);

        public T Sized(float width, float height) => box.Set(b => b.Size = new(width, height));

        public T Wide(float? width) => box.Set(b => b.FixedWidth = width);

        public T High(float? height) => box.Set(b => b.FixedHeight = height);

        /// <summary>Takes a share of the spare room of its row or column.</summary>
        public T Grow(float weight = 1) => box.Set(b => b.GrowWeight = weight);

        /// <summary>Stays as small as its content where a row or column would stretch it.</summary>
        public T Hug() => box.Set(b => b.Hugs = true);

        /// <summary>Gives way where its column is short of height, as labels do.</summary>
        public T Shrink() => box.Set(b => b.Shrinks = true);

        public T Padded(Insets padding) => box.Set(b => b.Padding = padding);

        public T Padded(float horizontal, float vertical) => box.Padded(Insets.Of(horizontal, vertical));

        public T Spaced(float gap) => box.Set(b => b.Layout = b.Layout! with { Gap = gap });

        public T Justified(Align justify) => box.Set(b => b.Layout = b.Layout! with { Justify = justify });

        public T Aligned(Align align) => box.Set(b => b.Layout = b.Layout! with { Align = align });

        /// <summary>Shares a row's width among its growing children in proportion to what they hold.</summary>
        public T ByContent() => box.Set(b => b.Layout = (RowLayout)b.Layout! with { ByContent = true });

        /// <summary>Pins a point of the box to the same point of its parent, outside the parent's layout.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => box.At(anchor, anchor, x, y);

        public T At(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0) =>
            box.Anchored(anchor, anchor, pivot).Set(b => b.AnchoredPosition = new(x, y));

        /// <summary>Covers the parent, outside its layout.</summary>
        public T Fill(Insets margins = default) =>
            box.Anchored(Vector2.Zero, Vector2.One, Anchor.Center).Set(b => b.Margins = margins);

        /// <summary>Covers the part of the parent between two anchors, outside its layout.</summary>
        public T Covering(Vector2 min, Vector2 max) => box.Anchored(min, max, Anchor.Center);

        /// <summary>Runs along one edge of the parent, as thick as its content, outside the parent's layout.</summary>
        public T Dock(Vector2 edge, Insets margins = default)
        {
            var along = edge.X == 0.5f ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
            return box.Anchored(edge - along, edge + along, edge).Set(b => b.Margins = margins);
        }

        /// <summary>Takes the pointer, so that nothing behind it can be pressed.</summary>
        public T Solid() => box.Set(b => b.TakesPointer = true);

        /// <summary>Runs the handler as soon as the pointer goes down on the box. Replaces an earlier one.</summary>
        public T OnPress(Action handler) => box.Solid().Set(b => b.Pressed = _ => handler());

        private T Anchored(Vector2 min, Vector2 max, Vector2 pivot)
        {
            (box.AnchorMin, box.AnchorMax, box.Pivot, box.Floats) = (min, max, pivot, true);
            return box;
        }
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.Set(g => g.Color = color);
}
