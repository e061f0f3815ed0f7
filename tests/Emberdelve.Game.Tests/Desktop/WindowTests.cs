namespace Emberdelve.Game.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private const int Middle = VirtualScreen.Size / 2;

    private readonly string profile = Directory.CreateTempSubdirectory("emberdelve-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    private ChildProcess StartProbe(VirtualScreen screen, ProbeTool.Subject subject) =>
        new(screen.Display, "dotnet", typeof(ProbeTool).Assembly.Location, "probe", subject.ToString(), profile);

    // The `name value` lines that a probe prints, read until it ends or until as many figures as asked for.
    private static Dictionary<string, long> FiguresOf(ChildProcess probe, int atMost = int.MaxValue)
    {
        var figures = new Dictionary<string, long>();
        while (figures.Count < atMost && probe.ReadLine() is { } line)
        {
            if (line.Split(' ') is [var name, var value])
                figures[name] = long.Parse(value);
        }
        return figures;
    }

    // The figures of a probe that draws only into a hidden window, run to its end, which must be a clean one.
    private Dictionary<string, long> FiguresOfWholeRun(ProbeTool.Subject subject)
    {
        using var screen = new VirtualScreen();
        using var probe = StartProbe(screen, subject);
        var figures = FiguresOf(probe);
        Assert.Equal(0, probe.Finish().Code);
        return figures;
    }

    [LinuxFact]
    public void The_window_draws_the_scene_and_loses_no_click_even_after_a_resize()
    {
        const int buttonY = 312;
        using var screen = new VirtualScreen();
        using var probe = StartProbe(screen, ProbeTool.Subject.Input);
        probe.WaitUntil(() => screen.PixelAt(Middle, buttonY) == 0xff0000 && screen.PixelAt(Middle, 1000) == 0x0000ff);

        screen.Do($"mousemove {Middle} {buttonY} click --repeat 4 --delay 1 1");
        probe.WaitUntil(() => screen.PixelAt(Middle, buttonY) == 0x996600);

        // Half the size, with wide bars to the left and right.
        screen.Do("search --name Emberdelve windowmove 0 0 windowsize 1000 480");
        probe.WaitUntil(() => screen.PixelAt(360, 400) == 0x110c19 && screen.PixelAt(370, 400) == 0x0000ff);
        screen.Do("mousemove 500 96 click --repeat 6 --delay 1 1");
        probe.WaitUntil(() => screen.PixelAt(500, 96) == 0x00ff00);

        screen.Do("search --name Emberdelve windowfocus key Escape");
        Assert.Equal(0, probe.Finish().Code);
    }

    [LinuxFact]
    public void A_screen_drawn_over_its_kept_map_in_its_changed_areas_or_picking_pages_by_slot_is_the_screen_drawn_whole_to_the_pixel()
    {
        var figures = FiguresOfWholeRun(ProbeTool.Subject.KeptMap);
        Assert.Equal(0, figures[KeptMapProbe.Differing]);
        // Software GL picks each quad's page by its slot, and the check compared that with trying every page.
        Assert.Equal(1, figures[KeptMapProbe.PagesPicked]);
        // The map was drawn again after the camera moved, on each new screen and after the resize, and copied between.
        Assert.InRange(figures[KeptMapProbe.Drawings], 2, figures[KeptMapProbe.Frames] / 2);
        Assert.InRange(figures[KeptMapProbe.Copies], figures[KeptMapProbe.Frames] / 4, figures[KeptMapProbe.Frames]);
        // Most frames over the kept map differed from the last only in a few areas, and drew only those.
        Assert.InRange(
            figures[KeptMapProbe.ChangedAreaFrames],
            figures[KeptMapProbe.Frames] / 4,
            figures[KeptMapProbe.Copies]
        );
    }

    [LinuxFact]
    public void A_picture_shows_the_same_to_the_pixel_wherever_it_lies_on_its_page()
    {
        var figures = FiguresOfWholeRun(ProbeTool.Subject.PlacedPicture);
        // Sixty-four copies at sizes from a sixth to two and a half, a third of them turned.
        Assert.InRange(figures[PlacedPictureProbe.Shown], 20_000, 500_000);
        Assert.Equal(0, figures[PlacedPictureProbe.Differing]);
    }

    [LinuxFact]
    public void A_batch_draws_from_every_page_the_driver_lets_it_sample()
    {
        var figures = FiguresOfWholeRun(ProbeTool.Subject.ManyPages);
        // Software GL gives a fragment shader 32 units.
        Assert.Equal(DrawBatch.MostTextures, figures[ManyPagesProbe.PagesPerBatch]);
        Assert.Equal(1, figures[ManyPagesProbe.Batches]);
        Assert.Equal(0, figures[ManyPagesProbe.Wrong]);
        // Batches of fewer pages share the program of the most, which it linked already, and one page needs its own.
        Assert.Equal(1, figures[ManyPagesProbe.ProgramsForFewerPages]);
    }

    [LinuxFact]
    public void A_page_opened_soon_after_another_closed_takes_its_texture_cleared_and_one_left_spare_is_let_go()
    {
        var figures = FiguresOfWholeRun(ProbeTool.Subject.ReusedPage);
        Assert.Equal(1, figures[ReusedPageProbe.Reused]);
        Assert.Equal(2, figures[ReusedPageProbe.CardTextures]);
        // The small picture alone, on the clear page, as on a new one.
        Assert.InRange(figures[ReusedPageProbe.Shown], 100, 20_000);
        Assert.Equal(0, figures[ReusedPageProbe.Differing]);
        Assert.Equal(0, figures[ReusedPageProbe.SpareAfterAWhile]);
    }

    [LinuxFact]
    public void A_picture_sent_to_the_card_as_it_is_written_shows_as_one_that_waited_and_moves_no_page_off_its_unit()
    {
        var figures = FiguresOfWholeRun(ProbeTool.Subject.SentPicture);
        // Both atlases' first pages, drawn, and the page made as it was sent; nothing left waiting.
        Assert.Equal(3, figures[SentPictureProbe.CardTextures]);
        Assert.Equal(0, figures[SentPictureProbe.Waiting]);
        Assert.InRange(figures[SentPictureProbe.Shown], 10_000, 200_000);
        Assert.Equal(0, figures[SentPictureProbe.Differing]);
    }

    [LinuxTheory]
    [InlineData(ProbeTool.Subject.Presenting)]
    [InlineData(ProbeTool.Subject.PresentingFight)]
    public void A_window_shown_only_where_its_frames_changed_shows_the_last_frame_as_if_drawn_whole(
        ProbeTool.Subject subject
    )
    {
        using var screen = new VirtualScreen();
        using var probe = StartProbe(screen, subject);
        var figures = FiguresOf(probe, atMost: 4);
        // Software GL on X shows the town and a first fight a part at a time, in the frames that changed only where
        // figures moved; a frame whose changes reach half the window is shown whole. The probe runs one update a turn.
        Assert.InRange(figures[PresentingProbe.FramesInParts], 12, 240);
        Assert.Equal(0, figures[PresentingProbe.Differing]);

        var (left, top, width, height) = screen.WindowPlace();
        Assert.Equal((figures[PresentingProbe.Width], figures[PresentingProbe.Height]), (width, height));
        var shown = File.ReadAllBytes(Path.Combine(profile, PresentingProbe.PictureFile));
        var onScreen = screen.PixelsOf(left, top, width, height);
        var differing = Enumerable
            .Range(0, width * height)
            .Count(pixel => !onScreen.AsSpan(3 * pixel, 3).SequenceEqual(shown.AsSpan(4 * pixel, 3)));
        Assert.Equal(0, differing);
    }

    [LinuxFact]
    public void The_game_holds_its_profile_until_a_signal_ends_it_cleanly()
    {
        using var screen = new VirtualScreen();
        using var game = ChildProcess.Game(screen.Display, "--profile", profile);
        game.WaitUntil(() => screen.PixelAt(Middle, Middle) != 0);
        AssertRefused("in use", screen.Display, "--profile", profile);

        game.Signal("TERM");
        Assert.Equal((0, ""), game.Finish());
    }

    [LinuxFact]
    public void A_log_that_cannot_be_opened_goes_to_standard_error()
    {
        var logs = Path.Combine(profile, "logs");
        // A file where the folder of logs should be, and then a folder where the log should be.
        foreach (
            var block in new Action[]
            {
                () => File.WriteAllText(logs, ""),
                () => Directory.CreateDirectory(Path.Combine(logs, "game.log")),
            }
        )
        {
            if (File.Exists(logs))
                File.Delete(logs);
            block();
            using var screen = new VirtualScreen();
            using var game = ChildProcess.Game(screen.Display, "--profile", profile);
            game.WaitUntil(() => screen.PixelAt(Middle, Middle) != 0);

            game.Signal("TERM");
            var (code, errors) = game.Finish();
            Assert.Equal(0, code);
            Assert.Contains("game.log cannot be written", errors);
        }
    }

    [LinuxFact]
    public void A_bad_start_ends_with_one_clear_line()
    {
        AssertRefused("no display", null, "--profile", profile);
        AssertRefused("--colour", null, "--colour");
        AssertRefused("Loading", null, "--scene", "Attic");
        AssertRefused("http://", null, "--server", "/etc");
        AssertRefused("https://", null, "--server", "http://example.org");
        AssertRefused("cannot be written", null, "--profile", "/dev/null/profile");
    }

    private static void AssertRefused(string reason, string? display, params string[] arguments)
    {
        using var game = ChildProcess.Game(display, arguments);
        var (code, errors) = game.Finish();
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
