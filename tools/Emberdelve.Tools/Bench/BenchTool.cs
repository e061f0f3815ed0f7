using System.CommandLine;
using System.Diagnostics;

namespace Emberdelve.Tools;

public sealed class BenchTool : ITool
{
    public Command CreateCommand()
    {
        var only = new NameFilter("benchmarks");
        var here = new Option<bool>("--in-this-process") { Hidden = true };
        var command = new Command(
            "bench",
            "Measures the game, and prints each figure as a line: name value. Fails after all, if any is beyond its limit."
        )
        {
            only.Option,
            here,
        };
        command.SetAction(given =>
        {
            var benchmarks = only.Select(given, Registry.All<IBenchmark>(), b => b.GetType().Name);
            if (given.GetValue(here))
                return benchmarks.Aggregate(true, (allHold, benchmark) => Measure(benchmark) & allHold) ? 0 : 1;

            // Each benchmark has a process of its own, as a player's game has: nothing that one left in the atlas
            // or the heap is found by the next. All of them draw into a cache of their own.
            using var cache = ScratchCache.OfThisProcess();
            var allHold = true;
            foreach (var benchmark in benchmarks)
                allHold &= MeasureApart(benchmark.GetType().Name);
            return allHold ? 0 : 1;
        });
        return command;
    }

    private static bool Measure(IBenchmark benchmark)
    {
        GameDriver.Defaults = default;
        var allHold = true;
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
        return allHold;
    }

    /// <summary>Runs a benchmark in a new process of this program, whose lines are this one's.</summary>
    private static bool MeasureApart(string name)
    {
        string[] arguments = [typeof(BenchTool).Assembly.Location, "bench", "--only", name, "--in-this-process"];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments))!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Prints a figure, and whether it holds.</summary>
    public static bool Print(Figure figure)
    {
        Console.WriteLine($"{figure.Name} {figure.Value:0.###}");
        if (!figure.Holds)
            Console.Error.WriteLine(
                $"  {figure.Name} is beyond its limit of {Math.Clamp(figure.Value, figure.AtLeast, figure.AtMost)}"
            );
        return figure.Holds;
    }
}
