using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class LoadTool : ITool
{
    public Command CreateCommand()
    {
        var command = new Command("load", "Measures the server on a throw-away PostgreSQL.");
        command.SetAction((_, _) => ServerLoad.RunAsync((name, value) => Console.WriteLine($"{name} {value:0.##}")));
        return command;
    }
}
