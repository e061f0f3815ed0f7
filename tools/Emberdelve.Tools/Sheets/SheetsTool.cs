/*
 * Builds the sheets command, which gathers the sheets of the registered sources, keeps those the
 * name filter selects, saves them in the given folder and prints each path.
 */
using System.CommandLine;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

public sealed class SheetsTool : ITool
{
    public Command CreateCommand()
    {
        var directory = new Argument<string>("DIR").Refusing(OptionRules.NotAFolder);
        var only = new NameFilter("sheets");
        var command = new Command("sheets", "Draws contact sheets of all art, clips and effects.")
        {
            directory,
            only.Option,
        };
        command.SetAction(given =>
        {
            GameDriver.Defaults = (IsPresenting: true, null);
            var all = Registry.All<ISheetSource>().SelectMany(source => source.Sheets);
            // Save is an iterator, so a page is drawn only when this loop asks for its path.
            foreach (var sheet in only.Select(given, all, sheet => sheet.Name))
            foreach (var path in sheet.Save(given.GetRequiredValue(directory)))
                Console.WriteLine(path);
        });
        return command;
    }
}
