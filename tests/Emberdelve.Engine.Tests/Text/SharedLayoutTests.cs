using System.Globalization;

namespace Emberdelve.Engine.Tests.Text;

public sealed class SharedLayoutTests
{
    private static readonly Vector2 Room = new(10_000);

    [Fact]
    public void Numbers_that_share_layouts_each_measure_as_their_own_text_laid_out_alone()
    {
        // Hundreds of numbers of a hundred texts at two sizes, more than there are places for them: a place held for
        // shown numbers is laid out for no other text, and one given up is laid out anew.
        var numbers = Enumerable
            .Range(0, 400)
            .Select(n => new TextBlock { Wraps = false, KeepsQuads = false })
            .ToList();
        for (var turn = 0; turn < 3; turn++)
        {
            for (var i = 0; i < numbers.Count; i++)
            {
                if ((i + turn) % 3 == 0)
                    continue;
                numbers[i].Text = TextOf(i * (turn + 7) % 100);
                numbers[i].FontSize = i % 5 == 0 ? 52 : 40;
                numbers[i].Fit(Room);
            }
            foreach (var number in numbers)
                AssertMeasuresAsLaidOutAlone(number);
        }
    }

    [Fact]
    public void A_number_that_wraps_has_tags_or_another_size_lays_out_its_own()
    {
        // The same text at another size that falls in the same place.
        var size = Enumerable
            .Range(1, 4_000)
            .Select(n => n / 8f)
            .First(size => size != 40 && SharedLayouts.PlaceOf("1,234", size) == SharedLayouts.PlaceOf("1,234", 40));
        var (first, resized, literal) = (
            new TextBlock
            {
                Wraps = false,
                Text = "1,234",
                FontSize = 40,
            },
            new TextBlock
            {
                Wraps = false,
                Text = "1,234",
                FontSize = size,
            },
            new TextBlock
            {
                Wraps = false,
                IsLiteral = true,
                Text = "<size=9>1",
            }
        );
        first.Fit(Room);
        AssertMeasuresAsLaidOutAlone(resized);
        AssertMeasuresAsLaidOutAlone(first);
        Assert.Equal(9, literal.CharacterCount);

        var (shared, wrapping, tagged) = (
            new TextBlock { Wraps = false, Text = "1,234" },
            new TextBlock { Text = "1,234" },
            new TextBlock { Wraps = false, Text = "<color=red>1,234" }
        );
        shared.Fit(Room);
        wrapping.Fit(new(50, 500));
        tagged.Fit(Room);
        Assert.NotEqual(shared.Fit(Room), wrapping.Fit(new(50, 500)));
        AssertMeasuresAsLaidOutAlone(shared);
        Assert.Equal(shared.Fit(Room), tagged.Fit(Room));
        Assert.Equal(shared.EdgeBefore(5, new(Vector2.Zero, Room)), tagged.EdgeBefore(5, new(Vector2.Zero, Room)));
    }

    private static string TextOf(int n) => (n * 7_919).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The same text given its size by a tag is laid out on its own, letter by letter.</summary>
    private static void AssertMeasuresAsLaidOutAlone(TextBlock number)
    {
        var size = number.FontSize.ToString(CultureInfo.InvariantCulture);
        var alone = new TextBlock { Wraps = false, Text = $"<size={size}>{number.Text}" };
        var room = new Rect(Vector2.Zero, Room);
        Assert.Equal(alone.Fit(Room), number.Fit(Room));
        Assert.Equal(alone.ShownText, number.ShownText);
        for (var i = 0; i <= number.Text.Length; i++)
            Assert.Equal(alone.EdgeBefore(i, room), number.EdgeBefore(i, room));
    }
}
