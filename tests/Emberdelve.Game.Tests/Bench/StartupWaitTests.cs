namespace Emberdelve.Game.Tests.Bench;

public sealed class StartupWaitTests
{
    private const double Logo = LoadingScenePanel.LogoWaitSeconds + LoadingScenePanel.LogoDropSeconds;
    private const double Others = StartupBenchmark.FixedWaitSeconds - Logo;

    // The logo's wait and drop begin before the first frame: only what is left of them after it waits, and a drop
    // that the frame came after waits not at all. A start slower than the logo is never credited a wait of more than it.
    [Theory]
    [InlineData(4.0, 5.0, 1.0)]
    [InlineData(4.0, 4.0 + Logo, Logo)]
    [InlineData(4.0, 9.0, Logo)]
    [InlineData(4.0, 3.5, 0)]
    public void Only_the_part_of_the_logo_s_wait_after_the_first_frame_is_taken_out(
        double firstFrame,
        double logoDropped,
        double logoWaited
    ) =>
        Assert.Equal(Others + logoWaited, StartupBenchmark.WaitsAfterFirstFrame(firstFrame, logoDropped), precision: 6);
}
