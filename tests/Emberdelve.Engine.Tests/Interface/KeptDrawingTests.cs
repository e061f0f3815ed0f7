/*
 * Checks that a panel whose drawing is kept and copied comes out exactly like one drawn from
 * scratch. Both tests draw a panel until KeepsWhatItDraws holds, then cover it or change one
 * property, and compare the raw contents of the DrawList with a drawing made anew. MakePanel
 * builds the same tree each time, so an entry of Change can be applied to a kept panel and to a
 * fresh one alike.
 */
using System.Runtime.InteropServices;

namespace Emberdelve.Engine.Tests.Interface;

public sealed class KeptDrawingTests : InterfaceTest
{
    /// <summary>
    /// The four borders all differ, so slices taken from the wrong side would move the corners.
    /// </summary>
    private static readonly Sprite Bar = new("bar", new(100), () => new Bitmap(8, 8))
    {
        BorderBottomLeft = new(20, 30),
        BorderTopRight = new(25, 15),
    };

    private static readonly Sprite Icon = new("icon", new(40), () => new Bitmap(8, 8));
    private static readonly Sprite OtherIcon = new("other icon", new(40), () => new Bitmap(6, 6));

    /// <summary>
    /// Hands out the parts of the tree so that a change can reach whichever it needs.
    /// </summary>
    private sealed record Panel(
        Box Root,
        Image Back,
        Label Label,
        Image Icon,
        Box Row,
        Image Swatch,
        Button Button,
        ScrollView List
    );

    /// <summary>
    /// The fractional offset of the back puts corners off whole units, and the list's content is
    /// far higher than its view of 100, so scrolling by 50 has an effect.
    /// </summary>
    private static Panel MakePanel()
    {
        var label = new Label("Gold 1,234") { FontSize = 30 };
        var icon = new Image(Icon).Sized(40);
        var swatch = new Image { IsPlain = true, Color = Color.FromHex("#3080c0") }.Sized(50, 20);
        var button = new Button(Icon) { DisabledSprite = OtherIcon }.Sized(40);
        var row = Row(icon, swatch, button);
        var list = new ScrollView(Column(new Image { IsPlain = true }.High(400), new Label("row")));
        list.Sized(200, 100);
        var back = new Image(Bar) { BorderScale = 0.7f }
            .Sized(420, 360)
            .At(Anchor.Center, 10.3f, 20.6f);
        var root = new Box().Sized(500, 400).At(Anchor.Center).With(back.With(Column(label, row, list)));
        return new(root, back, label, icon, row, swatch, button, list);
    }

    // Every property that changes what the interface draws, set on a panel whose drawing is kept: the next frames must
    // show what a panel made with the change from the start shows, and so must the frames that keep and copy it anew.
    public static TheoryData<string> Changes => [.. Change.Keys];

    /// <summary>
    /// The keys are the names of the theory's cases. An entry has to alter what is drawn, or its
    /// case fails at "the change shows". That is why some entries set two properties: the icon is
    /// moved by 30 so that clipping cuts it, and it is widened past its 40 so that stretching or
    /// tiling can be seen.
    /// </summary>
    private static readonly Dictionary<string, Action<Panel>> Change = new()
    {
        ["moved"] = p => p.Row.AnchoredPosition += new Vector2(3.5f, -1.25f),
        ["scaled"] = p => p.Icon.Scale = new(1.5f),
        ["turned"] = p => p.Swatch.Rotation = 20,
        ["faded"] = p => p.Row.Opacity = 0.5f,
        ["clipped"] = p => (p.Row.Clips, p.Icon.AnchoredPosition) = (true, new(0, 30)),
        ["hidden"] = p => p.Swatch.Visible = false,
        ["given a child"] = p => p.Row.With(new Image { IsPlain = true, Color = Color.Red }.Sized(10)),
        ["reordered"] = p => p.Swatch.MoveToBack(),
        ["resized"] = p => p.Swatch.FixedWidth = 80,
        ["padded"] = p => p.Row.Padding = new Insets(12),
        ["coloured"] = p => p.Swatch.Color = Color.FromHex("#f0504f"),
        ["switched off"] = p => p.Icon.Enabled = false,
        ["given another picture"] = p => p.Icon.Sprite = OtherIcon,
        ["made plain"] = p => (p.Icon.Sprite, p.Icon.IsPlain) = (null, true),
        ["stretched"] = p => (p.Icon.Stretches, p.Icon.FixedWidth) = (true, 60),
        ["tiled"] = p => (p.Icon.Tiles, p.Icon.FixedWidth) = (true, 100),
        ["bordered thinner"] = p => p.Back.BorderScale = 0.4f,
        ["filled in part"] = p => (p.Swatch.FillMode, p.Swatch.FillAmount) = (ImageFill.Horizontal, 0.6f),
        ["filled round"] = p => (p.Icon.FillMode, p.Icon.FillAmount) = (ImageFill.Radial, 0.3f),
        ["flashed"] = p => p.Icon.Material.HitEffectBlend = 0.5f,
        ["greyed"] = p => p.Back.Material.Grey = 1,
        ["shone"] = p => p.Back.Material.ShineLocation = 0.4f,
        ["written"] = p => p.Label.Text = "Gold 1,235",
        ["written from letters"] = p => p.Label.WriteNumber(99),
        ["written larger"] = p => p.Label.FontSize = 36,
        ["aligned"] = p => (p.Label.FixedWidth, p.Label.Align) = (400, TextAlign.Right),
        ["outlined"] = p => p.Label.OutlineColor = Color.Red,
        ["shaded"] = p => p.Label.Gradient = new ColorGradient(Color.Red, Color.Red, Color.White, Color.White),
        ["typed in part"] = p => p.Label.VisibleCharacters = 3,
        ["text coloured"] = p => p.Label.Color = Color.Green,
        ["disabled"] = p => p.Button.Interactable = false,
        ["scrolled"] = p => p.List.Offset = 50,
        ["given a scroll mark"] = p => p.List.Thumb = Bar,
    };

