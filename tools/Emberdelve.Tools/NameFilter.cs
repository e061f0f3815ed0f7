/*
 * Lets a tool narrow what it makes by name: the tool adds Option to its command and passes the
 * parsed result to Select.
 */
using System.CommandLine;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>The <c>--only</c> option of a tool that makes many things.</summary>
public sealed class NameFilter(string things)
{
    public Option<string[]> Option { get; } =
        new("--only")
        {
            Description = $"Only the {things} whose names begin with one of these.",
            AllowMultipleArgumentsPerToken = true,
        };

    public List<T> Select<T>(ParseResult given, IEnumerable<T> all, Func<T, string> nameOf)
    {
        var items = all.ToList();
        // A missing option and an empty one both mean everything.
        if (given.GetValue(Option) is not { Length: > 0 } beginnings)
            return items;
        // Keeps the given order, and an item that matches several beginnings appears once.
        var chosen = items.FindAll(item =>
            beginnings.Any(b => nameOf(item).StartsWith(b, StringComparison.OrdinalIgnoreCase))
        );
        // No match is an error that lists the valid names, not an empty run.
        return chosen.Count > 0
            ? chosen
            : throw new StartException(
                $"No {things} begin with {string.Join(" or ", beginnings)}. "
                    + $"The {things} are: {string.Join(' ', items.Select(nameOf))}"
            );
    }
}
