using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class PlayTool : ITool
{
    public Command CreateCommand()
    {
        var hours = new Option<double>("--hours") { Description = "Hours of game time.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of the game's chance.",
            DefaultValueFactory = _ => 1,
        };
        var trace = new Option<bool>("--trace")
        {
            Description = "Also print each guide quest as it is reached, and the figures at each hour.",
        };
        var save = new Option<FileInfo?>("--save") { Description = "Writes the account to this file at the end." };
        var random = new Option<bool>("--random")
        {
            Description = "Press at random on a new and a late account, and check that nothing breaks.",
        };
        var inputs = new Option<int>("--inputs")
        {
            Description = "With --random: how many inputs in all.",
            DefaultValueFactory = _ => 100_000,
        };
        var kills = new Option<int>("--kills")
        {
            Description = "With --random: also kill the real program this many times, on a store in its profile.",
        };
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
        command.SetAction(given =>
        {
            if (given.GetValue(random))
            {
                var code = Monkey.Run(given.GetValue(seed), given.GetValue(inputs), Console.Out, Console.Error);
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
            game.FailsOnError = false;
            var playthrough = new Playthrough(game, given.GetValue(trace) ? Console.Error : TextWriter.Null);
            playthrough.Play(TimeSpan.FromHours(given.GetValue(hours)));

            if (given.GetValue(save) is { } file)
                Playthrough.SaveAccount(file.FullName);
            var errors = game.Logged.Errors.ToList();
            foreach (var figure in playthrough.Figures())
                Console.WriteLine(Playthrough.Format(figure));
            foreach (var error in errors.Distinct())
                Console.Error.WriteLine(error);
            return errors.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
