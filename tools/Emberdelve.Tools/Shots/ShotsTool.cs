/*
 * Defines the "shots" command, which photographs the game's screens and fails when an audit finds
 * a fault. The sets come from the Registry and are narrowed by name. Still sets go through the
 * private Shoot, which audits the layout at each picture; strip sets go through StripShots, which
 * audits motion. Both return lists of faults, which are joined, counted by kind and turned into
 * the exit code.
 */
using System.CommandLine;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

public sealed class ShotsTool : ITool
{
    // The size at which the window first opens, 540 × 960.
    private const float WindowScale = 0.48f;

    // Four pixels to a unit is a picture of 4500 × 8000.
    private const float LargestScale = 4;

    /// <summary>
    /// Needs no entry in a list of kinds, since the tally also takes in the kinds of the faults
    /// found.
    /// </summary>
    private const string Failed = "failed_set";

    /// <summary>The README's pictures, by name, and the screens that they show.</summary>
    private static readonly Dictionary<string, string> ReadmePictures = new()
    {
        ["main-new-player"] = "town",
        ["forge-anvil"] = "forge",
        ["forge-comparison"] = "forged",
    };

    public Command CreateCommand()
    {
        var directory = new Argument<string>("DIR").Refusing(OptionRules.NotAFolder);
        var language = new Option<LanguageType>("--language") { DefaultValueFactory = _ => LanguageType.ENG };
        // Zero, negative and not-a-number scales fail the pattern, as does anything above 4.
        var scale = new Option<float>("--scale")
        {
            Description = "Pixels to a screen unit.",
            DefaultValueFactory = _ => WindowScale,
        }.Allowing(given => given is > 0 and <= LargestScale, $"a number above 0 and at most {LargestScale}");
        var pictures = new Option<string?>("--pictures")
        {
            Description =
                "Also writes the README's pictures (town, forge, forged, and a strip of a fight) into this folder, such as docs/pictures.",
        }.Allowing(folder => folder is null || OptionRules.NotAFolder(folder) is null, "a folder");
        var only = new NameFilter("areas");
        var command = new Command("shots", "Photographs every screen, and fails on faults that a player would see.")
        {
            directory,
            language,
            scale,
            pictures,
            only.Option,
        };
        command.SetAction(given =>
        {
            // Static state that has to be in place before a set makes its game.
            GameDriver.Defaults = (IsPresenting: true, given.GetValue(language));
            // Both sorts of set are joined as plain objects, so that one name filter covers them.
            var chosen = only.Select(given, Registry.All<IShotSet>().Concat<object>(Registry.All<IStripSet>()), NameOf);
            // ToList runs the still sets here, ahead of the strips, and gives a list that the
            // strips' faults can be added to.
            var faults = chosen
                .OfType<IShotSet>()
                .SelectMany(set =>
                    Shoot(set, given.GetRequiredValue(directory), given.GetValue(scale), given.GetValue(pictures))
                )
                .ToList();
            // One audit serves all the strip sets, so that the summary covers the whole run.
            var motion = new MotionAudit();
            foreach (var set in chosen.OfType<IStripSet>())
                faults.AddRange(
                    StripShots.Shoot(
                        set,
                        NameOf(set),
                        given.GetRequiredValue(directory),
                        given.GetValue(scale),
                        given.GetValue(pictures),
                        motion
                    )
                );
            // Known kinds are printed even when their count is 0; kinds met only among the faults
            // follow, and Distinct keeps a kind from being printed twice.
            foreach (
                var kind in LayoutFault
                    .Kinds.Concat(MotionAudit.Kinds)
                    .Concat(faults.Select(fault => fault.Kind))
                    .Distinct()
            )
                Console.WriteLine($"{kind} {faults.Count(fault => fault.Kind == kind)}");
            StripShots.Summarise(motion);
            Console.WriteLine($"{faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// These names serve the filter, the file names and the README lookups: MotionStrips becomes
    /// "motion", which begins "motion-stage-boss". Renaming a class therefore changes all three.
    /// </summary>
    private static string NameOf(IShotSet set) => set.GetType().Name.Replace("Shots", "").ToLowerInvariant();

    private static string NameOf(IStripSet set) => set.GetType().Name.Replace("Strips", "").ToLowerInvariant();

    /// <summary>
    /// Chooses by the type at run time; an object that is neither sort of set makes the cast throw.
    /// </summary>
    private static string NameOf(object set) => set is IShotSet shots ? NameOf(shots) : NameOf((IStripSet)set);

    /// <summary>Saves a set's pictures and lists their faults. A set that fails does not keep the others from running.</summary>
    private static List<LayoutFault> Shoot(IShotSet set, string directory, float scale, string? pictures)
    {
        List<LayoutFault> faults = [];
        // A copy of the pictures already missing, so that this set is charged only with those that
        // go missing while it runs.
        var missingBefore = Art.Missing.ToList();
        try
        {
            // The set is paused at its yield during the body, so the picture and the layout audit
            // see the same screen.
            foreach (var name in set.Play())
            {
                var path = Path.Combine(directory, $"{NameOf(set)}-{name}.png");
                using var image = Studio.Capture(scale).ToImage();
                image.SavePng(path);
                Console.WriteLine(path);
                if (pictures is not null && ReadmePictures.TryGetValue($"{NameOf(set)}-{name}", out var picture))
                    image.SavePng(Path.Combine(pictures, $"{picture}.png"));
                Report(LayoutAudit.Run());
            }
        }
        catch (Exception error) when (error is not Desktop.StartException)
        {
            Report([new(Failed, $"{NameOf(set)} failed: {error}")]);
        }
        // Stands after the catch, so missing pictures are reported for a set that failed too.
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
