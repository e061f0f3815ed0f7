using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Emberdelve.Desktop;

/// <summary>
/// What a command line may hold beyond its types, checked before anything runs, and the one line that refuses the
/// rest.
/// </summary>
public static partial class OptionRules
{
    /// <summary>The first of a parse's errors on one line, and where the command's help is.</summary>
    /// <remarks>A word that means nothing is named first: it is often why a command or a value is missing.</remarks>
    public static string Refusal(ParseResult given)
    {
        var errors = given.Errors.Select(error => error.Message).ToList();
        if (given.UnmatchedTokens is [var stray, ..])
            errors = [.. errors.OrderBy(message => !message.Contains($"'{stray}'", StringComparison.Ordinal))];
        return Refusal(errors[0], given.CommandResult);
    }

    /// <summary>A parser's message on one line, and where the command's help is.</summary>
    public static string Refusal(string message, CommandResult command)
    {
        var names = new List<string>();
        for (SymbolResult? result = command; result is CommandResult { Command: var each }; result = result.Parent)
            names.Insert(0, each.Name);
        return $"{Spaces().Replace(message, " ").Trim()} (see {string.Join(' ', names)} --help)";
    }

    /// <summary>Refuses a given value that is not allowed.</summary>
    /// <param name="allowed">Says what is, after "needs", such as "a whole number of at least 1".</param>
    public static Option<T> Allowing<T>(this Option<T> option, Func<T, bool> isAllowed, string allowed)
    {
        option.Validators.Add(result =>
        {
            if (
                result.Tokens is [.., var last]
                && TryRead(result.GetValueOrDefault<T>, out var value)
                && !isAllowed(value)
            )
                result.AddError($"{option.Name} needs {allowed}, not {last.Value}.");
        });
        return option;
    }

    /// <inheritdoc cref="Allowing{T}(Option{T}, Func{T, bool}, string)"/>
    /// <param name="refusal">Why the value is refused, if it is.</param>
    public static Argument<T> Refusing<T>(this Argument<T> argument, Func<T, string?> refusal)
    {
        argument.Validators.Add(result =>
        {
            if (
                result.Tokens.Count > 0
                && TryRead(result.GetValueOrDefault<T>, out var value)
                && refusal(value) is { } reason
            )
                result.AddError(reason);
        });
        return argument;
    }

    /// <summary>Refuses the dependents when the option that they belong to is not given.</summary>
    public static void OnlyWith(this Command command, Option needed, params Option[] dependents) =>
        command.Validators.Add(result =>
        {
            if (IsGiven(result, needed))
                return;
            foreach (var dependent in dependents.Where(dependent => IsGiven(result, dependent)))
                result.AddError($"{dependent.Name} works only with {needed.Name}.");
        });

    /// <summary>Refuses the others when the option that they do not go with is given.</summary>
    public static void NotWith(this Command command, Option excluding, params Option[] others) =>
        command.Validators.Add(result =>
        {
            if (!IsGiven(result, excluding))
                return;
            foreach (var other in others.Where(other => IsGiven(result, other)))
                result.AddError($"{other.Name} is not used with {excluding.Name}.");
        });

    /// <summary>Why a folder to write into cannot be one, if it cannot.</summary>
    public static string? NotAFolder(string path) => File.Exists(path) ? $"{path} is a file, not a folder." : null;

    /// <summary>A value that is not even of its type has been refused by the parser already.</summary>
    private static bool TryRead<T>(Func<T> read, out T value)
    {
        try
        {
            value = read();
            return true;
        }
        catch (InvalidOperationException)
        {
            value = default!;
            return false;
        }
    }

    private static bool IsGiven(CommandResult result, Option option) => result.GetResult(option) is { Implicit: false };

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
