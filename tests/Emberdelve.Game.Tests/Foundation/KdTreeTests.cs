/*
 * Checks the k-d tree against a plain list that goes through the same additions, moves and
 * removals, with the brute-force answer as the reference. Two smaller tests fix what random points
 * can't show: how ties and skipped branches behave, and that a refill reuses memory. xUnit builds
 * a new instance for each test, so the tree starts empty.
 */
namespace Emberdelve.Game.Tests.Foundation;

public sealed class KdTreeTests : IDisposable
{
    private readonly HeadlessDriver driver = new();
    private readonly KdTree<Spot> tree = new(spot => spot.At);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Searches_agree_with_looking_at_every_object_after_moves_and_removals()
    {
        Assert.Null(tree.FindClosest(Vector2.Zero));
        List<Spot> spots = [.. Enumerable.Range(0, 200).Select(_ => new Spot(Anywhere()))];
        tree.AddAll(spots);
        AssertSearchesAgree();

        // The tree isn't told about these moves, so UpdatePositions has to run before the next
        // search.
        spots.ForEach(spot => spot.At = Anywhere());
        tree.UpdatePositions();
        AssertSearchesAgree();

        // The same removals on both sides keep the indices aligned, which the comparison in order
        // below depends on.
        spots.RemoveAll(spot => spot.At.X > 3);
        tree.RemoveAll(spot => spot.At.X > 3);
        spots.RemoveAt(0);
        tree.RemoveAt(0);
        Assert.Equal(spots, tree);
        AssertSearchesAgree();

        void AssertSearchesAgree()
        {
            for (var i = 0; i < 50; i++)
            {
                var point = Anywhere();
                Assert.Same(spots.MinBy(spot => Vector2.Distance(spot.At, point)), tree.FindClosest(point));
                // Compared as sets, because the order of a range search is not part of the
                // contract; a distance of exactly 3 counts as inside.
                Assert.Equal(
                    spots.Where(spot => Vector2.Distance(spot.At, point) <= 3).ToHashSet(),
                    tree.FindRange(point, 3).ToHashSet()
                );
            }
        }
    }

    [Fact]
    public void A_tie_goes_to_the_object_nearer_the_root_and_far_branches_are_skipped()
    {
        tree.AddAll([new(new(0, 0)), new(new(5, 0)), new(new(-5, 0))]);

        Assert.Same(tree[0], tree.FindClosest(new(2.5f, 0)));
        Assert.Equal([tree[0], tree[1]], tree.FindClose(new(4, 0)));
    }

    [Fact]
    public void Refilling_and_searching_allocate_nothing()
    {
        List<Spot> spots = [.. Enumerable.Range(0, 50).Select(_ => new Spot(Anywhere()))];
        // A first pass lets the tree grow its storage, so the measured pass shows whether Clear
        // keeps it.
        RefillAndSearch();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RefillAndSearch();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RefillAndSearch()
        {
            tree.Clear();
            tree.AddAll(spots);
            tree.FindClosest(Vector2.One);
        }
    }

    private static Vector2 Anywhere() => Chance.InsideUnitCircle() * 10;

    private sealed class Spot(Vector2 at)
    {
        public Vector2 At { get; set; } = at;
    }
}
