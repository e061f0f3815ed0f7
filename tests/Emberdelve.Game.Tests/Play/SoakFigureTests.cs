namespace Emberdelve.Game.Tests.Play;

public sealed class SoakFigureTests
{
    private const double Megabyte = 1 << 20;

    [Theory]
    [InlineData(30, true, 20, "memory_over_bare_window")]
    [InlineData(30, false, 20, "playing_memory_over_bare_window")]
    [InlineData(12, true, 12, "memory_over_bare_window_at_minute_12")]
    public void Growth_and_pauses_are_read_from_the_settled_minute_and_the_first_to_the_end(
        int minutes,
        bool isIdle,
        int townMinute,
        string townName
    )
    {
        // 260 MB at minute 1 and 300 MB from minute 5 to 10, then 1 MB a minute more, with a peak of 450 MB in minute 3; 30 MB allocated a minute in the first five and 8 MB later; 2 ms of pauses a minute, and 50 ms in the start, while the main thread ran a quarter of the time it was ready to; trims of
        // 0.25 ms a minute; a middle frame of 9 ms in the first minutes and 7 ms later, a slowest frame of 30 ms every third minute and 12 ms in the others; a save in every other minute, in a frame of 4 ms.
        var samples = Enumerable
            .Range(1, minutes)
            .Select(minute => new SoakSample(
                minute,
                60.0 * minute,
                (long)(Resident(minute) * Megabyte),
                0,
                0,
                0,
                0,
                50 + 2.0 * minute,
                0.5 * 60 * minute,
                1,
                2048,
                minute < 5 ? 2 : 3,
                minute < 5 ? 400 : 450,
                minute < 5 ? 0 : 1,
                minute < 5 ? 400 : 520,
                0.25 * minute,
                minute < 5 ? 9 : 7,
                minute % 3 == 0 ? 30 : 12,
                minute % 2 == 0 ? 4 : 0,
                minute % 2 == 0 ? 1 : 0,
                80 * (long)Megabyte,
                minute < 5 ? 1 : 2,
                1,
                0,
                0,
                minute < 5 ? 3 : 4,
                minute < 5 ? 40 : 60,
                (long)((30 * Math.Min(minute, 5) + 8 * Math.Max(0, minute - 5)) * Megabyte),
                (long)((minute < 3 ? Resident(minute) : 450) * Megabyte),
                0.25 * 60 * minute,
                0.75 * 60 * minute,
                minute < 5 ? 0 : 17,
                minute < 5 ? 0 : 34
            ))
            .ToList();

        var figures = SoakTool.Figures(samples, bareWindowBytes: 100 * Megabyte, isIdle).ToDictionary(f => f.Name);

        // A soak shorter than the settling is read from its middle.
        var settled = Resident(Math.Min(10, minutes / 2 + 1));
        Assert.Equal(100.0 * (Resident(minutes) - settled) / settled, figures["soak_memory_growth_percent"].Value, 6);
        Assert.Equal(
            100.0 * (Resident(minutes) - 260) / 260,
            figures["soak_memory_growth_from_minute_1_percent"].Value,
            6
        );
        Assert.Equal(4.5, figures["soak_peak_memory_over_bare_window"].Value, 6);
        Assert.False(figures["soak_peak_memory_over_bare_window"].Holds);
        Assert.Equal(2, figures["soak_gc_pause_wall_ms_per_minute"].Value, 6);
        Assert.Equal(0.5, figures["soak_gc_pause_ms_per_minute"].Value, 6);
        Assert.Equal(0.25, figures["soak_heap_trim_ms_per_minute"].Value, 6);
        Assert.Equal(8, figures["soak_allocated_megabytes_per_minute"].Value, 6);
        Assert.Equal(0.5, figures["soak_cpu_cores"].Value, 6);
        Assert.Equal(7, figures["soak_frame_median_ms"].Value, 6);
        Assert.Equal(12, figures["soak_slowest_frame_ms"].Value, 6);
        // Read only over the minutes that saved.
        Assert.Equal(4, figures["soak_slowest_saving_frame_ms"].Value, 6);
        Assert.Equal(0, figures["soak_atlas_pages_after_settling"].Value);
        Assert.False(figures["soak_pictures_made_in_fights"].Holds);
        Assert.Equal(34, figures["soak_pictures_fetched_ahead_in_fights"].Value);
        Assert.Equal((300 + townMinute - 10) / 100.0, figures[townName].Value, 6);
        // Over three times the bare window: too much for a game left in the town, and no limit for one at play.
        Assert.Equal(!isIdle, figures[townName].Holds);
        Assert.Equal(minutes - 10 <= 15, figures["soak_memory_growth_percent"].Holds);
    }

    [Fact]
    public void Growth_is_read_in_the_town_that_it_is_read_from_when_the_soak_ends_in_a_fight()
    {
        // The town at 291 MB at minute 1, 300 MB at minute 10 and 1 MB more each minute after; the last minute a fight
        // that holds 450 MB.
        var town = new SoakSample(
            1,
            60,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            1,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0
        );
        var samples = Enumerable
            .Range(1, 30)
            .Select(minute =>
                town with
                {
                    Minute = minute,
                    Seconds = 60.0 * minute,
                    ResidentBytes = (long)((290 + Math.Min(minute, 10) + Math.Max(0, minute - 10)) * Megabyte),
                    PeakResidentBytes = (long)(450 * Megabyte),
                }
            )
            .ToList();
        samples[^1] = samples[^1] with { InTown = 0, ResidentBytes = (long)(450 * Megabyte) };

        var figures = SoakTool
            .Figures(samples, bareWindowBytes: 100 * Megabyte, isIdle: false)
            .ToDictionary(f => f.Name);

        // Minute 29, the last in the town, against minute 10 and minute 1.
        Assert.Equal(100.0 * 19 / 300, figures["soak_memory_growth_percent"].Value, 6);
        Assert.False(figures["soak_memory_growth_percent"].Holds);
        Assert.Equal(100.0 * 28 / 291, figures["soak_memory_growth_from_minute_1_percent"].Value, 6);
        Assert.Equal(450, figures["soak_resident_megabytes"].Value, 6);
    }

    private static double Resident(int minute) => 250 + 10 * Math.Min(minute, 5) + Math.Max(0, minute - 10);

    [Fact]
    public void A_sample_line_reads_back_as_it_was_written()
    {
        var sample = new SoakSample(
            7,
            421.5,
            400_000_000,
            90_000_000,
            12,
            5,
            3,
            41.25,
            300.5,
            0,
            1987,
            4,
            612,
            2,
            700,
            3.5,
            6.25,
            24.75,
            9.5,
            3,
            95_000_000,
            3,
            2,
            1,
            1,
            6,
            310,
            5_000_000_000,
            450_000_000,
            120.5,
            30.25,
            84,
            68
        );
        Assert.Equal(sample, SoakSample.Parse(sample.Format()));
        Assert.Null(SoakSample.Parse("memory 12"));
    }
}
