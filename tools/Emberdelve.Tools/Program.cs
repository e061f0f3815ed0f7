using System.CommandLine;
using System.Globalization;
using Emberdelve.Desktop;
using Emberdelve.Tools;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var root = new RootCommand("The makers' tools of Emberdelve.");
foreach (var tool in Registry.All<ITool>())
    root.Add(tool.CreateCommand());

try
{
    return root.Parse(args)
        .Invoke(
            new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
        );
}
catch (Exception error) when ((error.InnerException ?? error) is (ContentException or StartException) and var fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
