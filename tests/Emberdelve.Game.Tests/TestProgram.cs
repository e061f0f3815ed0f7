using Emberdelve.Game.Tests.Desktop;

namespace Emberdelve.Game.Tests;

/// <summary>The test assembly run as a program, for a check that needs a fresh process: it prints its answer.</summary>
public static class TestProgram
{
    public static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case [HeapProbe.LargeBlockMapped, var settle]:
                Console.WriteLine(HeapProbe.IsLargeBlockMapped(settle == "settled"));
                return 0;
            default:
                Console.Error.WriteLine("Usage: Emberdelve.Game.Tests large-block-mapped settled|unsettled");
                return 1;
        }
    }
}
