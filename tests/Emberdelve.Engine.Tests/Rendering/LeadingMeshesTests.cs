/*
 * Checks when LeadingMeshes may treat the static meshes at the start of a draw list as unchanged.
 * The theory draws a map and a figure over it, notes the list, then clears and redraws it with one
 * change and asks AreIn. Map builds the mesh, and Draw applies the change just before adding it,
 * so each case alters what the map is drawn with or what precedes it. The fact covers a list whose
 * mesh does not come first.
 */
namespace Emberdelve.Engine.Tests.Rendering;

public sealed class LeadingMeshesTests
{
    private static readonly (int, int, int, int) Pixels = (0, 0, 540, 960);

    /// <summary>
    /// Each row gives a name shown on failure, the change, the pixels asked about and the expected
    /// answer. The first row changes nothing, which proves that a match is possible at all.
    /// </summary>
    public static TheoryData<string, Action<DrawList, StaticMesh, Texture>, (int, int, int, int), bool> Cases =>
        new()
        {
            { "the same map, with figures over it", (_, _, _) => { }, Pixels, true },
            {
                "the camera moved by a hundredth of a unit",
                (list, _, _) => list.Transform = Matrix3x2.CreateTranslation(0.01f, 0),
                Pixels,
                false
            },
            { "another part of the map in view", (list, _, _) => list.Clip = new Rect(0, 0, 100, 100), Pixels, false },
            { "another background", (list, _, _) => list.Background = Color.Red, Pixels, false },
            { "the window resized", (_, _, _) => { }, (0, 0, 540, 959), false },
            { "the screen moved in the window", (_, _, _) => { }, (1, 0, 540, 960), false },
            { "its page written to", (_, _, page) => page.Write(0, 0, new Bitmap(1, 1)), Pixels, false },
            { "its page given over", (_, _, page) => page.GiveOver(), Pixels, false },
            { "a figure drawn under the map", (list, _, _) => AddFigure(list), Pixels, false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_list_begins_with_the_noted_map_only_if_nothing_that_it_draws_has_changed(
        string change,
        Action<DrawList, StaticMesh, Texture> make,
        (int, int, int, int) pixels,
        bool isSame
    )
    {
        var page = new Texture(64);
        var mesh = Map(page);
        var noted = new LeadingMeshes();
        var list = new DrawList();
        Draw(list, mesh, (_, _, _) => { });
        noted.Note(list, Pixels);

        list.Clear();
        Draw(list, mesh, make);
        Assert.True(isSame == noted.AreIn(list, pixels), change);
    }

    [Fact]
    public void A_list_that_does_not_begin_with_a_kept_mesh_has_no_map_to_note()
    {
        var list = new DrawList();
        AddFigure(list);
        // The mesh comes second, so the count of leading meshes is 0 and the note matches nothing,
        // not even the very list it was taken from.
        list.Add(Map(new Texture(64)), new Rect(0, 0, 540, 960));
        Assert.Equal(0, LeadingMeshes.CountIn(list));
        var noted = new LeadingMeshes();
        noted.Note(list, Pixels);
        Assert.False(noted.AreIn(list, Pixels));
    }

    private static StaticMesh Map(Texture page)
    {
        // Ten quads side by side, each a run, span x from 0 to 1000 while the screen shows 540, so
        // some lie out of view.
        var builder = new StaticMeshBuilder(Vector2.One);
        for (var x = 0; x < 10; x++)
        {
            builder.List.Add(
                Quad.Of(new TextureRegion(page, default, Vector2.One), new(100 * x, 0, 100, 100), Color.White)
            );
            builder.EndRun();
        }
        return builder.Finish()!;
    }

    // The change is made before the map is added, as a camera sets its view before the world is drawn.
    private static void Draw(DrawList list, StaticMesh mesh, Action<DrawList, StaticMesh, Texture> change)
    {
        list.ClipTo(new Rect(0, 0, 540, 960));
        change(list, mesh, mesh.Textures[0]);
        // The clip is taken back through the transform into the map's own units: moved by 0.01,
        // the view spans -0.01 to 539.99.
        var seen = list.Clip.Transformed(Matrix3x2.Invert(list.Transform, out var inverse) ? inverse : default);
        list.Add(mesh, seen);
        list.ResetState();
        AddFigure(list);
    }

    private static void AddFigure(DrawList list) =>
        list.Add(Quad.Of(Atlas.White, new Rect(200, 300, 40, 60), Color.White));
}
