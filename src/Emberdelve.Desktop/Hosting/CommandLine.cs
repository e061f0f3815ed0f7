/*
 * Turns the program's arguments into a profile folder and LaunchOptions, which Program hands to
 * DesktopGame.Play. Parse declares the options, has System.CommandLine read them, and deals with
 * errors before it looks for help or version, so values are read only from a parse without errors.
 * Whatever is refused, by the parser or by WebAddress, leaves as a StartException, whose message
 * Program prints.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Emberdelve.Cloud;
using Emberdelve.Game;

namespace Emberdelve.Desktop;

public static class CommandLine
{
    /// <summary>How a player starts the game, as its help names it.</summary>
    public const string Name = "./run";

    /// <summary>What to play, or null if only the help or the version was asked for, and has been printed.</summary>
    /// <exception cref="StartException">An option is unknown or has a wrong value.</exception>
    public static (string Profile, LaunchOptions Launch)? Parse(string[] arguments)
    {
        var profile = new Option<string>("--profile")
        {
            Description = "The folder that holds settings, logs and the local game.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Profile.DefaultFolder,
        };
        var server = new Option<string>("--server")
        {
            Description = "Play on a server instead of on this machine.",
            HelpName = "URL",
        };
        var buildType = new Option<string>("--build-type")
        {
            Description = "FOR_VIDEO switches the makers' tools on.",
            DefaultValueFactory = _ => nameof(BuildType.PRODUCT),
        }.AcceptOnlyFromAmong(Enum.GetNames<BuildType>());
        var scene = new Option<string>("--scene")
        {
            Description = "The scene to open.",
            DefaultValueFactory = _ => EmberdelveGame.LoadingScene,
        }.AcceptOnlyFromAmong([.. EmberdelveGame.SceneNames]);

        var command = new Command(Name, "Emberdelve, an idle action RPG.")
        {
            profile,
            server,
            buildType,
            scene,
            new HelpOption(),
            new VersionOption(),
        };
        var given = command.Parse(arguments);
        if (given.Errors.Count > 0)
            throw new StartException(OptionRules.Refusal(given));
        // The command has no action of its own, so one found here belongs to the help or version
        // option, and Invoke prints its text.
        if (given.Action != null)
        {
            given.Invoke();
            return null;
        }

        // Enum.Parse would also take a number such as 0, but AcceptOnlyFromAmong has let only the
        // names through.
        var launch = new LaunchOptions
        {
            BuildType = Enum.Parse<BuildType>(given.GetRequiredValue(buildType)),
            Scene = given.GetRequiredValue(scene),
            Server = given.GetValue(server) is { } address ? WebAddress(address) : null,
        };
        return (given.GetRequiredValue(profile), launch);
    }

    /// <summary>
    /// Text without a scheme, such as localhost, is not an absolute address and fails at TryCreate;
    /// what parses must still pass Wire.IsSafe.
    /// </summary>
    private static Uri WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && Wire.IsSafe(address)
            ? address
            : throw new StartException(
                $"--server needs an address that begins with https://, or http:// on this machine, not '{text}'."
            );
}
