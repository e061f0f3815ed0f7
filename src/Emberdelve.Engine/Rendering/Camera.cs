namespace Emberdelve.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : ScreenLayer
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The part of the screen that shows the view, in screen units, if not all of it.</summary>
    public Rect? Viewport { get; set; }

    public Color Background { get; set; } = Color.Black;
    public RenderLayers Sees { get; set; } = RenderLayers.World | RenderLayers.Details;

    /// <summary>The width and height of the view, in world units.</summary>
    public Vector2 ViewSize => Area.Size / ScreenUnitsPerWorldUnit;

    public float ScreenUnitsPerWorldUnit => Area.Height / (2 * OrthographicSize);

    internal RenderQueue? World { get; set; }

    private Rect Area => Viewport ?? new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>What the world is drawn through: world units to screen units.</summary>
    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateScale(ScreenUnitsPerWorldUnit) with
        {
            Translation = WorldToScreen(Vector2.Zero),
        };

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) * ScreenUnitsPerWorldUnit + Area.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Area.Center) / ScreenUnitsPerWorldUnit + Node.Position;

    /// <summary>From (0, 0) at the bottom left of the view and (1, 1) at its top right.</summary>
    public Vector2 ViewportToWorld(Vector2 share) => ScreenToWorld(Area.Min + share * Area.Size);

    public override void Draw(DrawList list)
    {
        list.ClipTo(Area);
        if (Viewport == null && list.IsEmpty)
            list.Background = Background;
        else
            list.Add(Quad.Of(Atlas.White, Area, Background));

        list.Transform = WorldToScreenMatrix;
        World?.Draw(list, Sees);
    }
}
