namespace Emberdelve.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    private SlicedParts? slicedParts;
    private Sprite? shown;

    public SpriteRenderer(Sprite? sprite = null, int order = 0)
        : base(order) => Sprite = sprite;

    public Sprite? Sprite
    {
        get => shown;
        set
        {
            shown = value;
            MakePartsIfSliced();
        }
    }

    // A bar's parts are what drawing it reads most. They are made as soon as the renderer shows a sliced sprite, as
    // its figure is set up, and not at its first drawing: made in a fight, the parts of its bars were among what its
    // first young collection copied.
    private void MakePartsIfSliced()
    {
        if (shown is { IsSliced: true })
            slicedParts ??= new SlicedParts();
        DrawnFrom = shown is { IsSliced: true } && slicedParts != null ? slicedParts : shown;
    }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The drawn size in world units, if not the sprite's own. A sprite with a border is sliced.</summary>
    public Vector2? Size
    {
        get => size;
        set
        {
            size = value;
            MakePartsIfSliced();
        }
    }
    private Vector2? size;

    /// <summary>An area in the parent node's space outside which nothing is drawn.</summary>
    public Rect? Mask { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            if (Sprite == null)
                return default;
            return BoundsOf(Sprite, Size ?? Sprite.WorldSize);
        }
    }

    /// <summary>
    /// Makes a sprite's pictures ready, with its kin's, at every detail at which a renderer of it at its own size, on
    /// a node of this world matrix, is drawn through one of the cameras in the window as it last drew, ahead of the
    /// frames that draw it, as behind a loading cover.
    /// </summary>
    public static void MakeReady(Sprite sprite, in Matrix3x2 nodeToWorld, params ReadOnlySpan<Camera> cameras)
    {
        var (least, most) = DetailsOf(sprite, nodeToWorld, cameras);
        if (most > 0)
            sprite.MakeReady(least, most);
    }

    /// <summary>
    /// The least and most detail at which a renderer of the sprite at its own size, on a node of this world matrix, is
    /// drawn through the cameras, as <see cref="MakeReady"/> makes it ready for: the most is 0 where none shows it.
    /// </summary>
    public static (float Least, float Most) DetailsOf(
        Sprite sprite,
        in Matrix3x2 nodeToWorld,
        params ReadOnlySpan<Camera> cameras
    )
    {
        var size = BoundsOf(sprite, sprite.WorldSize).Size;
        var (least, most) = (float.PositiveInfinity, 0f);
        foreach (var camera in cameras)
        {
            var detail = DrawList.DetailOf(
                sprite,
                size,
                nodeToWorld * camera.WorldToScreenMatrix,
                Screen.PixelsPerUnit
            );
            (least, most) = (MathF.Min(least, detail), MathF.Max(most, detail));
        }
        return (least, most);
    }

    private static Rect BoundsOf(Sprite sprite, Vector2 size) =>
        Rect.FromCorners(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size);

    /// <summary>The upright box round the sprite in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Flip * Node.WorldMatrix);

    /// <summary>
    /// The upright box round the solid part of <paramref name="shown"/>, or of the sprite, as drawn here in the world;
    /// null until its picture has been made and measured.
    /// </summary>
    public Rect? SolidBoundsOf(Sprite? shown = null) =>
        (shown ?? Sprite) is { SolidBounds: { } solid } sprite ? PlaceSolid(sprite, solid) : null;

    /// <summary>As <see cref="SolidBoundsOf"/>, measuring the sprite now if its picture has not yet been made.</summary>
    public Rect? MeasureSolidBoundsOf(Sprite? shown = null) =>
        (shown ?? Sprite) is { } sprite && sprite.MeasureSolid() is { } solid ? PlaceSolid(sprite, solid) : null;

    /// <summary>
    /// Where a box given in <paramref name="sprite"/>'s own world units round its pivot, as its solid bounds are, is
    /// drawn in the world when this renderer shows that sprite.
    /// </summary>
    public Rect PlaceSolid(Sprite sprite, Rect solid)
    {
        var size = Size ?? sprite.WorldSize;
        var (whole, scale) = (sprite.Bounds, size / sprite.WorldSize);
        var local = new Rect(-sprite.Pivot * size + (solid.Min - whole.Min) * scale, solid.Size * scale);
        return local.Transformed(Flip * Node.WorldMatrix);
    }

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected override void Draw(DrawList list)
    {
        if (Sprite == null)
            return;
        if (Mask is { } mask && Matrix3x2.Invert(Node.WorldMatrix, out var worldToLocal))
            list.ClipTo(mask.Transformed(Node.Parent!.WorldMatrix * worldToLocal));
        if (FlipX || FlipY)
            list.Transform = Flip * list.Transform;

        if (Size != null && Sprite.IsSliced)
            list.AddSliced(Sprite, LocalBounds, Color, 1 / Sprite.UnitsPerWorldUnit, slicedParts!);
        else
            list.Add(Sprite, LocalBounds, Color);
    }
}
