/*
 * Checks on a hand-moved clock that the pacer turns display frames of any length into sixty game
 * updates a second, and that it reports a long sleep without replaying it.
 */
using Emberdelve.Desktop;

namespace Emberdelve.Game.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly ManualClock clock = new();

    /// <summary>
    /// Ten seconds of frames must give 600 updates, one more or less for rounding: 240 frames at 24
    /// hertz, 1440 at 144.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void There_are_sixty_updates_a_second_on_any_display(int hertz) =>
        Assert.InRange(Updates(hertz * 10, _ => 1.0 / hertz).Sum(), 599, 601);

    [Fact]
    public void A_jittering_sixty_hertz_display_gets_one_update_a_frame() =>
        Assert.All(
            Updates(200, frame => 1.0 / 60 + (frame % 2 == 0 ? -0.002 : 0.002))[1..],
            count => Assert.Equal(1, count)
        );

    [Fact]
    public void Sleep_is_reported_once_with_the_last_frame_and_is_not_caught_up()
    {
        var pacer = new FramePacer(clock);
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Null(pacer.TakeSleep());

        var lastFrame = clock.GetUtcNow();
        // Two hours would be 432,000 updates; at most 30 may be handed out after the wake.
        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(lastFrame, pacer.TakeSleep());
        Assert.Null(pacer.TakeSleep());
        Assert.InRange(pacer.TakeUpdates(), 1, 30);
    }

    private List<int> Updates(int frames, Func<int, double> secondsOf)
    {
        var pacer = new FramePacer(clock);
        // The first count is taken before time passes, so the jitter test skips it.
        List<int> updates = [pacer.TakeUpdates()];
        for (var frame = 0; frame < frames; frame++)
        {
            clock.Advance(TimeSpan.FromSeconds(secondsOf(frame)));
            updates.Add(pacer.TakeUpdates());
        }
        return updates;
    }
}
