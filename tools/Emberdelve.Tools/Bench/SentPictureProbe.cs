namespace Emberdelve.Tools;

/// <summary>
/// Pictures sent to the card as they are written, in a hidden window: one to a page already on a unit, and a page that
/// the card had no copy of until it was sent, while other pages stay on their units. Each frame must show what the
/// same pictures show when they wait until their pages are drawn. Prints how many textures the card held once the new
/// page was sent, how many pictures still waited then, how many pixels of the last frame showed, and how many pixels
/// differed over all frames.
/// </summary>
public static class SentPictureProbe
{
    public const string CardTextures = "card_textures_once_sent";
    public const string Waiting = "pictures_waiting_once_sent";
    public const string Shown = "shown_pixels";
    public const string Differing = "differing_pixels";

    private const int PageSide = 64;

    public static void Run()
    {
        // One renderer for both, so that both share the units as the game's pages do.
        using var window = new ProbeWindow();
        var renderer = window.Renderer;
        var (sending, waiting) = (new Painting(window), new Painting(window));
        var (cardTextures, waitingPictures, differing) = (0, 0, 0);
        Bitmap? last = null;
        void Frame(params int[] shown)
        {
            var (sent, waited) = (sending.Draw(shown), waiting.Draw(shown));
            differing += ProbePictures.PixelsApart(sent, waited);
            last = sent;
        }

        // The first page is on a unit once drawn; the large picture opens a second, which the card makes as it is
        // sent; the small one lies on the first page, and is written there on its own unit.
        sending.Add(ProbePictures.Solid(24, [200, 30, 40, 255]), isSent: true);
        waiting.Add(ProbePictures.Solid(24, [200, 30, 40, 255]), isSent: false);
        Frame(0);
        var large = sending.Add(ProbePictures.Solid(PageSide - 8, [20, 180, 60, 255]), isSent: true);
        waiting.Add(ProbePictures.Solid(PageSide - 8, [20, 180, 60, 255]), isSent: false);
        cardTextures = renderer.Textures;
        waitingPictures = large.Texture.HasPatches ? 1 : 0;
        var small = sending.Add(ProbePictures.Solid(12, [40, 60, 220, 255]), isSent: true);
        waiting.Add(ProbePictures.Solid(12, [40, 60, 220, 255]), isSent: false);
        waitingPictures += small.Texture.HasPatches ? 1 : 0;
        // The first page alone, then every picture: the sent page must not have taken the first one's unit.
        Frame(0);
        Frame(0, 1, 2);
        Frame(1, 0, 2);

        var shownPixels = ProbePictures.PixelsShown(last!);
        Console.WriteLine($"{CardTextures} {cardTextures}");
        Console.WriteLine($"{Waiting} {waitingPictures}");
        Console.WriteLine($"{Shown} {shownPixels}");
        Console.WriteLine($"{Differing} {differing}");
    }

    // An atlas whose pictures are sent as they are written, or wait until their pages are drawn.
    private sealed class Painting(ProbeWindow window)
    {
        private readonly Atlas atlas = new(() => 0, pageSize: PageSide, packing: AtlasPacking.Skyline);
        private readonly List<TextureRegion> pictures = [];
        private readonly DrawList list = new();

        public TextureRegion Add(Bitmap picture, bool isSent)
        {
            var region = atlas.Add(picture);
            if (isSent)
                window.Renderer.Send(region.Texture);
            pictures.Add(region);
            return region;
        }

        public Bitmap Draw(int[] shown)
        {
            list.Clear();
            list.Background = Color.FromHex("#000000");
            foreach (var (place, index) in shown.Index())
                ProbePictures.AddSquare(list, pictures[index], new Vector2(100 + 250 * place, 300 + 200 * place), 180);
            return window.Show(list);
        }
    }
}
