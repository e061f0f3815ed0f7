using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class SheetsTool : ITool
{
    public Command CreateCommand()
    {
        var directory = new Argument<string>("DIR");
        var only = new Option<string[]>("--only")
        {
            Description = "Only the sheets whose names begin with one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("sheets", "Draws contact sheets of all art and clips.") { directory, only };
        command.SetAction(given => Run(given.GetRequiredValue(directory), given.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string directory, string[] only)
    {
        var sheets = Registry
            .All<ISheetSource>()
            .SelectMany(source => source.Sheets)
            .Where(sheet => only.Length == 0 || only.Any(sheet.Name.StartsWith))
            .ToList();
        foreach (var path in sheets.SelectMany(sheet => sheet.Save(directory)))
            Console.WriteLine(path);
        if (sheets.Count == 0)
            Console.Error.WriteLine("No sheet has such a name.");
        return sheets.Count > 0 ? 0 : 1;
    }
}
