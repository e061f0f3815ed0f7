using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// Pages of an atlas with a budget of one, in a hidden window: a page opened past the budget while another is drawn,
/// the other closed once it goes undrawn, and a third opened soon after, which takes the closed page's texture. The
/// third page, drawn whole, must show what a new page with the same picture shows: nothing of the closed page's
/// pictures. Prints how many pages took a closed page's texture, how many textures the card held then, how many pixels
/// of the whole page showed and differed from the new page's, and how many closed pages' textures the card still held
/// a while after the last one closed.
/// </summary>
public static class ReusedPageProbe
{
    public const string Reused = "reused_textures";
    public const string CardTextures = "card_textures";
    public const string Shown = "shown_pixels";
    public const string Differing = "differing_pixels";
    public const string SpareAfterAWhile = "spare_textures_after_a_while";

    private const int PageSide = 64;

    public static void Run()
    {
        using var window = new ProbeWindow();
        var renderer = window.Renderer;
        long frame = 0;
        var atlas = new Atlas(() => frame, pageBudget: 1, pageSize: PageSide, packing: AtlasPacking.Skyline);
        var list = new DrawList();
        void Frame(params TextureRegion[] shown)
        {
            frame++;
            list.Clear();
            foreach (var (index, region) in shown.Index())
                ProbePictures.AddSquare(list, region, new Vector2(100 + 300 * index, 400), 200);
            window.Draw(list);
            atlas.EndFrame();
        }

        // The first page is filled to its edges, so that anything left of it on the third would show.
        var first = atlas.Add(ProbePictures.Solid(PageSide - 8, [200, 30, 40, 255]), () => { }, out _);
        Frame(first);
        var second = atlas.Add(ProbePictures.Solid(PageSide - 8, [20, 180, 60, 255]), () => { }, out _);
        Frame(first, second);
        for (var i = 0; i < 4; i++)
            Frame(second);
        var small = ProbePictures.Solid(12, [40, 60, 220, 255]);
        var third = atlas.Add(small, () => { }, out _);
        Frame(second, third);
        var (reused, textures) = (renderer.TexturesReused, renderer.Textures);

        var fresh = new Atlas(packing: AtlasPacking.Skyline, pageSize: PageSide).Add(small);
        Bitmap Whole(TextureRegion region)
        {
            var page = new TextureRegion(region.Texture, new Vector2(0, 1), new Vector2(1, 0));
            list.Clear();
            list.Background = Color.FromHex("#000000");
            ProbePictures.AddSquare(list, page, Screen.Size / 2, 4 * PageSide);
            return window.Show(list);
        }
        var (taken, made) = (Whole(third), Whole(fresh));
        var (shown, differing) = (ProbePictures.PixelsShown(taken), ProbePictures.PixelsApart(taken, made));

        // The second page closes once undrawn, and no page opens in its place.
        for (var i = 0; i < 2 * QuadRenderer.FramesSpareKept; i++)
            Frame(third);
        Console.WriteLine($"{Reused} {reused}");
        Console.WriteLine($"{CardTextures} {textures}");
        Console.WriteLine($"{Shown} {shown}");
        Console.WriteLine($"{Differing} {differing}");
        Console.WriteLine($"{SpareAfterAWhile} {renderer.SpareTextures}");
    }
}
