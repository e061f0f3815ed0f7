namespace Emberdelve.Engine;

/// <summary>
/// A rectangle of the interface. Its parent's <see cref="Layout"/> places it, or else its anchors do. On an axis
/// where it is neither stretched nor given a size, it is as large as its content.
/// </summary>
public partial class Box(string name = "") : Node(name)
{
    public Vector2 AnchorMin
    {
        get;
        set => ChangePlace(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => ChangePlace(ref field, value);
    } = Anchor.Center;

    /// <summary>The point of the box that is positioned, and that it scales and turns about.</summary>
    public Vector2 Pivot
    {
        get;
        set => ChangePlace(ref field, value);
    } = Anchor.Center;

    /// <summary>The distances kept from the anchors.</summary>
    public Insets Margins
    {
        get;
        set => ChangePlace(ref field, value);
    }

    /// <summary>An offset from where the anchors or the layout put the box. Changing it lays nothing out.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            base.LocalPosition = restPosition + value;
        }
    }

    public float? FixedWidth
    {
        get;
        set => ChangePlace(ref field, value);
    }

    public float? FixedHeight
    {
        get;
        set => ChangePlace(ref field, value);
    }

    /// <summary>Placed by its anchors although its parent has a layout; it adds nothing to the parent's size.</summary>
    public bool Floats
    {
        get;
        set => ChangePlace(ref field, value);
    }

    /// <inheritdoc cref="BoxStyle.Grow"/>
    public float GrowWeight
    {
        get;
        set => ChangePlace(ref field, value);
    }

    /// <inheritdoc cref="BoxStyle.Hug"/>
    public bool Hugs
    {
        get;
        set => ChangePlace(ref field, value);
    }

    /// <inheritdoc cref="BoxStyle.Shrink"/>
    public bool Shrinks
    {
        get;
        set => ChangePlace(ref field, value);
    }

    public Layout? Layout
    {
        get;
        set => ChangeContent(ref field, value);
    }

    /// <summary>The room between the edges and the laid-out children, the text or the picture.</summary>
    public Insets Padding
    {
        get;
        set => ChangeContent(ref field, value);
    }

    /// <summary>Fades the box together with everything in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Children are neither drawn nor pressed outside the box.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// In a list, drawn after all of the list's rows and uncut by its window, so that a mark on one row stands whole over
    /// the rows beside it.
    /// </summary>
    public bool RisesOverList { get; set; }

    /// <summary>
    /// Drawn after everything else on the screen that holds it, the nearest box above it that <see cref="IsScreen"/> or
    /// else its canvas, and cut only by what cuts that screen: a mark on one control stands whole over the controls
    /// around it, and under a window that is opened over the screen.
    /// </summary>
    public bool RisesOverScreen { get; set; }

    /// <summary>A screen of its own, such as a window: what rises over a screen inside it stays inside it.</summary>
    public bool IsScreen { get; set; }

    /// <summary>The size after layout. Setting it fixes both width and height.</summary>
    public Vector2 Size
    {
        get
        {
            Settle();
            return placedSize;
        }
        set => (FixedWidth, FixedHeight) = (value.X, value.Y);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The box in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Size, Size);

    public Rect ScreenRect => Bounds(LocalRect, WorldMatrix);
    public Vector2 ScreenCenter => ToWorld(LocalRect.Center);

    /// <summary>The centre in canvas units, from the canvas's lower left corner.</summary>
    public Vector2 CanvasCenter => Canvas?.ToLocal(ScreenCenter) ?? ScreenCenter;

    public Canvas? Canvas => Above<Canvas>();

    public override Vector2 LocalPosition
    {
        get
        {
            Settle();
            return base.LocalPosition;
        }
        set
        {
            Settle();
            AnchoredPosition = value - restPosition;
        }
    }

    public override Matrix3x2 WorldMatrix
    {
        get
        {
            Settle();
            return base.WorldMatrix;
        }
    }

    /// <summary>This box or its nearest ancestor of a type.</summary>
    public T? Above<T>()
        where T : Node
    {
        Node? node = this;
        while (node is not (null or T))
            node = node.Parent;
        return node as T;
    }

    internal static Rect Bounds(Rect rect, Matrix3x2 matrix)
    {
        var across = Vector2.Abs(Vector2.TransformNormal(new(rect.Width, 0), matrix));
        var up = Vector2.Abs(Vector2.TransformNormal(new(0, rect.Height), matrix));
        return Rect.FromCenter(Vector2.Transform(rect.Center, matrix), across + up);
    }
}
