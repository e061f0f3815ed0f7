/*
 * Checks the shared one-second clock against a game that is already in town. The first test lists
 * how many screens hold each place of the second and compares that list before and after a
 * restart, so a place left behind by the old scene would show as 2. The second lets the clock run
 * and reads the countdown both from TimeManager and from the button's text.
 */
namespace Emberdelve.Game.Tests.Startup;

/// <summary>The screens take their places in the clock's second when they wake, and leave them with their scene.</summary>
public sealed class ClockTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InTown();

    public void Dispose() => game.Dispose();

    private static List<string> Places() =>
        [
            .. Enum.GetValues<SecondTick>().Select(place => $"{place} {TimeManager.Inst.TicksAt(place)}"),
            .. Enum.GetValues<FastIapType>().Select(offer => $"{offer} {TimeManager.Inst.TicksAt(offer)}"),
        ];

    [Fact]
    public void Every_place_of_the_second_holds_one_screen_and_again_after_coming_back()
    {
        List<string> once =
        [
            .. Enum.GetValues<SecondTick>().Select(place => $"{place} 1"),
            .. Enum.GetValues<FastIapType>().Select(offer => $"{offer} 1"),
        ];
        Assert.Equal(once, Places());
        game.Restart();
        Assert.Equal(once, Places());
    }

    [Fact]
    public void The_market_counts_down_on_its_button_each_second()
    {
        // Depending on where in its second the clock stands now, 3.5 seconds hold three or four
        // ticks, so 100 falls to 97 or 96.
        TimeManager.Inst.SetTimeMarketTime(100);
        game.Play(3.5f);
        Assert.InRange(TimeManager.Inst.GetTimeMarketTime(), 96, 97);
        var timer = MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.TIME_MARKET).timerText;
        Assert.Equal(
            TextHelper.Inst.GetTimerString(MathF.Round(TimeManager.Inst.GetTimeMarketTime()), onlyMinute: true),
            timer.Text
        );
    }
}
