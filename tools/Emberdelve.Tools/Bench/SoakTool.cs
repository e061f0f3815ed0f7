using System.CommandLine;
using Emberdelve.Desktop;
using static Emberdelve.Tools.ProbeTool;

namespace Emberdelve.Tools;

/// <summary>Plays the game in a real window for a long while, and checks that it neither grows nor stalls.</summary>
public sealed class SoakTool : ITool
{
    private const double BytesPerMegabyte = 1 << 20;

    // Growth is read against this minute, once the game has seen its first fights and settled, and against the first.
    private const int SettledMinute = 10;
    private const int TownMemoryMinute = 20;

    public Command CreateCommand()
    {
        var minutes = new Option<int>("--minutes")
        {
            Description = "Minutes of real time.",
            DefaultValueFactory = _ => 30,
        }.Allowing(given => given >= 1, "a whole number of at least 1");
        var idle = new Option<bool>("--idle")
        {
            Description = "Leave the game in the town instead, as a player leaves an idle game running.",
        };
        var command = new Command(
            "soak",
            "A bot plays in a real window. Prints a line each minute, then each figure as: name value."
        )
        {
            minutes,
            idle,
        };
        command.SetAction(given => Run(given.GetValue(minutes), given.GetValue(idle)));
        return command;
    }

