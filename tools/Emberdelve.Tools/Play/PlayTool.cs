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
        var trace = new Option<bool>("--trace") { Description = "Also print each guide quest as it is reached." };
        var random = new Option<bool>("--random")
        {
            Description = "Press at random on a new and a late account, and check that nothing breaks.",
        };
        var inputs = new Option<int>("--inputs")
        {
            Description = "With --random: how many inputs in all.",
            DefaultValueFactory = _ => 100_000,
        };
        var command = new Command("play", "A bot plays a new account without a window.")
        {
            hours,
            seed,
            trace,
            random,
            inputs,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(random))
                return Monkey.Run(given.GetValue(seed), given.GetValue(inputs), Console.Out, Console.Error);
            using var game = GameDriver.InTown(given.GetValue(seed));
            game.FailsOnError = false;
            var bot = new Bot(game, given.GetValue(trace) ? Console.Error : TextWriter.Null);
            bot.Play(TimeSpan.FromHours(given.GetValue(hours)));

            var player = DataManager.Inst;
            var errors = game.Logged.Errors.ToList();
            Console.WriteLine($"guide_index {player.GetTownQuestIndex()}");
            Console.WriteLine($"menus_unlocked {Enum.GetValues<MenuRockType>().Count(player.MenuAble)}");
            Console.WriteLine(
                $"stage_rounds_cleared {player.GetStageInventory().stageProgresses.Sum(stage => stage.stageClears.Count(won => won))}"
            );
            Console.WriteLine($"longest_stall_minutes {bot.LongestStall.TotalMinutes:0.#}");
            Console.WriteLine($"errors {errors.Count}");
            foreach (var error in errors.Distinct())
                Console.Error.WriteLine(error);
            return errors.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
