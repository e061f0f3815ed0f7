namespace Emberdelve.Game.Tests;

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
        Assert.Equal(Inputs, monkey.Figures.Inputs);
        Assert.True(monkey.Figures.Restarts > 0, "the game was quit and started again");
    }
}
