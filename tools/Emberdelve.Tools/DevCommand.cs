using System.CommandLine;
using System.CommandLine.Help;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>The command line of <c>./dev</c>: every command, and a one-line refusal of what it cannot do.</summary>
public static class DevCommand
{
    public const string Name = "./dev";

    public static Command Create()
    {
        var root = new Command(Name, "The makers' tools of Emberdelve.") { new HelpOption(), new VersionOption() };
        foreach (var tool in Registry.All<ITool>())
            root.Add(tool.CreateCommand());
        return root;
    }

    /// <summary>Runs a command, and returns its exit code. The games it drives start as they did before it, after it.</summary>
    public static int Run(string[] arguments, TextWriter errors)
    {
        var defaults = GameDriver.Defaults;
        try
        {
            return Invoke(arguments, errors);
        }
        finally
        {
            GameDriver.Defaults = defaults;
        }
    }

    private static int Invoke(string[] arguments, TextWriter errors)
    {
        var given = Create().Parse(arguments);
        if (given.Errors.Count > 0)
        {
            errors.WriteLine(OptionRules.Refusal(given));
            return 1;
        }
        try
        {
            return given.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
        }
        catch (Exception fault)
            when ((fault.InnerException ?? fault) is (ContentException or StartException) and var cause)
        {
            errors.WriteLine(cause.Message);
            return 1;
        }
    }
}
