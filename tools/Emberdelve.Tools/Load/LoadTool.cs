/*
 * Declares the load command, which hands ServerLoad a callback and makes the exit code from its
 * answers.
 */
using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class LoadTool : ITool
{
    public Command CreateCommand()
    {
        var command = new Command(
            "load",
            "Measures the server on a throw-away PostgreSQL and on SQLite, and prints each figure as a line: name value. "
                + "Fails after all, if any is beyond its limit."
        );
        command.SetAction(
            async (_, _) =>
            {
                var allHold = true;
                // The &= still calls Print after an earlier false, so later figures are printed
                // too.
                await ServerLoad.RunAsync(figure => allHold &= BenchTool.Print(figure));
                return allHold ? 0 : 1;
            }
        );
        return command;
    }
}
