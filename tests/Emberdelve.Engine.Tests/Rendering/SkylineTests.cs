namespace Emberdelve.Engine.Tests.Rendering;

public sealed class SkylineTests
{
    private readonly Skyline page = new(100);

    [Fact]
    public void Each_goes_as_high_as_it_can_and_then_as_far_left()
    {
        // Beside the first two there is room up top for a narrow one, but not for the third.
        Assert.Equal((0, 0), Place(40, 10));
        Assert.Equal((40, 0), Place(40, 20));
        Assert.Equal((0, 10), Place(40, 10));
        Assert.Equal((80, 0), Place(20, 5));
        Assert.Equal((80, 5), Place(20, 95));
        Assert.Equal((0, 20), Place(80, 80));
        Assert.False(page.TryPlace(1, 1, out _));
        Assert.False(new Skyline(100).TryPlace(101, 1, out _));
    }

    [Fact]
    public void Space_given_back_is_taken_again_on_the_skyline_or_by_the_smallest_free_place_that_holds_it()
    {
        var (first, second) = (PlaceArea(40, 10), PlaceArea(40, 10));
        var third = PlaceArea(40, 10);
        Assert.Equal((0, 40, 0), (first.Top, second.Left, third.Top - 10));

        // The third lay on the skyline, which drops back: the next picture of its width takes its place.
        page.Free(third);
        Assert.Equal((0, 10), Place(40, 20));

        // The first lies under another, so its space waits for a picture it holds, and what that leaves over for a
        // smaller one. The second lies on the skyline again, which drops back to the top of the page there.
        page.Free(first);
        page.Free(second);
        Assert.Equal((0, 0), Place(30, 10));
        Assert.Equal((30, 0), Place(10, 10));
        Assert.Equal((40, 0), Place(20, 10));
        Assert.Equal((60, 0), Place(40, 10));

        page.Clear();
        var (wide, square) = (PlaceArea(60, 10), PlaceArea(30, 30));
        Assert.Equal((0, 30), Place(100, 10));
        page.Free(square);
        page.Free(wide);
        Assert.Equal((0, 0), Place(25, 10));
        Assert.Equal((60, 0), Place(30, 15));
        Assert.Equal((25, 0), Place(35, 10));
    }

    private (int Left, int Top) Place(int width, int height)
    {
        var area = PlaceArea(width, height);
        return (area.Left, area.Top);
    }

    private Skyline.Area PlaceArea(int width, int height)
    {
        Assert.True(page.TryPlace(width, height, out var area));
        return area;
    }
}
