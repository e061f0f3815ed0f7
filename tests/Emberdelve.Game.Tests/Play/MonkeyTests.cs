/*
 * Lets random input loose on the game in two ways: a monkey inside the test process, on a new and
 * a late account, and a run that kills the real program on Linux. Each collects a report, which
 * becomes the failure message.
 */
using Emberdelve.Game.Tests.Desktop;

namespace Emberdelve.Game.Tests.Play;

public sealed class MonkeyTests
{
    private const int Inputs = 1500;

    [Theory]
    [InlineData(MonkeyAccount.New)]
    [InlineData(MonkeyAccount.Late)]
    public void Random_input_breaks_nothing(MonkeyAccount account)
    {
        var report = new StringWriter();
        using var monkey = new Monkey(seed: 7, account, report);

        monkey.Play(Inputs);

        Assert.True(monkey.Faults.Count == 0, report.ToString());
        // Shows that the run wasn't cut short, as an early stop would find few faults.
        Assert.Equal(Inputs, monkey.Figures.Inputs);
        Assert.True(monkey.Figures.Restarts > 0, "the game was quit and started again");
    }

    [LinuxFact]
    public void Killing_the_real_program_with_its_clock_moved_and_its_profile_damaged_loses_nothing()
    {
        var report = new StringWriter();
        using var run = new CrashRun(seed: 3, moveClock: true, report);

        run.Play(inputs: 90, kills: 3, clock: true, damage: true);

        Assert.True(run.Figures.IsSound, report.ToString());
        Assert.Equal((3, 0), (run.Figures.Kills, run.Figures.LostAcknowledgedSaves));
        // These counts go with the seed and the arguments above; changing either may shift them.
        Assert.Equal((2, 1), (run.Figures.ClockSwings, run.Figures.ProfileFaults));
    }
}
