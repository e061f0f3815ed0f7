using System.CommandLine;

namespace Emberdelve.Tools;

public sealed class ShotsTool : ITool
{
    // The size at which the window first opens, 540 × 960.
    private const float WindowScale = 0.48f;

    private const string Failed = "failed_set";

    public Command CreateCommand()
    {
        var directory = new Argument<string>("DIR");
        var language = new Option<LanguageType>("--language") { DefaultValueFactory = _ => LanguageType.ENG };
        var scale = new Option<float>("--scale")
        {
            Description = "Pixels to a screen unit.",
            DefaultValueFactory = _ => WindowScale,
        };
        var only = new NameFilter("areas");
        var command = new Command("shots", "Photographs every screen, and fails on faults that a player would see.")
        {
            directory,
            language,
            scale,
            only.Option,
        };
        command.SetAction(given =>
        {
            GameDriver.Defaults = (IsPresenting: true, given.GetValue(language));
            var faults = only.Select(given, Registry.All<IShotSet>(), NameOf)
                .SelectMany(set => Shoot(set, given.GetRequiredValue(directory), given.GetValue(scale)))
                .ToList();
            foreach (var kind in LayoutFault.Kinds.Concat(faults.Select(fault => fault.Kind)).Distinct())
                Console.WriteLine($"{kind} {faults.Count(fault => fault.Kind == kind)}");
            Console.WriteLine($"{faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static string NameOf(IShotSet set) => set.GetType().Name.Replace("Shots", "").ToLowerInvariant();

    /// <summary>Saves a set's pictures and lists their faults. A set that fails does not keep the others from running.</summary>
    private static List<LayoutFault> Shoot(IShotSet set, string directory, float scale)
    {
        List<LayoutFault> faults = [];
        var missingBefore = Art.Missing.ToList();
        try
        {
            foreach (var name in set.Play())
            {
                var path = Path.Combine(directory, $"{NameOf(set)}-{name}.png");
                using var image = Studio.Capture(scale).ToImage();
                image.SavePng(path);
                Console.WriteLine(path);
                Report(LayoutAudit.Run());
            }
        }
        catch (Exception error) when (error is not Desktop.StartException)
        {
            Report([new(Failed, $"{NameOf(set)} failed: {error}")]);
        }
        Report([
            .. Art
                .Missing.Except(missingBefore)
                .Order()
                .Select(name => new LayoutFault(LayoutFault.MissingPicture, $"missing picture {name}")),
        ]);
        return faults;

        void Report(List<LayoutFault> found)
        {
            found.ForEach(fault => Console.WriteLine($"  {fault}"));
            faults.AddRange(found);
        }
    }
}
