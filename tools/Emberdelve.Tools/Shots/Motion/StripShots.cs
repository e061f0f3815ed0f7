/*
 * Turns the names that a strip set yields into pictures: Shoot captures a frame for each name,
 * gathers frames while the name stays the same, and saves them side by side when it changes. The
 * local functions share the current strip name and its frames with the loop. The MotionAudit is
 * fed twice, by the set's hook between frames and by the loop at each frame, and it gathers
 * results over the sets it is passed to. Summarise prints those results, so it belongs after the
 * last Shoot.
 */
using SkiaSharp;

namespace Emberdelve.Tools;

/// <summary>Photographs the frames of strips, lays each strip out in a row, and audits every frame as it is taken.</summary>
internal static class StripShots
{
    private const string Failed = "failed_strip";

    /// <summary>The README's strip, by the strip's name, and the picture that it makes: every other frame of a fight.</summary>
    private static readonly Dictionary<string, string> ReadmeStrips = new() { ["motion-stage-boss"] = "fight-strip" };

    /// <summary>
    /// Returns the faults instead of throwing them, so the caller can go on to its next set.
    /// </summary>
    public static List<LayoutFault> Shoot(
        IStripSet set,
        string setName,
        string directory,
        float scale,
        string? pictures,
        MotionAudit audit
    )
    {
        List<LayoutFault> faults = [];
        List<SKImage> frames = [];
        string? strip = null;
        // The lambda reads the variable, not a copy, so play is booked to the strip being filmed.
        // The name is set by then, because a strip yields its first frame before it runs the hook.
        set.EveryFrame = () => audit.Played(strip!);
        try
        {
            foreach (var name in set.Play())
            {
                // Save names its file after the old strip, so it has to run before the name is
                // replaced. On the very first frame there is no strip yet and it returns at once.
                if (name != strip)
                    Save();
                strip = name;
                frames.Add(Studio.Capture(scale).ToImage());
                foreach (var fault in audit.Frame(name, frames.Count - 1))
                {
                    Console.WriteLine($"  {fault}");
                    // The kind is the second word of the fault's text: in "stage leap 3" the
                    // spaces are at 5 and 10, which gives "leap". The text therefore needs at
                    // least two spaces.
                    faults.Add(new(fault[(fault.IndexOf(' ') + 1)..fault.IndexOf(' ', fault.IndexOf(' ') + 1)], fault));
                }
            }
            // No new name follows the last strip, so it is saved here.
            Save();
        }
        catch (Exception error) when (error is not Desktop.StartException)
        {
            // Strips finished before the error are already on disk; the unfinished one is dropped.
            // A StartException is not caught here and ends the whole run.
            Console.WriteLine($"  {setName} failed: {error}");
            faults.Add(new(Failed, $"{setName} failed: {error}"));
        }
        finally
        {
            // Detaches the audit from the set and frees frames that an error left unsaved. Save
            // empties the list, so nothing is disposed twice.
            set.EveryFrame = null;
            frames.ForEach(frame => frame.Dispose());
        }
        return faults;

        void Save()
        {
            if (strip is null || frames.Count == 0)
                return;
            var path = Path.Combine(directory, $"{setName}-{strip}.png");
            var (width, height) = (frames[0].Width, frames[0].Height);
            using var surface = SKSurface.Create(new SKImageInfo(width * frames.Count, height));
            for (var i = 0; i < frames.Count; i++)
                surface.Canvas.DrawImage(frames[i], i * width, 0, SKSamplingOptions.Default);
            using var image = surface.Snapshot();
            using var raster = image.ToRasterImage();
            raster.SavePng(path);
            Console.WriteLine(path);
            // Comes before the frames are disposed, because SaveEveryOther draws from the same
            // list.
            if (pictures is not null && ReadmeStrips.TryGetValue($"{setName}-{strip}", out var picture))
                SaveEveryOther(Path.Combine(pictures, $"{picture}.png"));
            frames.ForEach(frame => frame.Dispose());
            frames.Clear();
        }

        void SaveEveryOther(string path)
        {
            var (width, height) = (frames[0].Width, frames[0].Height);
            // Rounds up, so the first frame is kept and so is the last of an odd count: ten frames
            // give 0, 2, 4, 6 and 8, and nine give the same five.
            var kept = (frames.Count + 1) / 2;
            using var surface = SKSurface.Create(new SKImageInfo(width * kept, height));
            for (var i = 0; i < kept; i++)
                surface.Canvas.DrawImage(frames[2 * i], i * width, 0, SKSamplingOptions.Default);
            using var image = surface.Snapshot();
            using var raster = image.ToRasterImage();
            raster.SavePng(path);
            Console.WriteLine(path);
        }
    }

    /// <summary>Prints how tall the hero is drawn in each strip.</summary>
    public static void Summarise(MotionAudit audit)
    {
        foreach (var (strip, pixels) in audit.HeroHeights)
            Console.WriteLine($"  hero {pixels:0} px tall at least in {strip}, in a window 960 px high");
        // Min and Max throw on an empty sequence, hence the count checks in this method.
        if (audit.HeroHeights.Count > 0)
            Console.WriteLine($"shortest_hero_px {audit.HeroHeights.Values.Min():0}");
        foreach (var (strip, step) in audit.LargestSteps)
            Console.WriteLine($"  figures step {step:0.00} world units at most beyond their walk in 0.1 s in {strip}");
        if (audit.LargestSteps.Count > 0)
            Console.WriteLine($"largest_drawn_step_wu {audit.LargestSteps.Values.Max():0.00}");
        foreach (var (strip, step) in audit.LargestFrameSteps)
            Console.WriteLine(
                $"  a figure is drawn {step.Length:0.00} world units from where it was a frame before in {strip}: {step.Who}"
            );
        if (audit.LargestFrameSteps.Count > 0)
        {
            Console.WriteLine($"largest_frame_step_wu {audit.LargestFrameSteps.Values.Max(step => step.Length):0.00}");
            foreach (var leap in audit.Leaps)
                Console.WriteLine($"  a leap in {leap}");
            Console.WriteLine($"frame_steps_over_{MotionAudit.Jump:0}_wu {audit.Jumps}");
            Console.WriteLine($"blows_on_fallen {audit.BlowsOnFallen}");
            Console.WriteLine($"leaps_onto_fallen {audit.LeapsOntoFallen}");
        }
        if (audit.Steps.Count > 0)
        {
            // The 90th percentile is read from the sorted steps, with the index rounded down: of
            // 11 steps it is index 9, the tenth smallest.
            var steps = audit.Steps.Order().ToList();
            Console.WriteLine(
                $"drawn_step_p90_wu {steps[(int)(0.9 * (steps.Count - 1))]:0.000} of {steps.Count} steps"
            );
        }
    }
}
