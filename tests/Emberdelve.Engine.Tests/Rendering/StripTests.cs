/*
 * Checks that a band of quads drawn in one go matches the same quads added singly, and that a long
 * ribbon has no gaps. Band makes the two edges and Prepared a turned, clipped list; the first test
 * fills one such list by AddStrip and another by Add, then compares them. The second reads the
 * vertices that Ribbon.Draw leaves, four to a quad.
 */
namespace Emberdelve.Engine.Tests.Rendering;

public sealed class StripTests
{
    private static readonly Texture Page = new(8);

    // A zigzag that leaves the clip and comes back, fading in from clear.
    private static (Corner[] Rights, Corner[] Lefts) Band(int points)
    {
        var (rights, lefts) = (new Corner[points], new Corner[points]);
        for (var i = 0; i < points; i++)
        {
            var point = new Vector2(i * 37, i % 2 * 90 + (i > points / 2 ? 900 : 0));
            // Points 0 to 3 are clear, 4 and 5 have alpha 1/3 and 2/3, and the rest are opaque.
            var color = Color.White.WithAlpha(Maths.Clamp01(i / 3f - 1));
            // Runs from 0 to 1 along the band, so it needs at least two points: one would divide
            // zero by zero.
            rights[i] = new(point, new(i / (points - 1f), 0), color);
            lefts[i] = new(point + new Vector2(5, 40), new(i / (points - 1f), 1), color);
        }
        return (rights, lefts);
    }

    private static DrawList Prepared(bool graded)
    {
        var list = new DrawList { Transform = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateScale(1.7f, 0.9f) };
        list.ClipTo(new Rect(0, -200, 700, 600));
        if (graded)
            list.SetMaterial(
                new Material { GradientTop = Color.FromHex("#ff8040"), GradientBottom = Color.FromHex("#2040ff") },
                new Rect(0, 0, 800, 1000)
            );
        return list;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_strip_adds_what_its_quads_added_one_by_one_add(bool graded)
    {
        var (rights, lefts) = Band(24);
        var (strip, quads) = (Prepared(graded), Prepared(graded));

        strip.AddStrip(Page, rights, lefts);
        for (var i = 1; i < rights.Length; i++)
            quads.Add(new Quad(Page, rights[i - 1], rights[i], lefts[i], lefts[i - 1]));

        // The 24 points make 23 quads. At most 19 may be left, so besides the three with only
        // clear corners at least one more must have been dropped; otherwise the comparison would
        // not cover clipping.
        Assert.InRange(quads.QuadCount, 2, rights.Length - 5);
        Assert.Equal(quads.Vertices.ToArray(), strip.Vertices.ToArray());
        Assert.Equal(quads.Looks.ToArray(), strip.Looks.ToArray());
        Assert.Equal(
            quads.Batches.ToArray().Select(batch => (batch.FirstQuad, batch.QuadCount, batch.Textures.Count)),
            strip.Batches.ToArray().Select(batch => (batch.FirstQuad, batch.QuadCount, batch.Textures.Count))
        );
    }

    [Fact]
    public void A_long_band_loses_no_quad_where_one_run_of_its_points_meets_the_next()
    {
        var points = Enumerable.Range(0, 100).Select(i => new Vector2(i * 9, i % 3 * 4)).ToArray();
        var list = new DrawList();

        Ribbon.Draw(list, points, new(10, Color.White), new(10, Color.White));

        Assert.Equal(points.Length - 1, list.QuadCount);
        var corners = list.Vertices;
        for (var quad = 1; quad < list.QuadCount; quad++)
        {
            // Each quad begins where the last one ended.
            Assert.Equal(corners[4 * (quad - 1) + 1].Position, corners[4 * quad].Position);
            // Corners go right start, right end, left end, left start, so the last quad's corner 2
            // meets this one's corner 3.
            Assert.Equal(corners[4 * (quad - 1) + 2].Position, corners[4 * quad + 3].Position);
        }
    }
}
