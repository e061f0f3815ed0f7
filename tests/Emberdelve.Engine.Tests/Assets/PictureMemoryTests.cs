/*
 * Checks that PictureMemory lends buffers rounded up in size, lends returned ones again with the
 * latest first, and stops keeping more at its bound.
 */
namespace Emberdelve.Engine.Tests.Assets;

public sealed class PictureMemoryTests
{
    [Fact]
    public void Memory_given_back_is_lent_again_but_kept_only_up_to_its_bound()
    {
        var memory = new PictureMemory(mostKeptBytes: 3000);
        var (first, second) = (memory.Rent(1000), memory.Rent(1024));
        Assert.Equal((1024, 1024), (first.Length, second.Length));
        memory.Return(first);
        memory.Return(second);
        var larger = memory.Rent(1025);
        // Keeping this one too would pass the bound.
        memory.Return(larger);
        memory.Return(new byte[1000]);

        // The two 1024s are kept; 1025 or more would make at least 3073, and 1000 would make 3048.
        Assert.Equal(2048, memory.Kept);
        Assert.Same(second, memory.Rent(600));
        Assert.Same(first, memory.Rent(513));
        Assert.NotSame(larger, memory.Rent(2048));
        Assert.Equal(0, memory.Kept);
    }
}
