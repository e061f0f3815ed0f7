using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class BenchTool : ITool
{
    public Command CreateCommand()
    {
        var only = new NameFilter("benchmarks");
        var command = new Command("bench", "Measures the game, and prints each figure as a line: name value.")
        {
            only.Option,
        };
        command.SetAction(given =>
        {
            var allHold = true;
            foreach (var benchmark in only.Select(given, Registry.All<IBenchmark>(), b => b.GetType().Name))
            {
                GameDriver.Defaults = default;
                foreach (var figure in benchmark.Measure())
                {
                    Print(figure);
                    allHold &= figure.Holds;
                }
            }
            return allHold ? 0 : 1;
        });
        return command;
    }

    private static void Print(Figure figure)
    {
        Console.WriteLine($"{figure.Name} {figure.Value:0.###}");
        if (!figure.Holds)
            Console.Error.WriteLine($"  beyond its limit of {Math.Clamp(figure.Value, figure.AtLeast, figure.AtMost)}");
    }
}
