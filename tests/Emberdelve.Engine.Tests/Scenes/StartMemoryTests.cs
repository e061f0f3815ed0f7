using Microsoft.Extensions.Logging;

namespace Emberdelve.Engine.Tests;

public sealed class StartMemoryTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_game_left_running_collects_the_start_s_garbage_once_and_a_test_s_game_never(bool givesBack, int times)
    {
        var lines = new RecordingLogger(LogLevel.Information);
        using (var runtime = new Runtime(new RuntimeOptions { Logger = lines, GivesBackStartMemory = givesBack }))
        {
            // The main scene may be loaded again, as after signing in anew.
            runtime.GiveBackStartMemory();
            runtime.GiveBackStartMemory();
        }
        Assert.Equal(
            times,
            lines.Notes.Count(line => line.StartsWith(Runtime.StartMemoryLine, StringComparison.Ordinal))
        );
    }
}