    // A cover drawn after a kept drawing hides the quads wholly under it, and no others, as it hides them when drawn.
    [Fact]
    public void A_kept_drawing_loses_what_a_later_cover_hides_of_it()
    {
        var (queue, quads) = (new RenderQueue(), new DrawList());
        var panel = MakePanel();
        Canvas.With(panel.Root);
        // After three frames the panel counts as kept, so the draw below reads the kept copy.
        for (var frame = 0; frame < 3; frame++)
            queue.DrawFrame(quads);
        var uncovered = Drawn();
        // The cover spans 500 down from the centre line and is wider than the panel, so it hides
        // the panel's lower half and leaves the upper half showing.
        Canvas.With(
            new Image { IsPlain = true, Color = Color.Black }
                .Sized(1400, 500)
                .At(Anchor.Center, 0, -250)
        );
        var got = Drawn();
        Assert.True(panel.Root.KeepsWhatItDraws);

        // Marks the drawing as changed, which makes the next frame draw the panel anew under the
        // same cover.
        panel.Root.ChangeDrawing();
        var expected = Drawn();
        Assert.False(panel.Root.KeepsWhatItDraws);
        // The cover adds to the count itself, so a total no higher than before means that quads of
        // the panel were dropped. At least two means that something besides the cover is left.
        Assert.InRange(expected.Count, 2, uncovered.Count);
        Assert.Equal(expected, got);

        (int Count, string Corners) Drawn()
        {
            queue.DrawFrame(quads);
            // A string compares by content within a tuple, where an array would compare by
            // reference.
            return (quads.QuadCount, Convert.ToHexString(MemoryMarshal.AsBytes(quads.Vertices)));
        }
    }

    /// <summary>
    /// Draws one kept panel over four frames after the change, then compares each with a single
    /// frame of a fresh panel that had the change before it was first drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_drawing_changed_in_one_property_is_drawn_anew(string change)
    {
        var (queue, quads) = (new RenderQueue(), new DrawList());
        var copied = MakePanel();
        Canvas.With(copied.Root);
        for (var frame = 0; frame < 3; frame++)
            queue.DrawFrame(quads);
        Assert.True(copied.Root.KeepsWhatItDraws, "kept before the change");
        var before = Drawn();

        Change[change](copied);
        // The four frames take in the one right after the change and those in which the panel is
        // kept again. ToList makes them happen here, before the panel is hidden below.
        var got = Enumerable.Range(0, 4).Select(_ => Drawn()).ToList();
        Assert.True(copied.Root.KeepsWhatItDraws, "kept again after the change");

        // Both panels sit in the same place, so the old one must be hidden for the expected frame
        // to hold the fresh one alone.
        copied.Root.Visible = false;
        var fresh = MakePanel();
        Change[change](fresh);
        Canvas.With(fresh.Root);
        var expected = Drawn();
        // Guards against an empty test: a change that altered nothing would match even if the kept
        // drawing were never renewed.
        var shows =
            !before.Corners.SequenceEqual(expected.Corners)
            || !before.Looks.SequenceEqual(expected.Looks)
            || before.Batches != expected.Batches;
        Assert.True(shows, "the change shows");
        for (var frame = 0; frame < got.Count; frame++)
        {
            Assert.True(expected.Corners.SequenceEqual(got[frame].Corners), $"frame {frame}: the corners");
            Assert.True(expected.Looks.SequenceEqual(got[frame].Looks), $"frame {frame}: the looks");
            Assert.Equal(expected.Batches, got[frame].Batches);
        }

        (byte[] Corners, byte[] Looks, string Batches) Drawn()
        {
            queue.DrawFrame(quads);
            // Batches are compared as text because equal corners could still be split differently
            // or carry another number of textures.
            var batches = quads
                .Batches.ToArray()
                .Select(batch => $"{batch.FirstQuad}+{batch.QuadCount} {batch.HasEffects} {batch.Textures.Count}");
            // The arrays are copies, since the same list is filled again by the next frame.
            return (
                MemoryMarshal.AsBytes(quads.Vertices).ToArray(),
                MemoryMarshal.AsBytes(quads.Looks).ToArray(),
                string.Join("; ", batches)
            );
        }
    }
}
