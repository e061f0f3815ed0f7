/*
 * Checks that AddLetter, given a page, ready-made texture corners and two colours, leaves a draw
 * list just as the general Add does. Both lists start from the same prepared state, take the same
 * quad by different ways, and are compared by vertices, looks and batches.
 */
namespace Emberdelve.Engine.Tests.Rendering;

public sealed class LetterQuadTests
{
    // A letter's own way into the list must add exactly what the general way adds, whatever the list applies.
    [Theory]
    [InlineData("plain")]
    [InlineData("tinted")]
    [InlineData("gradient material")]
    [InlineData("faded out")]
    [InlineData("one colour")]
    [InlineData("clipped away")]
    public void A_letter_adds_what_the_general_quad_adds(string state)
    {
        var page = new Texture(64);
        var region = new TextureRegion(page, new Vector2(0.1f, 0.3f), new Vector2(0.37f, 0.71f));
        // The corners form no exact rectangle, so a mixed-up or squared-off corner shows in the
        // comparison.
        var (a, b, c, d) = (
            new Vector2(3.25f, 4),
            new Vector2(11.5f, 4.1f),
            new Vector2(11.4f, 19.7f),
            new Vector2(3.3f, 19.6f)
        );
        var (low, high) = (Color.FromHex("#ffd04a"), Color.FromHex("#fff8e0").WithAlpha(0.8f));
        if (state == "faded out")
            (low, high) = (low.WithAlpha(0), high.WithAlpha(0));
        if (state == "one colour")
            high = low;

        var (general, letter) = (Prepared(), Prepared());
        // Vertices are compared exactly, so the top right corner is the one At computes for (1,
        // 1). Corners a and b take the low colour, c and d the high one.
        general.Add(region with { TopRight = region.At(Vector2.One) }, a, b, c, d, (low, low, high, high));
        letter.AddLetter(page, DrawList.LetterUvs.Of(region), a, b, c, d, low, high);

        // Two empty lists would also agree, so the count is checked first.
        Assert.Equal(state is "faded out" or "clipped away" ? 0 : 1, letter.QuadCount);
        Assert.Equal(general.Vertices.ToArray(), letter.Vertices.ToArray());
        Assert.Equal(general.Looks.ToArray(), letter.Looks.ToArray());
        Assert.Equal(Describe(general), Describe(letter));

        DrawList Prepared()
        {
            // Scaling comes before the move, so corner c at (11.4, 19.7) lands at (7.7, 10.85),
            // far outside the clip that starts at 100.
            var list = new DrawList { Transform = Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(2, 1) };
            switch (state)
            {
                case "tinted":
                    list.Tint = Color.FromHex("#80c0ff").WithAlpha(0.6f);
                    break;
                case "gradient material":
                    list.SetMaterial(
                        new Material { GradientTop = Color.FromHex("#ff4060"), Alpha = 0.7f },
                        new Rect(0, 0, 20, 20)
                    );
                    break;
                case "clipped away":
                    list.Clip = new Rect(100, 100, 5, 5);
                    break;
            }
            return list;
        }

        // Batches are compared by their quad range, effects flag and number of textures.
        static string Describe(DrawList list) =>
            string.Join(
                ";",
                list.Batches.ToArray()
                    .Select(batch => $"{batch.FirstQuad},{batch.QuadCount},{batch.HasEffects},{batch.Textures.Count}")
            );
    }
}
