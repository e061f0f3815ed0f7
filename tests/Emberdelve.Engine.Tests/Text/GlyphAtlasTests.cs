/*
 * Checks a bounded store of letter pictures: which ones it keeps, which it gives up, and where a
 * new one lands on the atlas. The store reads the current frame through a lambda over a field, so
 * a test ages its pictures by raising that field between calls. Find and Get ask for a picture by
 * glyph, size, phase and outline, Redraw marks a held one as drawn, and IsKept tells whether it
 * still has its place.
 */
using System.Text;

namespace Emberdelve.Engine.Tests.Text;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// Small enough to pass within a few dozen requests, yet above the 8 pictures that the sweep
    /// over sizes asks for in one frame.
    /// </summary>
    private const int Bound = 40;

    /// <summary>
    /// Indexed by the tests: 0 is A, 1 is e, 2 is g and 3 is 7. Two letters at the same size, phase
    /// and outline are two different pictures.
    /// </summary>
    private static readonly Glyph[] Letters = [.. "Aeg7".Select(c => Fonts.Find(new Rune(c)))];

    /// <summary>
    /// The lambdas read this field at each call, so raising it takes effect at once. xUnit makes a
    /// new instance for each test, so it starts at 0 every time.
    /// </summary>
    private long frame;

    [Fact]
    public void Text_that_passes_through_every_size_keeps_to_the_bound_and_reuses_its_atlas_space()
    {
        var atlas = new Atlas();
        var glyphs = new GlyphAtlas(atlas, Bound, () => frame);
        var pagesAtBound = 0;
        // A quarter is exact in a float, so the sweep takes 637 steps without drift, one frame
        // each. The phase moves on by one per step, as pixels * 4 rises by one.
        for (var pixels = 1f; pixels <= 160; pixels += 0.25f, frame++)
        {
            foreach (var letter in Letters)
            foreach (var outline in new[] { false, true })
                glyphs.Get(letter, GlyphAtlas.SizeFor(pixels), (int)(pixels * 4) % GlyphAtlas.Phases, outline);
            // Notes the page count only once, when the store first fills up. The same count at the
            // end shows that later pictures went into space given up by earlier ones.
            if (glyphs.Count == Bound && pagesAtBound == 0)
                pagesAtBound = atlas.Pages;
        }

        Assert.Equal(Bound, glyphs.Count);
        Assert.Equal(1, pagesAtBound);
        Assert.Equal(1, atlas.Pages);
    }

    // Made behind a loading cover and settled among the old objects there, the entries are not copied by the young
    // collections of a fight whose numbers rise through their sizes. One that gives up its place may still be held.
    [Fact]
    public void Pictures_made_next_take_entries_made_ahead_and_one_given_up_is_never_filled_again()
    {
        var glyphs = new GlyphAtlas(new Atlas(), Bound, () => frame);
        glyphs.MakeEntriesAhead(Bound);
        // An object that survives a collection moves up one generation, so two collections bring
        // the waiting entries from 0 to the oldest, 2. A picture found in that generation right
        // after must be one of them.
        GC.Collect();
        GC.Collect();

        var first = glyphs.Find(Letters[0], 12, 0, outline: false);
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(first));
        Assert.Equal(Bound - 1, glyphs.EntriesAhead);
        // Forty sizes follow the first picture: 39 use up the entries left, and the fortieth, size
        // 52, needs a place. Steps of three frames leave the first picture old enough to lose its
        // own, and its key must still read A at 12.
        for (var size = 13; size < 13 + Bound; size++, frame += 3)
            glyphs.Find(Letters[1], size, 0, outline: false);

        Assert.False(first.IsKept);
        Assert.Equal((Letters[0].Id, 12), (first.Key.Id, first.Key.Size));
        Assert.Equal(0, glyphs.EntriesAhead);
        Assert.Equal(Bound, glyphs.Count);
    }

    [Fact]
    public void Pictures_drawn_in_this_frame_or_the_last_are_never_given_up()
    {
        var glyphs = new GlyphAtlas(new Atlas(), Bound, () => frame);
        List<GlyphAtlas.Picture> shown = [];
        for (var size = 1; size <= 30; size++)
            shown.Add(glyphs.Get(Letters[0], size, 0, outline: false));
        // Frame 1 makes frame 0 the last one, so neither batch of 30 may go and the store grows to
        // 60, past its bound of 40.
        frame++;
        for (var size = 1; size <= 30; size++)
            shown.Add(glyphs.Get(Letters[1], size, 0, outline: false));

        // Both frames' pictures are kept, each in a place of its own.
        Assert.Equal(60, glyphs.Count);
        Assert.Equal(60, shown.Select(picture => picture.Region).Distinct().Count());

        // In frame 3 the last one is 2, so the pictures of frames 0 and 1 may all go. One new
        // picture makes 61, and 21 must leave to get back to 40: the first 21 shown.
        frame += 2;
        var again = glyphs.Get(Letters[2], 12, 0, outline: false);
        Assert.Equal(Bound, glyphs.Count);
        // It lies where one of the least recently drawn was.
        Assert.Contains(TopLeft(again), shown.Take(21).Select(TopLeft));

        // Compares only the corner where a place starts, as the new picture may be smaller or
        // larger than the one that lay there.
        static (Texture, float, float) TopLeft(GlyphAtlas.Picture picture) =>
            (picture.Region.Texture, picture.Region.BottomLeft.X, picture.Region.TopRight.Y);
    }

    [Fact]
    public void A_held_picture_drawn_again_keeps_its_place_and_one_given_up_says_so()
    {
        var glyphs = new GlyphAtlas(new Atlas(), Bound, () => frame);
        var held = glyphs.Find(Letters[0], 12, 0, outline: false);
        var dropped = glyphs.Find(Letters[1], 12, 0, outline: false);
        for (var size = 1; glyphs.Count < Bound; size++)
            glyphs.Get(Letters[2], size, 0, outline: false);

        frame += 2;
        // Moves the held picture to frame 2, which leaves the dropped one, found second in frame
        // 0, as the least recently drawn when the next picture needs a place.
        Assert.True(glyphs.Redraw(held));
        glyphs.Get(Letters[3], 12, 0, outline: false);
        Assert.True(glyphs.Redraw(held));
        Assert.False(glyphs.Redraw(dropped));
        Assert.Equal(held.Picture, glyphs.Get(Letters[0], 12, 0, outline: false));
    }

    [Fact]
    public void A_glyph_is_drawn_the_same_after_larger_ones_as_on_its_own()
    {
        foreach (var outline in new[] { false, true })
        {
            var alone = PixelsOf(new GlyphAtlas(new Atlas(), Bound, () => frame), outline);
            var after = new GlyphAtlas(new Atlas(), Bound, () => frame);
            // These leave patches of their own waiting on the page, so the helper takes patches
            // until none is left and compares the last, that of the letter it asked for.
            after.Get(Fonts.Find(new Rune('W')), 160, 2, outline: true);
            after.Get(Letters[2], 96, 1, outline: false);

            Assert.Equal(alone, PixelsOf(after, outline));
        }

        static byte[] PixelsOf(GlyphAtlas glyphs, bool outline)
        {
            var page = glyphs.Get(Letters[1], 12, 1, outline).Region.Texture;
            // A patch's pixels hold only until the next is taken.
            byte[] last = [];
            while (page.TryTakePatch(out var patch))
                last = patch.Pixels.ToArray();
            Assert.NotEmpty(last);
            return last;
        }
    }

    [Fact]
    public void Pictures_give_up_their_places_from_the_least_recently_drawn_on()
    {
        var glyphs = new GlyphAtlas(new Atlas(), Bound, () => frame);
        // ToList runs the forty requests now and once; a lazy sequence would ask again at each
        // use. Size n lies at index n - 1.
        var kept = Enumerable.Range(1, Bound).Select(size => glyphs.Find(Letters[0], size, 0, outline: false)).ToList();
        frame++;
        // Drawn again in this order: the fifth size, then the third, each twice.
        foreach (var size in new[] { 5, 3, 5, 3 })
            Assert.True(glyphs.Redraw(kept[size - 1]));

        frame += 2;
        var given = new List<int>();
        // Stops one short of the bound: 39 new pictures push out 39 old ones, and size 3, drawn
        // last, must be the one left.
        for (var size = 1; given.Count < Bound - 1; size++)
        {
            glyphs.Get(Letters[1], size, 0, outline: false);
            given.AddRange(
                kept.Where(entry => !entry.IsKept && !given.Contains(entry.Key.Size)).Select(entry => entry.Key.Size)
            );
        }

        int[] others = [.. Enumerable.Range(1, Bound).Where(size => size is not (3 or 5))];
        Assert.Equal([.. others, 5], given);
        Assert.True(kept[2].IsKept);
    }

    // A moving text asks for its letters' small pictures through their glyphs' slots: it gets what asking by key gets,
    // and leaves the same pictures kept in the same places, as sizes come and go past the bound.
    [Fact]
    public void Small_pictures_found_through_a_glyph_s_slots_are_those_found_by_key_and_are_kept_alike()
    {
        var byKey = new GlyphAtlas(new Atlas(), Bound, () => frame);
        var bySlots = new GlyphAtlas(new Atlas(), Bound, () => frame);
        // One set of slots per letter, taken once and passed back with the same letter in each
        // call.
        var slots = Letters.Select(bySlots.SmallSlotsOf).ToArray();
        for (var step = 0; step < 900; step++)
        {
            var letter = step % Letters.Length;
            // The product is taken before the remainder, so sizes run from 1 to LargestExact. With
            // four letters, the even ones are always outlined and the odd ones never.
            var (size, phase, outline) = (
                1 + step * 7 % GlyphAtlas.LargestExact,
                step / 5 % GlyphAtlas.Phases,
                step % 2 == 0
            );
            var expected = byKey.Find(Letters[letter], size, phase, outline);
            var found = bySlots.FindSmall(slots[letter], Letters[letter], size, phase, outline, frame);
            Assert.Equal(expected.Key, found.Key);
            Assert.Equal(expected.Picture.Area, found.Picture.Area);
            // The two stores draw on separate atlases, so the corners are compared and the
            // textures are not.
            Assert.Equal(
                (expected.Picture.Region.BottomLeft, expected.Picture.Region.TopRight),
                (found.Picture.Region.BottomLeft, found.Picture.Region.TopRight)
            );
            frame += step % 3 == 0 ? 1 : 0;
        }
        Assert.Equal(byKey.Count, bySlots.Count);
        Assert.Equal(Bound, bySlots.Count);
    }
}
