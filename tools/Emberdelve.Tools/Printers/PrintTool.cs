/*
 * Defines the print command and its three subcommands, each of which writes to standard output.
 * The odds come from IngotPerDisplay and need a running game, while the characters are gathered
 * from the language files through Content. The gradient is checked by GradientRefusal as an
 * argument and then passed to ColorSetDrawer.
 */
using System.CommandLine;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>Prints what the makers look up in the design data.</summary>
public sealed class PrintTool : ITool
{
    /// <summary>
    /// HanjaPrinter leaves these characters out of its result. The line break at the end belongs to
    /// the set, so breaks within the texts do not show up in the output.
    /// </summary>
    private const string Excluded =
        "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz!\"#$%&'()*+,-./:;<=>?@[]^_{|}~ "
        + "ÄäÖöÜüßÉéÈèÊêËëÀàÂâÎîÏïÔôŒœÙùÛûÇçÑñÁáÍíÓóÚú¿¡ÌìÒòĂăĐđƠơƯư\n";

    /// <summary>The characters that a font needs for the Chinese and Japanese texts.</summary>
    public static string HanjaPrinter() =>
        string.Concat(
            RemoveDuplicate(
                    string.Concat(
                        new[] { LanguageType.CHN_SIMPLE, LanguageType.CHN_TRADI, LanguageType.JPN }
                            .Select(language => $"text/{language}.json")
                            .Where(Content.Has)
                            .SelectMany(file => Content.Read<Dictionary<string, string>>(file).Values)
                    )
                )
                .Where(character => !Excluded.Contains(character))
        );

    /// <summary>Why a text is not four colours between slashes, which the game would leave clear, if it is not.</summary>
    public static string? GradientRefusal(string text)
    {
        // Empty parts are kept: three colours with a slash after them make four parts, and the
        // last is then refused as a colour. The count is checked first, so a wrong colour is named
        // only when there are four parts, and only the first such one.
        var parts = text.Split('/');
        return parts.Length != 4 ? $"COLOURS needs four colours between slashes, not {parts.Length}."
            : parts.FirstOrDefault(part => !Color.TryParse(part, out _)) is { } wrong
                ? $"COLOURS needs colours such as #FF8000, not '{wrong}'."
            : null;
    }

    /// <summary>The text with every repeated character left out, first occurrences in their order.</summary>
    public static string RemoveDuplicate(string text) => string.Concat(text.Distinct());

    public Command CreateCommand()
    {
        // Naming no mineral is allowed, and the action then takes them all.
        var minerals = new Argument<MineralType[]>("MINERAL") { Arity = ArgumentArity.ZeroOrMore };
        var odds = new Command("odds", "What each ingot may be forged into.") { minerals };
        odds.SetAction(given =>
        {
            // The game has to exist before PrintString reads MineralDataBox. The text is joined
            // and written before the game is disposed of at the end of the action.
            using var game = new GameDriver();
            var chosen = given.GetValue(minerals) is { Length: > 0 } some ? some : Enum.GetValues<MineralType>();
            Console.Write(string.Concat(chosen.Select(IngotPerDisplay.PrintString)));
        });

        var characters = new Command("characters", "Every character of the Chinese and Japanese texts.");
        characters.SetAction(_ => Console.WriteLine(HanjaPrinter()));

        var colours = new Argument<string>("COLOURS")
        {
            Description = "Such as #FF0000/#00FF00/#0000FF/#FFFFFF.",
        }.Refusing(GradientRefusal);
        var gradient = new Command("gradient", "Four colours between slashes as a gradient, and turned over.")
        {
            colours,
        };
        gradient.SetAction(given =>
        {
            // The second line is made from the generated text, not from the argument, so the two
            // lines show the same gradient before and after the change.
            var generated = ColorSetDrawer.DoGenerate(given.GetRequiredValue(colours));
            Console.WriteLine($"{generated}\n{ColorSetDrawer.DoColorChange(generated)}");
        });
        return new Command("print", "Prints design data.") { odds, characters, gradient };
    }
}
