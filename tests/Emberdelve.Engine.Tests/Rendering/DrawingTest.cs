namespace Emberdelve.Engine.Tests.Rendering;

/// <summary>A scene whose camera shows a world unit as 100 screen units, with the origin in the middle.</summary>
public abstract class DrawingTest : IDisposable
{
    protected static readonly Sprite Square = new("square", new(100), () => new Bitmap(8, 8));

    private readonly RenderQueue queue = new();

    /// <summary>Both ways of packing an atlas, for what every atlas must do alike.</summary>
    public static TheoryData<AtlasPacking> Packings => [AtlasPacking.Shelves, AtlasPacking.Skyline];

    protected DrawingTest() => Game.LoadScene(root => root.AddOnChild(Camera));

    protected HeadlessDriver Game { get; } = new(isPresenting: true);
    protected Camera Camera { get; } = new() { OrthographicSize = 10 };
    protected DrawList List { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected void Draw() => queue.DrawFrame(List);

    /// <summary>The middles of the frame's quads in the world, back to front.</summary>
    protected List<Vector2> DrawnPlaces()
    {
        Draw();
        return
        [
            .. List.AllVertices()
                .Chunk(DrawList.CornersPerQuad)
                .Select(q => Camera.ScreenToWorld((q[0].Position + q[2].Position) / 2)),
        ];
    }
}
