/*
 * Checks text from its tags to its drawn quads: parsing, sizes, line breaks, shrinking, and the
 * choice of font by language. Many of the drawing tests compare two ways to the same result, such
 * as a first drawing against a later one, or a changed label against one made that way. A text's
 * first, second and later drawings take different paths, so the number and order of Draw calls in
 * those tests is part of what they check. Tests that draw or advance frames hold a HeadlessDriver
 * while they run.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Emberdelve.Engine.Tests.Text;

public sealed class TextTests
{
    /// <summary>
    /// A known tag with a value that cannot be used, such as an unknown colour or a size of -3,
    /// stays in the text, as does a tag that is never closed by its bracket. A closing tag with
    /// nothing to close vanishes.
    /// </summary>
    [Theory]
    [InlineData("<color=yellow>a</color><size=19.2>b</size>", "ab")]
    [InlineData("a<br>b<color=#FF000080>c", "a\nbc")]
    [InlineData("1 < 2 <color=red>x", "1 < 2 x")]
    [InlineData("<color=mauve>a<size=-3><b", "<color=mauve>a<size=-3><b")]
    [InlineData("</color></size>a", "a")]
    public void Known_tags_vanish_and_anything_else_is_text(string text, string plain) =>
        Assert.Equal(plain, RichText.Strip(text));

    [Fact]
    public void Tags_nest_and_may_be_left_open()
    {
        List<StyledRune> runes = [];
        RichText.Parse("a<color=#ff0000>b<color=#00ff00><size=19.2>c</color>d", literal: false, runes);
        // The first closing tag ends green and goes back to red, though the size was opened after
        // green. The size stays open, so d is red at 19.2.
        Assert.Equal([null, Color.Red, Color.Green, Color.Red], runes.Select(rune => rune.Color));
        Assert.Equal([null, null, 19.2f, 19.2f], runes.Select(rune => rune.Size));
    }

    /// <summary>
    /// At a label size of 10, 50% gives 5 and a plain 7 gives 7. A percent sign with no number sets
    /// nothing, and the letters stay at 10.
    /// </summary>
    [Theory]
    [InlineData("<size=50%>ab", 5)]
    [InlineData("<size=7>ab", 7)]
    [InlineData("<size=%>ab", 10)]
    public void A_size_is_in_units_or_a_share_of_the_labels(string text, float size)
    {
        var layout = new TextLayout();
        layout.Shape(text, literal: false, fontSize: 10);
        Assert.All(layout.Letters, letter => Assert.Equal(size, letter.Size));
    }

    [Fact]
    public void A_literal_label_shows_its_tags()
    {
        var label = new Label("<size=900>x");
        // The tag alone has 10 characters, so with the x the label counts 1 when it is parsed and
        // 11 when it is literal. The count must follow the switch, although it was read before.
        Assert.Equal(1, label.CharacterCount);
        label.IsLiteral = true;
        Assert.Equal(11, label.CharacterCount);
    }

    /// <summary>
    /// Widths are in ems, here 10 units each. A space or newline stays at the end of the line that
    /// it closes. Five full-width letters would fit in 5.2 ems, but the full stop may not start a
    /// line, so る goes down with it. Korean breaks at the space, and its words stay whole.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4.5f, "one two |three")]
    [InlineData("a\nb", 99, "a\n|b")]
    [InlineData("剣を鍛える。次", 5.2f, "剣を鍛え|る。次")]
    [InlineData("防御力のブローチ", 7.2f, "防御力のブ|ローチ")]
    [InlineData("장비를 만듭니다", 5.5f, "장비를 |만듭니다")]
    public void Lines_break_where_the_language_allows(string text, float ems, string lines)
    {
        var layout = new TextLayout();
        layout.Shape(text, literal: true, fontSize: 10);
        layout.Break(ems * 10);
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
        // The sample texts mix scripts, and a missing glyph would give widths that say nothing
        // about the breaks.
        Assert.DoesNotContain(layout.Letters, letter => letter.Glyph.IsMissing);
    }

    [Fact]
    public void A_text_without_tags_is_laid_out_as_the_same_letters_tagged_with_its_size()
    {
        // Numbers are laid out anew at a few sizes all the time, from letters kept for each size: more sizes than
        // are kept, and back again, each laid out as the parsed text is, letter for letter.
        string[] texts = ["1,234", "-98,765", "MISS", "+10", "x\r\n\t%", "é1.5"];
        // Sizes come back after others have been used, so letters kept for a size are met both
        // present and gone. Size 30 also takes the literal path, which must make no difference to
        // texts without tags.
        foreach (var size in (float[])[40, 52, 40, 30, 7.5f, 61, 40, 52, 30])
        {
            foreach (var text in texts)
            {
                var (plain, tagged) = (new TextLayout(), new TextLayout());
                plain.Shape(text, literal: size is 30, size);
                // A font size of 1 would show at once if the tag were not applied. The invariant
                // culture writes 7.5 with a point, whatever the machine's settings.
                tagged.Shape($"<size={size.ToString(CultureInfo.InvariantCulture)}>{text}", literal: false, 1);
                // With endless room only the newline in the text can end a line.
                plain.Break(float.PositiveInfinity);
                tagged.Break(float.PositiveInfinity);
                Assert.Equal(tagged.Letters, plain.Letters);
                Assert.Equal(tagged.Lines, plain.Lines);
                Assert.Equal(tagged.Size, plain.Size);
            }
        }
    }

    [Fact]
    public void A_long_word_shrinks_before_it_is_cut()
    {
        var label = new Label("Verbesserungsstein");
        var (width, line) = (label.Width, label.Height);
        // The room is four fifths of the word's width but three lines high, so cutting the word
        // would fit as well. A result nearly as wide as the room and lower than one line shows
        // that the word was shrunk and kept on a single line.
        label.Size = new(width * 0.8f, line * 3);
        Assert.InRange(label.TextRect.Width, width * 0.7f, width * 0.8f + 1);
        Assert.True(label.TextRect.Height < line);
    }

    [Fact]
    public void Only_the_visible_characters_are_drawn_each_with_its_outline()
    {
        using var game = new HeadlessDriver();
        game.LoadScene(root =>
            root.AddChild(new Canvas().With(new Label("<color=red>abcde") { VisibleCharacters = 3 }))
        );
        var list = new DrawList();
        new RenderQueue().DrawFrame(list);
        // Three visible letters with two quads each, the outline and the letter. The tag does not
        // count towards the three.
        Assert.Equal(6, list.QuadCount);
    }

    // A label's first drawing adds its letters straight away, and the next adds the quads that it kept: both must agree.
    [Theory]
    [InlineData("level")]
    [InlineData("four corners")]
    public void A_shaded_label_drawn_straight_looks_as_drawn_from_its_kept_quads(string shade)
    {
        using var game = new HeadlessDriver();
        var gradient =
            shade == "level"
                ? new ColorGradient(Color.White, Color.Blue)
                : new ColorGradient(Color.White, Color.Red, Color.Blue, Color.Green);
        game.LoadScene(root =>
            root.AddChild(
                new Canvas().With(
                    new Label("<color=red>ab</color>cd e")
                    {
                        Size = new(300, 60),
                        FontSize = 40,
                        Gradient = gradient,
                    }
                )
            )
        );
        var (straight, kept) = (new DrawList(), new DrawList());
        // The order counts: the first drawing adds the letters straight away and the second uses
        // the quads kept by the label. Each has a new list and queue, so only the label carries
        // anything over.
        new RenderQueue().DrawFrame(straight);
        new RenderQueue().DrawFrame(kept);
        // Five letters with an outline each make 10 quads; the space has none.
        Assert.Equal(10, straight.QuadCount);
        Assert.Equal(straight.Vertices.ToArray(), kept.Vertices.ToArray());
        Assert.Equal(straight.Looks.ToArray(), kept.Looks.ToArray());
    }

    /// <summary>
    /// Each name is a case in the switch below, except for text, which falls to its default.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["colour", "place", "room", "visible", "align", "outline", "gradient", "font size", "text"];

    // A label keeps the quads of its last drawing: whatever it became since must show as in a label made so.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_changed_after_it_was_drawn_looks_like_one_made_so(string change)
    {
        using var game = new HeadlessDriver();
        var canvas = new Canvas();
        game.LoadScene(root => root.AddChild(canvas));
        var drawn = canvas.AddChild(Made());
        var first = Frame();
        // A second drawing without a change must match, and it leaves the label with kept quads
        // for the change to make stale.
        Assert.Equal(first, Frame());
        Change(drawn);
        var changed = Frame();
        // Guards the test itself: a change that showed nothing would make the last comparison pass
        // for no reason.
        Assert.NotEqual(first, changed);

        drawn.Visible = false;
        var made = Made();
        // Changed before it joins the canvas, so this label has never been drawn in its earlier
        // state.
        Change(made);
        canvas.AddChild(made);
        Assert.Equal(changed, Frame());

        static Label Made() => new("<color=red>ab</color>cd e") { Size = new(300, 60), FontSize = 40 };

        void Change(Label label)
        {
            switch (change)
            {
                case "colour":
                    label.Color = Color.Green.WithAlpha(0.5f);
                    break;
                case "place":
                    // A relative move gives the same place in both labels, as both start from the
                    // same one.
                    label.LocalPosition += new Vector2(7.3f, 3);
                    break;
                case "room":
                    label.Size = new(120, 90);
                    break;
                case "visible":
                    label.VisibleCharacters = 2;
                    break;
                case "align":
                    label.Align = TextAlign.Right;
                    break;
                case "outline":
                    label.OutlineColor = Color.Blue;
                    break;
                case "gradient":
                    label.Gradient = new ColorGradient(Color.White, Color.Blue);
                    break;
                case "font size":
                    label.FontSize = 36;
                    break;
                default:
                    label.Text = "<color=red>ab</color>cd f";
                    break;
            }
        }

        Vertex[] Frame()
        {
            var list = new DrawList();
            new RenderQueue().DrawFrame(list);
            // Copies the vertices into an array of their own, which can be compared after later
            // frames.
            return [.. list.Vertices];
        }
    }

    // A closed screen keeps its texts, and an hour of play opens many: those not drawn lately let their layouts go.
    [Fact]
    public void A_text_not_drawn_for_a_while_lets_its_layout_go_and_is_drawn_again_as_it_was()
    {
        using var game = new HeadlessDriver();
        var shown = new Label("<color=red>ab</color>cd e") { Size = new(300, 60), FontSize = 40 };
        var hidden = new Label("<size=20>fg</size> h") { Size = new(300, 60), LocalPosition = new(0, 80) };
        game.LoadScene(root => root.AddChild(new Canvas().With(shown, hidden)));
        var first = Frame();

        // Only this label stops being drawn. The other is drawn once in every 60 frames of the
        // loop and so must keep its layout.
        hidden.Visible = false;
        // The texts are looked over once in each stretch of this length: one may wait for up to two.
        for (var frame = 0; frame <= 2 * TextBlock.FramesKeptUndrawn; frame += 60)
        {
            game.Frames(60);
            Frame();
        }
        Assert.True(shown.Block.IsLaidOut);
        Assert.False(hidden.Block.IsLaidOut);

        hidden.Visible = true;
        // The layout is gone by now, so this drawing has to lay the text out again and still match
        // the first, vertex for vertex.
        Assert.Equal(first, Frame());
        Assert.True(hidden.Block.IsLaidOut);

        Vertex[] Frame()
        {
            var list = new DrawList();
            new RenderQueue().DrawFrame(list);
            return [.. list.Vertices];
        }
    }

    // Without a window nothing is drawn, yet measuring lays texts out: they must let their layouts go all the same.
    [Fact]
    public void A_text_measured_in_a_game_without_a_window_lets_its_layout_go_and_measures_the_same_again()
    {
        using var game = new HeadlessDriver();
        var label = new Label("one two three four") { FontSize = 40 };
        var column = new Box { Layout = new ColumnLayout(), FixedWidth = 200 }.With(label);
        game.LoadScene(root => root.AddChild(new Canvas().With(column)));
        // Reading the height makes the column measure its label at a width of 200, which lays the
        // text out without any drawing.
        var height = column.Height;
        Assert.True(label.Block.IsLaidOut);

        // One frame more than two whole stretches, the longest that a text may wait to be looked
        // over.
        game.Frames(2 * TextBlock.FramesKeptUndrawn + 1);
        Assert.False(label.Block.IsLaidOut);

        // The text ends as it began but has been set twice since its layout went, so the height
        // read next comes to the same value without that layout.
        label.Text = "one two three four five";
        label.Text = "one two three four";
        Assert.Equal(height, column.Height);
    }

    // Text drawn once is placed letter by letter, upright small letters by a shift onto the window's pixels; drawn
    // twice alike, it keeps quads made through whole transforms. Both must put every corner in the same place.
    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(0.37f, -12.71f, 0.83f, false)]
    [InlineData(101.5f, 7.2f, 1.02f, true)]
    [InlineData(-3.33f, 0.01f, 0.61f, true)]
    [InlineData(5.5f, 5.5f, 1.9f, true)]
    public void A_text_drawn_at_once_lies_where_its_kept_quads_do(float x, float y, float scale, bool shaded)
    {
        using var game = new HeadlessDriver();
        var block = new TextBlock
        {
            Wraps = false,
            Text = "<color=#80ff40>1</color>23 <size=14>4</size>5",
            FontSize = 20,
            Gradient = shaded ? new ColorGradient(Color.White, Color.Red) : null,
        };
        var room = new Rect(0, 0, 400, 60);
        var atOnce = Draw();
        // The second drawing of the same block, alike in all respects, is the one that goes
        // through kept quads. A new block here would compare the first path with itself.
        var kept = Draw();
        // Two empty drawings would be equal too.
        Assert.NotEmpty(atOnce);
        Assert.Equal(atOnce, kept);

        byte[] Draw()
        {
            var list = new DrawList { PixelsPerUnit = 1.5f };
            // Scales first and then moves, so the offset itself is not scaled.
            list.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y);
            block.Draw(list, room, Color.White.WithAlpha(0.8f));
            // Compares raw bytes, so corners that differ only in the last bit of a float fail.
            return MemoryMarshal.AsBytes(list.Vertices).ToArray();
        }
    }

    // From its third drawing alike on, a text's quads are copied as a list last added them while the list's state is
    // the one they were added under. Each list must come out as adding the quads one by one, as a text drawn alike
    // for the second time does, makes it: corners, looks, batches and their pages.
    [Fact]
    public void A_text_drawn_again_alike_adds_what_adding_its_quads_one_by_one_does()
    {
        using var game = new HeadlessDriver();
        // A texture apart from the glyphs' page, so that a quad or mesh on it changes the list's
        // state before the text is added.
        var page = new Texture(64);
        var room = new Rect(0, 0, 400, 60);
        Action<DrawList> white = list => list.Add(Quad.Of(Atlas.White, new(0, 0, 9, 9), Color.Red));
        Action<DrawList> otherPage = list =>
            list.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), new(0, 0, 9, 9), Color.White));
        // Builds a new mesh at each call, so the two lists compared hold different ones. The batch
        // descriptions therefore say only whether there is a mesh.
        Action<DrawList> mesh = list => list.Add(Mesh(page), new(0, 0, 100, 100));
        (string Change, Action<DrawList> Before, Rect? Clip, Color Tint, float Alpha)[] steps =
        [
            ("drawn again alike", white, null, Color.White, 0.8f),
            ("and again", white, null, Color.White, 0.8f),
            ("after another page, so that the glyphs take another slot", otherPage, null, Color.White, 0.8f),
            ("after a kept mesh, in a batch of its own", mesh, null, Color.White, 0.8f),
            ("clipped", white, new Rect(0, 0, 205, 100), Color.White, 0.8f),
            ("clipped again alike", white, new Rect(0, 0, 205, 100), Color.White, 0.8f),
            ("tinted", white, null, Color.Red.WithAlpha(0.5f), 0.8f),
            ("tinted again alike", white, null, Color.Red.WithAlpha(0.5f), 0.8f),
            ("faded", white, null, Color.White, 0.3f),
            ("faded again alike", white, null, Color.White, 0.3f),
        ];
        var copied = Block();
        // Two drawings bring this block to the point where each one in the steps is its third or
        // later.
        Draw(copied, white, null, Color.White, 0.8f);
        Draw(copied, white, null, Color.White, 0.8f);
        // Steps come in pairs where the state changes: the first meets a state other than that of
        // the last drawing, and the second meets the same one again, where a copy may be used.
        foreach (var (change, before, clip, tint, alpha) in steps)
        {
            // A text drawn for the second time adds its kept quads one by one.
            var fresh = Block();
            // Counts as the first drawing, with nothing before it. The next one is then the
            // second, which adds the kept quads one by one and gives the expected list.
            Draw(fresh, _ => { }, clip, tint, alpha);
            var expected = Draw(fresh, before, clip, tint, alpha);
            var got = Draw(copied, before, clip, tint, alpha);
            Assert.True(expected.Corners.Length > 0, change);
            Assert.True(expected.Corners.SequenceEqual(got.Corners), $"{change}: the corners");
            Assert.True(expected.Looks.SequenceEqual(got.Looks), $"{change}: the looks");
            Assert.Equal(expected.Batches, got.Batches);
        }

        TextBlock Block() =>
            new()
            {
                Wraps = false,
                Text = "<color=#80ff40>1</color>23 <size=14>4</size>5",
                FontSize = 20,
                Gradient = new ColorGradient(Color.White, Color.Red),
            };

        Drawn Draw(TextBlock block, Action<DrawList> before, Rect? clip, Color tint, float alpha)
        {
            var list = new DrawList { PixelsPerUnit = 1.5f };
            // Runs before the transform, clip and tint are set, so these apply to the text and not
            // to what comes before it.
            before(list);
            list.Transform = Matrix3x2.CreateTranslation(3.3f, 7.1f);
            // A null clip leaves the list's own in place.
            list.Clip = clip ?? list.Clip;
            list.Tint = tint;
            block.Draw(list, room, Color.White.WithAlpha(alpha));
            // Describes each batch in words: first quad, quad count, effects, mesh, then its
            // textures in order. Textures are named by role, so a failed comparison can be read.
            // The white region lies on the glyphs' page and identifies it.
            var batches = list
                .Batches.ToArray()
                .Select(batch =>
                    $"{batch.FirstQuad}+{batch.QuadCount} {batch.HasEffects} {batch.Mesh != null} "
                    + string.Join(
                        ",",
                        batch.Textures.Select(texture =>
                            texture == page ? "page"
                            : texture == Atlas.White.Texture ? "glyphs"
                            : "other"
                        )
                    )
                );
            return new(
                MemoryMarshal.AsBytes(list.Vertices).ToArray(),
                MemoryMarshal.AsBytes(list.Looks).ToArray(),
                string.Join("; ", batches)
            );
        }
    }

    /// <summary>
    /// The generated equality would compare the arrays by reference, so the test compares the
    /// fields one by one, the arrays by content.
    /// </summary>
    private readonly record struct Drawn(byte[] Corners, byte[] Looks, string Batches);

    /// <summary>
    /// Makes a mesh of a single quad on the given page. The run is ended before Finish is called,
    /// and the result, which may be null by its type, is taken as present.
    /// </summary>
    private static StaticMesh Mesh(Texture page)
    {
        var builder = new StaticMeshBuilder(Vector2.One);
        builder.List.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), new(0, 0, 50, 50), Color.Blue));
        builder.EndRun();
        return builder.Finish()!;
    }

    // 骨 has a different form in each: the font manager alone would answer with the Japanese one.
    [Fact]
    public void Han_is_drawn_in_the_forms_of_the_language()
    {
        Dictionary<string, Glyph> bone = [];
        try
        {
            foreach (var language in new[] { "ja", "zh-Hans", "zh-Hant" })
            {
                // Must come before Find, which answers for the language set at that moment. The
                // same rune is asked for each time.
                Fonts.Language = language;
                bone[language] = Fonts.Find(new Rune('骨'));
            }
        }
        finally
        {
            // The language is static and outlives this test, so it is set to English even when a
            // lookup throws. Otherwise later tests would get their glyphs for the last language
            // tried.
            Fonts.Language = "en";
        }
        Assert.Equal("Noto Sans CJK JP", bone["ja"].Face.FamilyName);
        Assert.Equal("Noto Sans CJK SC", bone["zh-Hans"].Face.FamilyName);
        Assert.Equal("Noto Sans CJK TC", bone["zh-Hant"].Face.FamilyName);
        // Three different ids show that the glyphs themselves are told apart, beyond the names of
        // their fonts.
        Assert.Equal(3, bone.Values.Select(glyph => glyph.Id).Distinct().Count());
    }
}
