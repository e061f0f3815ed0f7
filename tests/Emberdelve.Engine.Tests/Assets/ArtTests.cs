/*
 * Writes small SVG files into a temporary folder and checks what `ArtLibrary` makes of them:
 * variants, measures, sizes in the atlas, the cache and the errors for bad files. Each `Open`
 * gives a new library over the same two folders, so a second one in a test knows only what the
 * first left on disk. Other tests try the start order, the rasteriser and `ParsedArt` by
 * themselves, and one checks the game's own art.
 */
using System.Runtime.CompilerServices;

namespace Emberdelve.Engine.Tests.Assets;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// The base `-gem` is a square in the palette's main colour with a blue left half. The others
    /// build on it, some through `green`: `bare` drops the piece `left`, `covered` puts a full
    /// square in its place, and `wrapped` puts in a group that itself uses `left`.
    /// </summary>
    private const string Gems = """
        <defs>
          <rect id="left" width="4" height="8" fill="#00f"/>
          <rect id="all" width="8" height="8" fill="#0ff"/>
        </defs>
        <symbol id="-gem" viewBox="0 0 8 8" data-pivot="2 8" data-slice="1 2 3 4" data-palette="main:#f00">
          <rect width="8" height="8" fill="var(--main)"/><use href="#left"/>
        </symbol>
        <symbol id="plain" data-of="-gem"/>
        <symbol id="green" data-of="-gem" data-palette="main:#0f0" data-unit="4"/>
        <symbol id="bare" data-of="green" data-swap="left:none"/>
        <symbol id="covered" data-of="green" data-swap="left:all"/>
        <symbol id="wrapped" data-of="green" data-swap="left:framed"/>
        <symbol id="shared" viewBox="0 0 8 8"><use href="#half-white" x="4"/></symbol>
        <symbol id="pair" viewBox="0 0 8 8">
          <use href="#bare" y="2" width="4" height="4"/>
          <use href="#bare" x="4" y="2" width="4" height="4" data-palette="main:#ff0"/>
        </symbol>
        <defs><g id="framed"><use href="#all"/><use href="#left"/></g></defs>
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("emberdelve-art-").FullName;

    /// <summary>
    /// The piece `half-white` lies in another file than the symbol `shared` that uses it, so
    /// `common` must be there before `gems` is drawn.
    /// </summary>
    public ArtTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        Write("common", """<defs><rect id="half-white" width="4" height="8" fill="#fff" opacity="0.2"/></defs>""");
        Write("gems", Gems);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Cache => Path.Combine(folder, "cache");

    // The pictures, without the note of which versions are complete.
    private string[] CachedFiles => Directory.GetFiles(Cache, "*.rgba.z", SearchOption.AllDirectories);

    /// <summary>
    /// The two colours are taken at x 1 and x 6, one in each half. In `wrapped` the left stays
    /// blue, as `left` inside the replacement still means the original piece. In `shared`, white at
    /// an opacity of 0.2 gives 33 in all four channels, since colours are multiplied by their
    /// alpha: 0.2 × 255 = 51.
    /// </summary>
    [Theory]
    [InlineData("plain", "0000FFFF", "FF0000FF")]
    [InlineData("green", "0000FFFF", "00FF00FF")]
    [InlineData("bare", "00FF00FF", "00FF00FF")]
    [InlineData("covered", "00FFFFFF", "00FFFFFF")]
    [InlineData("wrapped", "0000FFFF", "00FFFFFF")]
    [InlineData("shared", "00000000", "33333333")]
    [InlineData("pair", "00FF00FF", "FFFF00FF")]
    public void Variants_take_palettes_and_pieces(string name, string left, string right)
    {
        var bitmap = Open().Find($"gems/{name}")!.LoadPixels();
        Assert.Equal((left, right), (Pixel(bitmap, 1), Pixel(bitmap, 6)));
    }

    [Fact]
    public void Measures_are_inherited_and_need_no_rasterising()
    {
        var library = Open();
        var sprite = library.Find("gems/bare")!;
        // `bare` has its measures from `-gem` and its unit from `green`. With 4 pixels to a unit
        // the 8 pixels become 2, and a pivot 2 pixels from the left and at the bottom edge puts
        // the corner at (-0.5, 0).
        Assert.Equal(new Rect(-0.5f, 0, 2, 2), sprite.Bounds);
        // The slice `1 2 3 4` is read as left, top, right, bottom.
        Assert.Equal((new Vector2(1, 4), new Vector2(3, 2)), (sprite.BorderBottomLeft, sprite.BorderTopRight));
        // `-gem` serves as a base for the others but is not itself found as a sprite.
        Assert.Null(library.Find("gems/-gem"));
        // No cache folder means that nothing has been drawn so far.
        Assert.False(Directory.Exists(Cache));
    }

    [Fact]
    public void A_sprite_is_loaded_at_half_size_until_it_is_shown_larger()
    {
        var sprite = Open().Find("gems/plain")!;
        // The last density is small again but still gets 8 pixels, because the full size has been
        // loaded by then. The query is lazy: the sizes are asked for one after another as the
        // assertion goes through them.
        float[] shownDensities = [0.3f, 0.8f, 0.3f];
        var regions = shownDensities.Select(sprite.RegionAt);
        Assert.Equal([4, 8, 8], regions.Select(region => (region.TopRight.X - region.BottomLeft.X) * Atlas.PageSize));
    }

    [Fact]
    public void A_sprite_read_from_the_cache_lies_in_the_atlas_as_its_own_pixels_at_either_size()
    {
        // This library fills the cache, and the one opened next reads from it.
        Open().Prepare();
        var sprite = Open().Find("gems/pair")!;
        var full = sprite.LoadPixels();
        var half = sprite.RegionAt(0.3f);
        // `Inside` empties the page's patches as it searches, so `sprite.Region` is asked for only
        // after the half size has been checked.
        Assert.Equal(full.Halved().Pixels, Inside(half, full.Width / 2, full.Height / 2));
        Assert.Equal(full.Pixels, Inside(sprite.Region, full.Width, full.Height));

        // The picture at a region's place in its page's uploads, without its repeated edges.
        static byte[] Inside(TextureRegion region, int width, int height)
        {
            var page = region.Texture;
            // A region's corners are fractions of the page. Times the page's size they are pixels,
            // and less the margin they give the corner of the patch, which includes the repeated
            // edges.
            var (left, top) = (
                region.BottomLeft.X * page.Size - Atlas.Margin,
                region.TopRight.Y * page.Size - Atlas.Margin
            );
            byte[]? inside = null;
            // Each patch's pixels hold only until the next is taken, so the one sought is copied at once.
            while (page.TryTakePatch(out var patch))
            {
                if ((patch.X, patch.Y) != ((int)left, (int)top))
                    continue;
                var rows = new byte[width * height * Bitmap.BytesPerPixel];
                // Skips the margin's rows above and its pixels at the left, then copies one row of
                // the picture without the margin at the right.
                for (var row = 0; row < height; row++)
                    patch
                        .Pixels.Slice(
                            ((row + Atlas.Margin) * patch.Width + Atlas.Margin) * Bitmap.BytesPerPixel,
                            rows.Length / height
                        )
                        .CopyTo(rows.AsSpan(row * rows.Length / height));
                inside = rows;
            }
            // Fails if no patch lay at the region's place, as `inside` is then still null.
            return Assert.IsType<byte[]>(inside);
        }
    }

    [Fact]
    public void The_frames_of_a_figure_are_fetched_together_at_the_detail_that_one_is_shown()
    {
        List<string> fetched = [];
        Sprite[] frames = [Frame("a"), Frame("b"), Frame("c")];
        // The frames must know one another before the first is shown, since that is when all are
        // fetched.
        foreach (var frame in frames)
            frame.Kin = frames;

        frames[0].RegionAt(0.3f);
        // Adds nothing to the list: b already came in at this detail along with a.
        frames[1].RegionAt(0.3f);
        Assert.Equal(["a", "b", "c"], fetched);
        // The larger size is fetched for all three again, the frame that was asked for first and
        // then its kin.
        frames[2].RegionAt(0.8f);
        Assert.Equal(["a", "b", "c", "c", "a", "b"], fetched);

        Sprite Frame(string name) => new(name, new(8), () => Fetch(name)) { Density = 1 };

        Bitmap Fetch(string name)
        {
            fetched.Add(name);
            return new Bitmap(8, 8, new byte[8 * 8 * 4]);
        }
    }

    [Fact]
    public void An_edit_redraws_only_its_own_file()
    {
        Write("dots", """<symbol id="a" viewBox="0 0 8 8"><rect width="8" height="8" fill="#f00"/></symbol>""");
        Open().Prepare();
        var before = CachedFiles.ToDictionary(path => path, File.GetLastWriteTimeUtc);

        Write("dots", """<symbol id="a" viewBox="0 0 8 8"><rect width="8" height="8" fill="#00f"/></symbol>""");
        Open().Prepare();
        // A file that was not there before yields the default date, which differs from its write
        // time, so new files count as well as rewritten ones. Exactly one may differ, although
        // `gems` has many pictures in the cache.
        Assert.Single(CachedFiles, path => before.GetValueOrDefault(path) != File.GetLastWriteTimeUtc(path));
        Assert.Equal("0000FFFF", Pixel(Open().Find("dots/a")!.LoadPixels(), 1));
    }

    [Fact]
    public void The_cache_is_prepared_until_a_file_changes()
    {
        Assert.False(Open().IsPrepared);
        Open().Prepare();
        Assert.True(Open().IsPrepared);

        Write("gems", Gems + """<symbol id="more" viewBox="0 0 8 8"/>""");
        Assert.False(Open().IsPrepared);
        Open().Prepare();
        Assert.True(Open().IsPrepared);
    }

    [Fact]
    public void A_start_draws_first_the_sprites_that_the_last_one_fetched_first()
    {
        var file = Path.Combine(folder, "order.txt");
        var last = new ArtStartOrder(file);
        // Noted before `Begin`, so it must not count, and neither must the name noted after the
        // first `Keep`, even though `Keep` is called again.
        last.Note("gems/before");
        last.Begin();
        foreach (var name in new[] { "gems/green", "gems/plain", "gems/green" })
            last.Note(name);
        last.Keep();
        last.Note("gems/after");
        last.Keep();

        // Names that were fetched come first, in the order of their first fetch; the rest keep the
        // order given here.
        string[] names = ["gems/after", "gems/bare", "gems/plain", "gems/before", "gems/green"];
        Assert.Equal(
            ["gems/green", "gems/plain", "gems/after", "gems/bare", "gems/before"],
            new ArtStartOrder(file).Sort(names, name => name)
        );
        // Without a file from an earlier start, the order stays as it is.
        Assert.Equal(names, new ArtStartOrder(Path.Combine(folder, "none.txt")).Sort(names, name => name));
    }

    [Fact]
    public void A_picture_drawn_into_used_memory_is_the_same_as_one_drawn_anew()
    {
        const string Document = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><rect width="2" height="2" fill="#f00" opacity="0.5"/></svg>
            """;
        var fresh = SvgRasteriser.Draw(Document, new(4, 2), 4, 2).Pixels;
        // Three times the length needed, filled with a value that the picture does not have. The
        // transparent right half shows whether old bytes are cleared, and the rest whether
        // anything is written past the picture's end.
        var used = Enumerable.Repeat((byte)0xAB, 3 * fresh.Length).ToArray();
        SvgRasteriser.Draw(Document, new(4, 2), 4, 2, used);
        // Red at half opacity, with the colour multiplied by its alpha: 0.5 × 255 rounds to 128,
        // which is 80 in hexadecimal.
        Assert.Equal("80000080", Convert.ToHexString(fresh, 0, Bitmap.BytesPerPixel));
        Assert.Equal(fresh, used[..fresh.Length]);
        Assert.All(used[fresh.Length..], value => Assert.Equal(0xAB, value));
    }

    [Fact]
    public void A_damaged_cache_is_rebuilt()
    {
        var expected = Open().Find("gems/plain")!.LoadPixels().Pixels;
        // Only one sprite has been loaded, so the cache holds one picture.
        var path = Assert.Single(CachedFiles);
        var sound = File.ReadAllBytes(path);
        // An empty file, one cut short, one with its last byte inverted and one turned back to
        // front.
        byte[][] damages =
        [
            [],
            sound[..^12],
            [.. sound[..^1], (byte)~sound[^1]],
            [.. sound.Reverse()],
        ];
        foreach (var damaged in damages)
        {
            File.WriteAllBytes(path, damaged);
            Assert.Equal(expected, Open().Find("gems/plain")!.LoadPixels().Pixels);
            // The rebuilt file must equal the first byte for byte, so drawing and packing the same
            // picture must give the same result each time.
            Assert.Equal(sound, File.ReadAllBytes(path));
        }
    }

    /// <summary>
    /// Each row is the body of `bad.svg` and a part of the message it must cause. The files from
    /// the constructor are sound, so the error can only come from this one.
    /// </summary>
    [Theory]
    [InlineData("""<symbol id="a"/>""", "a: expected a viewBox")]
    [InlineData("""<symbol id="a" data-of="a"/>""", "a: expected data-of")]
    [InlineData("""<symbol id="a" viewBox="0 0 8 8" data-pivot="4"/>""", "data-pivot")]
    [InlineData("""<symbol id="a" viewBox="0 0 8 8" data-palette="main:rde"/>""", "rde")]
    [InlineData("""<symbol id="a" viewBox="0 0 8 8"><path fill="var(--trim)"/></symbol>""", "--trim")]
    [InlineData("""<symbol id="a" viewBox="0 0 8 8"><use href="#horn"/></symbol>""", "horn")]
    [InlineData("""<symbol id="a" viewBox="0 0 8 8"><use href="#a"/></symbol>""", "contain themselves")]
    [InlineData("""<symbol id="a">""", "well-formed")]
    public void A_bad_file_is_named_with_what_was_expected(string body, string message)
    {
        Write("bad", body);
        var error = Assert.Throws<ContentException>(() => Open().Prepare());
        Assert.Equal("art/bad.svg", error.File);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_games_own_art_and_effects_are_sound()
    {
        // Uses the game's real library, not the temporary folder. `Prepare` throws on a bad file,
        // and the check after it finds emitters that name a sprite which does not exist.
        Art.Library.Prepare();
        var shown = Effects.Library.Names.SelectMany(Effects.Get).SelectMany(emitter => emitter.Sprites);
        Assert.DoesNotContain(shown, sprite => sprite.IsMissing);
    }

    private ArtLibrary Open() => new(Path.Combine(folder, "art"), Cache);

    [Fact]
    public void A_parsed_drawing_is_let_go_once_it_has_served_and_parsed_again_if_needed()
    {
        var parses = 0;
        var bytes = File.ReadAllBytes(Path.Combine(folder, "art", "gems.svg"));
        var art = new ParsedArt(() =>
        {
            parses++;
            return new ArtFile("gems", bytes, null);
        });
        Serve(art);
        // Only a drawing that nothing holds strongly is collected here.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(art.IsHeld);
        Serve(art);
        Assert.Equal(2, parses);

        // Kept out of line, so that no reference to the drawing stays in the test's own stack
        // frame, where it could outlive the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Serve(ParsedArt art) => Assert.NotEmpty(art.Value.SpriteIds);
    }

    /// <summary>
    /// Replaces a file of the same name, which is how the tests make an edit.
    /// </summary>
    private void Write(string name, string body) =>
        File.WriteAllText(
            Path.Combine(folder, "art", $"{name}.svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" data-scale="1">{body}</svg>"""
        );

    /// <summary>
    /// Gives the pixel at x in the middle row as eight hexadecimal digits, in the order red, green,
    /// blue, alpha. In a picture of 8 by 8, x 1 starts at byte (4 × 8 + 1) × 4 = 132.
    /// </summary>
    private static string Pixel(Bitmap bitmap, int x) =>
        Convert.ToHexString(
            bitmap.Pixels,
            (bitmap.Height / 2 * bitmap.Width + x) * Bitmap.BytesPerPixel,
            Bitmap.BytesPerPixel
        );
}
