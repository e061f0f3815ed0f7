using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class BenchTool : ITool
{
    public Command CreateCommand()
    {
        var only = new NameFilter("benchmarks");
        var command = new Command(
            "bench",
            "Measures the game, and prints each figure as a line: name value. Fails after all, if any is beyond its limit."
        )
        {
            only.Option,
        };
        command.SetAction(given =>
        {
            var allHold = true;
            foreach (var benchmark in only.Select(given, Registry.All<IBenchmark>(), b => b.GetType().Name))
            {
                GameDriver.Defaults = default;
                try
                {
                    foreach (var figure in benchmark.Measure())
                        allHold &= Print(figure);
                }
                catch (Exception fault)
                {
                    // One broken benchmark must not hide the figures of the others.
                    Console.Error.WriteLine($"{benchmark.GetType().Name} failed: {fault}");
                    allHold = false;
                }
            }
            return allHold ? 0 : 1;
        });
        return command;
    }

    /// <summary>Prints a figure, and whether it holds.</summary>
    public static bool Print(Figure figure)
    {
        Console.WriteLine($"{figure.Name} {figure.Value:0.###}");
        if (!figure.Holds)
            Console.Error.WriteLine($"  beyond its limit of {Math.Clamp(figure.Value, figure.AtLeast, figure.AtMost)}");
        return figure.Holds;
    }
}
