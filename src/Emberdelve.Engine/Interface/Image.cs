namespace Emberdelve.Engine;

/// <summary>A picture. A sliced sprite covers the box; any other keeps its shape inside it.</summary>
public class Image : Graphic
{
    private const int Octants = 8;

    private Material? material;
    private SlicedParts? slicedParts;

    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field?.Size != value?.Size)
                InvalidateContent();
            field = value;
        }
    }

    /// <summary>Fills the box with its colour while it has no sprite. Otherwise such an image draws nothing.</summary>
    public bool IsPlain { get; set; }

    /// <summary>Lets a picture that is not sliced lose its shape to cover the box.</summary>
    public bool Stretches { get; set; }

    /// <summary>Repeats the picture at its own size from the lower left corner.</summary>
    public bool Tiles { get; set; }

    /// <summary>The drawn size of one unit of a sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    public ImageFill FillMode { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>This image's own flash, glow, shine and gradient.</summary>
    public Material Material => material ??= new Material();

    internal virtual Sprite? DrawnSprite => Sprite;

    /// <summary>Tints the picture from the gradient's top to its bottom.</summary>
    public void SetGradient(ColorGradient gradient) =>
        (Material.GradientTop, Material.GradientBottom) = (gradient.At(0.5f, 1), gradient.At(0.5f, 0));

    /// <summary>Takes a sprite together with its size and its pivot.</summary>
    public void SetNative(Sprite sprite) => (Sprite, Size, Pivot) = (sprite, sprite.Size, sprite.Pivot);

    private protected override float MeasureWidth() => Math.Max(PictureSize.X, base.MeasureWidth());

    private protected override float MeasureHeight(float width) => Math.Max(PictureSize.Y, base.MeasureHeight(width));

    private protected override void DrawSelf(DrawList list)
    {
        var sprite = DrawnSprite;
        if (!Enabled || FillAmount == 0 || Color.A <= 0 || (sprite is null && !IsPlain))
            return;
        var area = DrawnArea(sprite);
        list.SetMaterial(material, area);
        if (FillAmount < 1 && FillMode is ImageFill.Radial or ImageFill.RadialBack)
            DrawFan(list, sprite?.Region ?? Atlas.White, area);
        else
            DrawStraight(list, sprite, area);
        list.ClearMaterial();
    }

    /// <summary>
    /// Makes a picture ready at the detail at which this image, drawn as its boxes stand now, would show it in place
    /// of its own, and at any detail up to a growth of that, as while a pop swells the image: for an image that shows
    /// one picture after another, ahead of the frame that first shows each, even while it is hidden.
    /// </summary>
    public void MakeReady(Sprite picture, float mostGrowth = 1)
    {
        if (picture.IsSliced || Tiles)
            return;
        // The sweep of a wait is drawn from the full picture at any size.
        if (FillMode is ImageFill.Radial or ImageFill.RadialBack)
            picture.MakeReady(float.PositiveInfinity);
        Settle();
        var detail = DrawList.DetailOf(picture, DrawnArea(picture).Size, TransformAsDrawn(), Screen.PixelsPerUnit);
        picture.MakeReady(detail, detail * mostGrowth);
    }

    /// <summary>
    /// Makes the pictures of every image in the box and beneath it ready, hidden ones too, at the detail at which each
    /// would draw its own as the boxes stand now: for a screen that is about to show, so that its first frames make
    /// nothing. A sliced picture is always drawn whole.
    /// </summary>
    /// <param name="root">The box whose images are made ready.</param>
    /// <param name="mostGrowth">As for <see cref="MakeReady"/>: how far the screen's pops swell its images.</param>
    /// <param name="leaves">Boxes beneath it that the screen will not show, which are passed over with their own.</param>
    public static void MakeReadyWithin(Node root, float mostGrowth = 1, Func<Node, bool>? leaves = null)
    {
        if (leaves?.Invoke(root) == true)
            return;
        if (root is Image { DrawnSprite: { } picture } image)
        {
            if (picture.IsSliced)
                picture.MakeReady(float.PositiveInfinity);
            else
                image.MakeReady(picture, mostGrowth);
        }
        foreach (var child in root.Children)
            MakeReadyWithin(child, mostGrowth, leaves);
    }

    /// <summary>
    /// As <see cref="MakeReady"/>, for an image that takes each picture's own size as it shows it
    /// (<see cref="SetNative"/>).
    /// </summary>
    public void MakeReadyAtOwnSize(Sprite picture)
    {
        Settle();
        var area = Rect.FromCenter(ContentRect.Center, picture.Size);
        picture.MakeReady(DrawList.DetailOf(picture, area.Size, TransformAsDrawn(), Screen.PixelsPerUnit));
    }

    /// <summary>The part of the screen that the picture covers.</summary>
    internal Rect ScreenPicture => Bounds(DrawnArea(DrawnSprite), WorldMatrix);

    /// <summary>Where the picture is drawn in the box's own space: a picture that is not sliced keeps its shape.</summary>
    private Rect DrawnArea(Sprite? sprite)
    {
        if (sprite is not { IsSliced: false } || Stretches || Tiles)
            return PlacedRect;
        var room = ContentRect;
        return Rect.FromCenter(
            room.Center,
            sprite.Size * Math.Min(room.Width / sprite.Size.X, room.Height / sprite.Size.Y)
        );
    }

    /// <summary>A picture asks for its own size, unless it is only the background of a layout.</summary>
    private Vector2 PictureSize => Sprite is { IsSliced: false } && Layout is null ? Sprite.Size : Vector2.Zero;

    private void DrawStraight(DrawList list, Sprite? sprite, Rect area)
    {
        var clip = list.Clip;
        var shown = area with
        {
            Width = FillMode == ImageFill.Horizontal ? area.Width * FillAmount : area.Width,
            Height = FillMode == ImageFill.Vertical ? area.Height * FillAmount : area.Height,
        };
        if (FillAmount < 1 || Tiles)
            list.ClipTo(shown);

        if (sprite is null)
            list.Add(Quad.Of(Atlas.White, area, Color));
        else if (Tiles)
            DrawTiles(list, sprite, area);
        else if (sprite.IsSliced)
            AddSliced(list, sprite, area with { Width = Math.Min(area.Width, Math.Max(shown.Width, area.Height)) });
        else
            list.Add(sprite, area, Color);
        list.Clip = clip;
    }

    /// <summary>
    /// Adds a sliced picture, as its quads were added the last time if it is drawn as it was then: the same picture,
    /// over the same area, in the same colour, under the same state of the list.
    /// </summary>
    private void AddSliced(DrawList list, Sprite sprite, Rect area)
    {
        var drawing = (sprite, area, Color, BorderScale);
        // Quads were added, so the picture was in sight and its place asked for, as it is again under the same state.
        if (
            keptSliced is { Count: > 0 } kept
            && keptFor == drawing
            && list.IsAddedAlike(kept)
            && sprite.Region == keptRegion
        )
        {
            list.AddKept(kept);
            return;
        }
        keptSliced ??= new();
        var from = list.KeepingFrom;
        list.AddSliced(sprite, area, Color, BorderScale, slicedParts ??= new());
        list.Keep(keptSliced, from);
        keptFor = drawing;
        // Asked again in the same frame, the place is the same, and counts the page as drawn no more than once did.
        if (keptSliced.Count > 0)
            keptRegion = sprite.Region;
    }

    private DrawList.KeptQuads? keptSliced;
    private (Sprite, Rect, Color, float) keptFor;
    private TextureRegion keptRegion;

    private void DrawTiles(DrawList list, Sprite sprite, Rect area)
    {
        for (var y = area.Bottom; y < area.Top; y += sprite.Size.Y)
        for (var x = area.Left; x < area.Right; x += sprite.Size.X)
            list.Add(sprite, new Rect(new(x, y), sprite.Size), Color);
    }

    private void DrawFan(DrawList list, TextureRegion region, Rect area)
    {
        var centre = CornerAt(Vector2.Zero);
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
        {
            var end = OnEdge(Math.Min(octant + 1, FillAmount * Octants));
            list.Add(new Quad(region.Texture, centre, OnEdge(octant), end, end));
        }

        Corner OnEdge(float octants)
        {
            var way = Vector2.UnitY.Rotated(octants * 360 / Octants * (FillMode == ImageFill.Radial ? -1 : 1));
            return CornerAt(way / Math.Max(Math.Abs(way.X), Math.Abs(way.Y)));
        }

        Corner CornerAt(Vector2 fromCentre) =>
            new(area.Center + fromCentre * area.Size / 2, region.At(fromCentre / 2 + Anchor.Center), Color);
    }
}