    private static int Run(int minutes, bool isIdle)
    {
        // The soak's game draws into a cache of its own, while other commands of the checkout draw into its own.
        using var cache = ScratchCache.OfThisProcess();
        var profile = Directory.CreateTempSubdirectory("emberdelve-").FullName;
        try
        {
            var bare = Probe.BareWindowMemory(profile);
            var samples = new List<SoakSample>();
            using (var process = Probe.Start(isIdle ? Subject.IdleSoak : Subject.Soak, profile, $"{minutes}"))
            {
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    if (SoakSample.Parse(line) is not { } sample)
                        continue;
                    samples.Add(sample);
                    Console.Error.WriteLine(Describe(sample, samples));
                }
                process.WaitForExit();
                if (process.ExitCode != 0 || samples.Count < minutes)
                    throw new InvalidOperationException("The soak's game ended early.");
            }

            var allHold = true;
            foreach (var figure in Figures(samples, bare, isIdle))
                allHold &= BenchTool.Print(figure);
            return allHold ? 0 : 1;
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>The last sample taken where <paramref name="from"/> was, in the town or in a fight: itself if none later.</summary>
    private static SoakSample LastIn(IReadOnlyList<SoakSample> samples, SoakSample from) =>
        samples.Last(sample => sample.Minute >= from.Minute && sample.InTown == from.InTown);

    /// <param name="isIdle">
    /// True if the game was left in the town: its memory at minute 20 is then the town's, and otherwise that of a game
    /// at play.
    /// </param>
    public static IEnumerable<Figure> Figures(IReadOnlyList<SoakSample> samples, double bareWindowBytes, bool isIdle)
    {
        // A soak shorter than the settling is read against its middle.
        var settled = samples[Math.Min(SettledMinute, samples.Count / 2 + 1) - 1];
        var end = samples[^1];
        var first = samples[0];
        var town = samples[Math.Min(TownMemoryMinute, samples.Count) - 1];
        var minutes = end.Minute - settled.Minute;
        yield return new("soak_minutes", end.Minute);
        yield return new("soak_resident_megabytes", end.ResidentBytes / BytesPerMegabyte);
        // Growth is read on the screen that it is read from: a soak that ends in a fight would otherwise count the
        // fight's art and effects, which it holds while it lasts, as memory that the game keeps.
        var settledEnd = LastIn(samples, settled);
        yield return new(
            "soak_memory_growth_percent",
            100.0 * (settledEnd.ResidentBytes - settled.ResidentBytes) / settled.ResidentBytes,
            AtMost: 5
        );
        // The first minutes see the first fights, and hold their art and effects from then on.
        var firstEnd = LastIn(samples, first);
        yield return new(
            "soak_memory_growth_from_minute_1_percent",
            100.0 * (firstEnd.ResidentBytes - first.ResidentBytes) / first.ResidentBytes
        );
        yield return new("soak_peak_resident_megabytes", end.PeakResidentBytes / BytesPerMegabyte);
        yield return new("soak_peak_memory_over_bare_window", end.PeakResidentBytes / bareWindowBytes, AtMost: 3.5);
        var pauses =
            minutes > 0 ? (end.PauseMilliseconds - settled.PauseMilliseconds) / minutes : end.PauseMilliseconds;
        yield return new("soak_gc_pause_wall_ms_per_minute", pauses);
        // In the main thread's own time: a pause stops that thread, and other programs that take its core meanwhile
        // lengthen the pause on the wall alone. The share of the time it was ready to run in which it ran undoes that.
        var (run, wait) =
            minutes > 0
                ? (
                    end.MainThreadRunSeconds - settled.MainThreadRunSeconds,
                    end.MainThreadWaitSeconds - settled.MainThreadWaitSeconds
                )
                : (end.MainThreadRunSeconds, end.MainThreadWaitSeconds);
        yield return new(
            "soak_gc_pause_ms_per_minute",
            run + wait > 0 ? pauses * run / (run + wait) : pauses,
            AtMost: 10
        );
        // What the collections that make the pauses are paid for: each comes once the young objects have filled
        // their share of the heap.
        yield return new(
            "soak_allocated_megabytes_per_minute",
            (minutes > 0 ? end.AllocatedBytes - settled.AllocatedBytes : end.AllocatedBytes)
                / BytesPerMegabyte
                / Math.Max(1, minutes)
        );
        yield return new(
            "soak_heap_trim_ms_per_minute",
            minutes > 0 ? (end.TrimMilliseconds - settled.TrimMilliseconds) / minutes : end.TrimMilliseconds
        );
        yield return new("soak_frame_median_ms", Median(samples.Select(sample => sample.MedianFrameMilliseconds)));
        // The hitch a player sees: the slowest frame comes back every minute or so, so the middle minute shows it.
        yield return new("soak_slowest_frame_ms", Median(samples.Select(sample => sample.SlowestFrameMilliseconds)));
        var saving = samples.Where(sample => sample.Saves > 0).Select(sample => sample.SlowestSavingFrameMilliseconds);
        yield return new("soak_slowest_saving_frame_ms", saving.Any() ? Median(saving) : 0);
        yield return new(
            "soak_cpu_cores",
            (end.CpuSeconds - samples[0].CpuSeconds) / (end.Seconds - samples[0].Seconds)
        );
        var name =
            (isIdle ? "" : "playing_")
            + (
                town.Minute == TownMemoryMinute
                    ? "memory_over_bare_window"
                    : $"memory_over_bare_window_at_minute_{town.Minute}"
            );
        // The limit is for a game left in the town; a game at play holds the art and effects of its fights besides.
        yield return new(name, town.ResidentBytes / bareWindowBytes, AtMost: isIdle ? 3 : double.MaxValue);
        yield return new("soak_glyph_pictures", end.GlyphPictures);
        yield return new("soak_atlas_pages", end.AtlasPages);
        yield return new("soak_atlas_pages_after_settling", end.AtlasPages - settled.AtlasPages);
        yield return new("soak_sprite_pictures", end.SpritePictures);
        yield return new("soak_sprite_pictures_after_settling", end.SpritePictures - settled.SpritePictures);
        yield return new("soak_sprite_pages_given_over", end.PagesGivenOver);
        yield return new("soak_sprite_pictures_made", end.PicturesMade);
        // Made on the game's thread while a fight is fought, each a stalled frame: a fight's art is made behind its cover.
        yield return new("soak_pictures_made_in_fights", end.PicturesMadeInFights, AtMost: 0);
        // Placed there from pixels fetched ahead off the game's thread, which leaves it only their placing and sending.
        yield return new("soak_pictures_fetched_ahead_in_fights", end.PicturesFetchedAheadInFights);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Describe(SoakSample sample, List<SoakSample> samples)
    {
        var before = samples.Count > 1 ? samples[^2] : sample;
        return $"minute {sample.Minute}: resident {sample.ResidentBytes / BytesPerMegabyte:0.0} MB, "
            + $"heap {sample.HeapBytes / BytesPerMegabyte:0.0} MB ({sample.GcCommittedBytes / BytesPerMegabyte:0.0} committed), "
            + $"collections {sample.Gen0}/{sample.Gen1}/{sample.Gen2}, "
            + $"allocated {(sample.AllocatedBytes - before.AllocatedBytes) / BytesPerMegabyte:0.0} MB, "
            + $"pauses {sample.PauseMilliseconds - before.PauseMilliseconds:0.0} ms, "
            + $"trims {sample.TrimMilliseconds - before.TrimMilliseconds:0.0} ms, "
            + $"frames: middle {sample.MedianFrameMilliseconds:0.0} ms, "
            + $"slowest {sample.SlowestFrameMilliseconds:0.0} ms, "
            + $"slowest of {sample.Saves} saving {sample.SlowestSavingFrameMilliseconds:0.0} ms, "
            + $"cores {(sample.CpuSeconds - before.CpuSeconds) / Math.Max(1e-3, sample.Seconds - before.Seconds):0.00}, "
            + $"texts laid out {sample.TextLayouts}, glyph pictures {sample.GlyphPictures}, atlas pages {sample.AtlasPages}, "
            + $"sprite pictures {sample.SpritePictures} ({sample.PicturesMade} made, {sample.PicturesMadeInFights} in fights, {sample.PicturesFetchedAheadInFights} fetched ahead), "
            + $"sprite pages {sample.SpritePages} ({sample.SpritePagesDrawn} drawn lately), "
            + $"given over {sample.PagesGivenOver}, closed {sample.PagesClosed}, cleared {sample.PagesCleared}, "
            + $"textures on the card {sample.CardTextures}, "
            + (sample.InTown == 1 ? "in the town" : "in a fight");
    }
}
