/*
 * Defines the play command, which runs in one of two ways. With --random it hands over to Monkey
 * and, if --kills is given, to CrashRun as well. Otherwise a Playthrough plays the given hours in
 * a game that starts in town, may save the account, and prints its figures. Either way the action
 * returns the exit code.
 */
using System.CommandLine;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

public sealed class PlayTool : ITool
{
    private const double MostHours = 10_000;
    private const string AtLeastOne = "a whole number of at least 1";

    public Command CreateCommand()
    {
        // Zero is refused and 10,000 is allowed. NaN fails both comparisons, so it is refused too.
        var hours = new Option<double>("--hours")
        {
            Description = "Hours of game time.",
            DefaultValueFactory = _ => 1,
        }.Allowing(given => given is > 0 and <= MostHours, $"a number of hours above 0 and at most {MostHours}");
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of the game's chance.",
            DefaultValueFactory = _ => 1,
        };
        var trace = new Option<bool>("--trace")
        {
            Description = "Also print each guide quest as it is reached, and the figures at each hour.",
        };
        // The folder is checked before play starts, since the file is written only once the hours
        // have been played.
        var save = new Option<FileInfo?>("--save")
        {
            Description = "Writes the account to this file at the end.",
        }.Allowing(file => file is null || file.Directory is { Exists: true }, "a file in a folder that exists");
        var random = new Option<bool>("--random")
        {
            Description = "Press at random on a new and a late account, and check that nothing breaks.",
        };
        var inputs = new Option<int>("--inputs")
        {
            Description = "With --random: how many inputs in all.",
            DefaultValueFactory = _ => 100_000,
        }.Allowing(given => given >= 1, AtLeastOne);
        // There is no default, so without the option the value read in the action is 0 and no
        // kills are run.
        var kills = new Option<int>("--kills")
        {
            Description = "With --random: also kill the real program this many times, on a store in its profile.",
        }.Allowing(given => given >= 1, AtLeastOne);
        var clock = new Option<bool>("--clock") { Description = "With --kills: move its clock back and forth." };
        var damage = new Option<bool>("--damage") { Description = "With --kills: damage its profile between runs." };
        var command = new Command("play", "A bot plays a new account without a window.")
        {
            hours,
            seed,
            trace,
            save,
            random,
            inputs,
            kills,
            clock,
            damage,
        };
        // Found out only after hours of play, a value that means nothing would waste them.
        command.OnlyWith(random, inputs, kills);
        // The clock and the damage are passed only to CrashRun, which runs only with --kills.
        command.OnlyWith(kills, clock, damage);
        // The random branch returns before it would read any of these three.
        command.NotWith(random, hours, trace, save);
        command.SetAction(given =>
        {
            if (given.GetValue(random))
            {
                var code = Monkey.Run(given.GetValue(seed), given.GetValue(inputs), Console.Out, Console.Error);
                // The crash run follows even if the first run failed, and the codes are joined bit
                // by bit: 0 and 1 give 1, so a failure in either is kept.
                if (given.GetValue(kills) is var times and > 0)
                    code |= CrashRun.Run(
                        given.GetValue(seed),
                        given.GetValue(inputs),
                        times,
                        given.GetValue(clock),
                        given.GetValue(damage),
                        Console.Out,
                        Console.Error
                    );
                return code;
            }
            using var game = GameDriver.InTown(given.GetValue(seed));
            // Logged errors are listed after the figures and decide the exit code, so play is
            // meant to go on past them.
            game.FailsOnError = false;
            // The trace goes to the error stream, which leaves only the figures on standard
            // output.
            var playthrough = new Playthrough(game, given.GetValue(trace) ? Console.Error : TextWriter.Null);
            playthrough.Play(TimeSpan.FromHours(given.GetValue(hours)));

            if (given.GetValue(save) is { } file)
                Playthrough.SaveAccount(file.FullName);
            // Read after the save, so that an error logged while saving counts too.
            var errors = game.Logged.Errors.ToList();
            foreach (var figure in playthrough.Figures())
                Console.WriteLine(Playthrough.Format(figure));
            // A repeated error is printed once.
            foreach (var error in errors.Distinct())
                Console.Error.WriteLine(error);
            return errors.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
