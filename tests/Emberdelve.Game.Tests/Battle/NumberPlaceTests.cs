using System.Runtime.InteropServices;

namespace Emberdelve.Game.Tests.Battle;

public sealed class NumberPlaceTests
{
    /// <summary>What the motion audit finds of numbers on faces or under the HUD in the frame that shows.</summary>
    private static string[] NumberFaults() =>
        [.. new MotionAudit().Frame("field", 0).Where(fault => fault.Contains(MotionAudit.NumberOverFace))];

    private static DamageText[] Showing() =>
        [.. FightTextManager.Inst.Node.GetAllBelow<DamageText>().Where(text => text.InUse)];

    /// <summary>A unit struck once, and the one number it shows once <paramref name="seconds"/> have passed.</summary>
    private static (LivingEntity Target, DamageText Number) OneNumberShown(Arena arena, float seconds)
    {
        arena.Game.Play(0.5f);
        var target = arena.Dummy(new(2, 0));
        FightTextManager.Inst.SpawnDamageText(target, 77, DamagedType.NORMAL, isCrit: false);
        arena.Game.Play(seconds);
        return (target, Showing().Single());
    }

    /// <summary>The world point at the middle of the bottom edge of the stage's banner, at the top of the field.</summary>
    private static Vector2 UnderBanner()
    {
        var banner = MainUIManager.Inst.StageBanner.ScreenRect;
        return MainCamera.Inst.GetCamera().ScreenToWorld(new(banner.Center.X, banner.Bottom));
    }

    [Fact]
    public void Numbers_of_a_unit_under_the_banner_show_clear_of_it_and_of_faces_near_the_unit()
    {
        using var arena = new Arena();
        arena.Game.Play(0.5f);
        // The head just under the banner: numbers over it would rise under the banner.
        var feet = UnderBanner() - new Vector2(0, 1.2f);
        var target = arena.Dummy(feet - arena.Hero.GetMyPos());
        var neighbour = arena.Dummy(feet + new Vector2(1.1f, -0.4f) - arena.Hero.GetMyPos());
        foreach (var blow in new long[] { 389, 281, 442, 17 })
            FightTextManager.Inst.SpawnDamageText(target, blow, DamagedType.NORMAL, isCrit: blow == 442);
        FightTextManager.Inst.SpawnDamageText(neighbour, 23, DamagedType.NORMAL, isCrit: false);

        for (var frame = 0; frame < 6; frame++)
        {
            arena.Game.Play(0.1f);
            Assert.Equal([], NumberFaults());
        }
        // So crowded a corner may let a number go that finds no clear place near its hit, rather than hide it.
        var texts = Showing();
        Assert.True(texts.Length >= 4, $"{texts.Length} of 5 numbers show");
        foreach (var text in texts)
            Assert.True(
                Vector2.Distance(text.Box.Center, text.Anchor) < 3,
                $"\"{text.myText.Text}\" at {text.Box.Center} strays from its hit at {text.Anchor}"
            );
    }

    [Fact]
    public void A_showing_number_rises_over_a_figure_that_comes_under_it_and_goes_when_the_view_carries_it_under_the_HUD()
    {
        using var arena = new Arena();
        var (target, number) = OneNumberShown(arena, 0.2f);
        var height = number.Box.Bottom;

        // A big minion steps under it.
        var boss = arena.Dummy(new(2, 0), EnemyLevelType.BOSS);
        boss.UpdatePosition(number.Box.Center - new Vector2(0, 0.6f * boss.GetFigureSize().Y));
        arena.Game.Frame();
        Assert.True(number.InUse);
        Assert.True(number.Box.Bottom > height, $"the number stays at {number.Box} over the boss");
        Assert.Equal([], NumberFaults());

        // The view moves so that the number would lie under the banner.
        MainCamera.Inst.SetCurrentPositionTargeting();
        var camera = MainCamera.Inst.GetCamera();
        var banner = MainUIManager.Inst.StageBanner.ScreenRect;
        MainCamera.Inst.SetPosition(
            MainCamera.Inst.GetCamPos() + number.Box.Center - camera.ScreenToWorld(banner.Center)
        );
        arena.Game.Frame();
        Assert.False(number.InUse, "a number under the banner still shows");
    }

    [Fact]
    public void A_number_that_rises_over_a_figure_takes_up_the_numbers_above_it_rather_than_run_into_them()
    {
        using var arena = new Arena();
        arena.Game.Play(0.5f);
        var target = arena.Dummy(new(2, 0));
        foreach (var blow in new long[] { 61, 47, 58, 73 })
            FightTextManager.Inst.SpawnDamageText(target, blow, DamagedType.NORMAL, isCrit: false);
        arena.Game.Play(0.3f);
        var lowest = Showing().MinBy(text => text.Box.Bottom)!;
        var box = lowest.Box;

        // A big minion steps under the lowest, its face reaching just over it and short of the one above: lifted clear
        // of the face alone, the number would land on that one.
        var boss = arena.Dummy(new(-6, 0), EnemyLevelType.BOSS);
        boss.UpdatePosition(new(box.Center.X, box.Top + 0.1f - boss.GetFigureSize().Y * (1 + FaceReach)));
        for (var frame = 0; frame < 6; frame++)
        {
            arena.Game.Play(0.05f);
            Assert.Equal([], NumberFaults());
            var texts = Showing();
            Assert.Equal(4, texts.Length);
            foreach (var (one, other) in texts.SelectMany((one, i) => texts.Skip(i + 1).Select(other => (one, other))))
                Assert.False(
                    one.Box.Overlaps(other.Box),
                    $"\"{one.myText.Text}\" {one.Box} runs into \"{other.myText.Text}\" {other.Box}"
                );
        }
        Assert.True(lowest.Box.Bottom > box.Bottom, "the number stays on the boss's face");
    }

    [Fact]
    public void A_showing_number_that_rises_over_a_face_into_another_face_rises_over_that_one_too()
    {
        using var arena = new Arena();
        var (target, number) = OneNumberShown(arena, 0.3f);
        var box = number.Box;

        // A boss steps under the number, its face reaching just over it; a minion stands above and to the left, its
        // face just clear of the number where it is, but not where the boss's face lifts it to. The number's own unit
        // goes, so that nothing parts the two.
        var boss = arena.Dummy(new(-6, 0), EnemyLevelType.BOSS);
        var above = arena.Dummy(new(-6, 3));
        var (bossSize, size) = (boss.GetFigureSize(), above.GetFigureSize());
        target.UpdatePosition(new(-30, -30));
        boss.UpdatePosition(new(box.Center.X + 0.3f * bossSize.X, box.Top + 0.1f - bossSize.Y * (1 + FaceReach)));
        above.UpdatePosition(new(box.Center.X - 0.3f * size.X, box.Top + 0.05f - size.Y / 2));
        for (var frame = 0; frame < 4; frame++)
        {
            arena.Game.Frame();
            Assert.True(number.InUse);
            Assert.Equal([], NumberFaults());
        }
        Assert.True(number.Box.Bottom > above.GetDrawnPos().Y + size.Y, $"the number stays at {number.Box}");
    }

    [Fact]
    public void A_number_taken_up_over_one_that_rose_rises_over_a_face_that_it_is_taken_up_to()
    {
        using var arena = new Arena();
        arena.Game.Play(0.5f);
        var target = arena.Dummy(new(2, 0));
        foreach (var blow in new long[] { 61, 47, 9 })
            FightTextManager.Inst.SpawnDamageText(target, blow, DamagedType.NORMAL, isCrit: false);
        arena.Game.Play(0.3f);
        var texts = Showing();
        var (lowest, highest) = (texts.MinBy(text => text.Box.Bottom)!, texts.MaxBy(text => text.Box.Bottom)!);
        var (low, high) = (lowest.Box, highest.Box);

        // A boss steps under the lowest number, its face reaching just over it, and a minion stands over the highest,
        // its face just clear of it where it is: the lowest rises over the boss and takes the highest up with it, into
        // the minion's face. The numbers' own unit goes, so that nothing parts the figures.
        var boss = arena.Dummy(new(-6, 0), EnemyLevelType.BOSS);
        var above = arena.Dummy(new(-6, 3));
        var (bossSize, size) = (boss.GetFigureSize(), above.GetFigureSize());
        target.UpdatePosition(new(-30, -30));
        boss.UpdatePosition(new(low.Center.X, low.Top + 0.1f - bossSize.Y * (1 + FaceReach)));
        above.UpdatePosition(new(high.Center.X, high.Top + 0.05f - size.Y / 2));
        arena.Game.Frame();
        Assert.True(highest.InUse);
        Assert.True(highest.Box.Bottom > high.Bottom, $"the highest number stays at {highest.Box}");
        Assert.Equal([], NumberFaults());
    }

    /// <summary>The share of its standing height above its head that a figure's face is taken to reach, as it rears up.</summary>
    private const float FaceReach = 0.25f;

    [Fact]
    public void Parts_sorted_from_the_left_meet_and_lift_a_box_as_a_look_at_every_part_does()
    {
        var random = new Random(46);
        var parts = new List<Rect>();
        var byLeft = new FightTextManager.PartsFromLeft();
        var meeting = new List<Rect>();
        for (var round = 0; round < 40; round++)
        {
            parts.Clear();
            for (var i = random.Next(0, 60); i > 0; i--)
                // Whole steps make edges meet exactly; some parts are slivers, empty or far wider than the rest.
                parts.Add(
                    new(
                        random.Next(-20, 20) * 0.25f,
                        random.Next(-20, 20) * 0.25f,
                        random.Next(5) == 0 ? random.Next(-2, 40) * 0.25f : random.Next(0, 6) * 0.25f,
                        random.Next(0, 8) * 0.25f
                    )
                );
            parts.Add(new(float.NaN, 0, 1, 1));
            parts.Add(new(0, 0, float.NaN, 1));
            byLeft.Fill(parts);
            for (var look = 0; look < 200; look++)
            {
                var box = new Rect(
                    random.Next(-24, 24) * 0.25f,
                    random.Next(-24, 24) * 0.25f,
                    random.Next(0, 10) * 0.25f,
                    random.Next(0, 4) * 0.25f
                );
                var expected = 0f;
                foreach (var part in parts)
                    if (part.Overlaps(box))
                        expected = Math.Max(expected, part.Top + FightTextManager.FaceGap - box.Bottom);
                Assert.Equal(expected, byLeft.LiftOver(box));
                meeting.Clear();
                byLeft.AddMeeting(box, meeting);
                Assert.Equal(
                    parts.Where(part => part.Overlaps(box)).OrderBy(part => (part.X, part.Y, part.Width, part.Height)),
                    meeting.OrderBy(part => (part.X, part.Y, part.Width, part.Height))
                );
                var window = new Rect(
                    random.Next(-24, 24) * 0.25f,
                    random.Next(-24, 24) * 0.25f,
                    random.Next(0, 40) * 0.25f,
                    random.Next(0, 40) * 0.25f
                );
                Assert.Equal(parts.Any(part => part.Overlaps(box) && part.Overlaps(window)), byLeft.Meets(box, window));
                Assert.Equal(parts.Any(part => part.Overlaps(box)), byLeft.Meets(box));
            }
        }
    }

    [Fact]
    public void Places_in_order_of_their_bottoms_are_where_sorting_the_list_by_comparing_bottoms_leaves_ties_and_all()
    {
        var random = new Random(46);
        var (bottoms, order) = (Array.Empty<float>(), Array.Empty<int>());
        // Short lists are sorted by insertion, long ones partitioned; few heights make many ties, and one is no number.
        foreach (
            var (count, heights, withNaN) in (ReadOnlySpan<(int, int, bool)>)
                [
                    (0, 1, false),
                    (3, 2, false),
                    (16, 4, false),
                    (17, 3, false),
                    (600, 7, false),
                    (600, 600, false),
                    (90, 5, true),
                ]
        )
        {
            var list = new List<(Rect Course, int Text)>();
            for (var i = 0; i < count; i++)
                list.Add((new(random.Next(10), random.Next(heights) * 0.5f, 1, 1), i));
            if (withNaN)
                list[count / 2] = (new(0, float.NaN, 1, 1), count / 2);
            var expected = new List<(Rect Course, int Text)>(list);
            expected.Sort((one, other) => one.Course.Bottom.CompareTo(other.Course.Bottom));
            var places = FightTextManager.InOrderOfBottoms(list, ref bottoms, ref order).ToArray();
            Assert.Equal(expected.Select(entry => entry.Text), places.Select(at => list[at].Text));
        }
    }

    [Fact]
    public void A_part_in_the_window_blocks_the_places_at_which_the_course_meets_it_and_those_only_where_it_is_asked()
    {
        const int Aside = FightTextManager.CellsAside,
            Down = FightTextManager.CellsDown,
            Up = FightTextManager.CellsUp;
        var random = new Random(46);
        var shifts = new FightTextManager.Shifts();
        var blocked = new uint[Down + Up + 1];
        var parts = new List<Rect>();
        foreach (var perWorldUnit in new[] { 64f, 100f, 77.3f })
        {
            // A quarter of a step, so that edges meet exactly at some places.
            var unit = FightTextManager.PlaceStep / perWorldUnit / 4;
            for (var round = 0; round < 60; round++)
            {
                var course = new Rect(
                    random.Next(-8, 8) * unit,
                    random.Next(-8, 8) * unit,
                    random.Next(1, 24) * unit,
                    random.Next(1, 16) * unit
                );
                parts.Clear();
                for (var i = random.Next(0, 12); i > 0; i--)
                    parts.Add(
                        new(
                            random.Next(-60, 60) * unit,
                            random.Next(-40, 80) * unit,
                            random.Next(6) == 0 ? random.Next(-4, 200) * unit : random.Next(0, 12) * unit,
                            random.Next(0, 12) * unit
                        )
                    );
                parts.Add(new(float.NaN, 0, unit, unit));
                parts.Add(new(0, 0, unit, float.NaN));
                // Only the parts that meet the window count: in half the rounds it holds them all.
                var window =
                    round % 2 == 0
                        ? new Rect(-1e6f, -1e6f, 2e6f, 2e6f)
                        : new Rect(
                            random.Next(-60, 60) * unit,
                            random.Next(-40, 80) * unit,
                            random.Next(0, 120) * unit,
                            random.Next(0, 120) * unit
                        );
                var fromAside = random.Next(-Aside, Aside + 1);
                var fromUp = random.Next(-Down, Up + 1);
                FightTextManager.Places[] asked =
                [
                    FightTextManager.Places.All,
                    new(fromAside, random.Next(fromAside, Aside + 1), fromUp, random.Next(fromUp, Up + 1)),
                ];
                foreach (var within in asked)
                {
                    Array.Clear(blocked);
                    // The parts come in three lists, as the HUD's, the bars and the faces do, cut anywhere.
                    var all = CollectionsMarshal.AsSpan(parts);
                    var (cut, more) = (random.Next(all.Length + 1), random.Next(all.Length + 1));
                    (cut, more) = (Math.Min(cut, more), Math.Max(cut, more));
                    FightTextManager.Block(
                        all[..cut],
                        all[cut..more],
                        all[more..],
                        window,
                        blocked,
                        course,
                        shifts.For(perWorldUnit),
                        within
                    );
                    for (var up = -Down; up <= Up; up++)
                    for (var aside = -Aside; aside <= Aside; aside++)
                    {
                        var moved = course with
                        {
                            X = course.X + aside * FightTextManager.PlaceStep / perWorldUnit,
                            Y = course.Y + up * FightTextManager.PlaceStep / perWorldUnit,
                        };
                        var expected =
                            aside >= within.FromAside
                            && aside <= within.ToAside
                            && up >= within.FromUp
                            && up <= within.ToUp
                            && parts.Any(part => part.Overlaps(moved) && part.Overlaps(window));
                        Assert.True(
                            expected == ((blocked[up + Down] & (1u << (aside + Aside))) != 0),
                            $"{course} at {aside}, {up} of {within}: blocked should be {expected}"
                        );
                    }
                }
            }
        }
    }

    [Fact]
    public void The_first_clear_place_is_the_nearest_that_neither_the_cover_nor_another_number_blocks_in_a_crowd_or_not()
    {
        using var arena = new Arena();
        arena.Game.Play(0.5f);
        var random = new Random(46);
        // A crowd of units close together, each under a few numbers, so that the numbers block most places round it.
        var units = Enumerable
            .Range(0, 12)
            .Select(_ => arena.Dummy(new(random.Next(-8, 8) * 0.25f, random.Next(-4, 4) * 0.25f)))
            .ToArray();
        foreach (var unit in units)
            for (var blow = random.Next(10, 30); blow > 0; blow--)
                FightTextManager.Inst.SpawnDamageText(unit, random.Next(1, 99_999), DamagedType.NORMAL, isCrit: false);
        var texts = Showing();
        var camera = MainCamera.Inst.GetCamera();
        var perWorldUnit = camera.ScreenUnitsPerWorldUnit;
        var area = Rect.FromCorners(camera.ViewportToWorld(Vector2.Zero), camera.ViewportToWorld(Vector2.One))
            .Grown(ShowingNumbers.Margin / perWorldUnit);
        var showing = new ShowingNumbers();
        showing.GatherOnce(texts, texts.Length, camera);
        var shifts = new FightTextManager.Shifts().For(perWorldUnit);
        var cover = new uint[FightTextManager.CellsDown + FightTextManager.CellsUp + 1];
        var byNumbers = new uint[cover.Length];
        var blockers = new List<int>();
        var (found, crowdedOut) = (0, 0);
        foreach (var share in new[] { 0, 0.3, 0.7, 0.95, 1 })
            for (var round = 0; round < 40; round++)
            {
                // Some of the places, and in half the rounds all but those near the point, where the crowd is thickest.
                var near = random.Next(2) == 0 ? random.Next(1, 6) : int.MaxValue;
                for (var row = 0; row < cover.Length; row++)
                {
                    cover[row] = 0;
                    for (var column = 0; column < FightTextManager.CellsAcross; column++)
                        if (
                            random.NextDouble() < share
                            || Math.Abs(row - FightTextManager.CellsDown) > near
                            || Math.Abs(column - FightTextManager.CellsAside) > near
                        )
                            cover[row] |= 1u << column;
                }
                var except = texts[random.Next(texts.Length)];
                var at = except.Course(Vector2.Zero);
                var course = at with { X = at.X + random.Next(-8, 8) * 0.1f, Y = at.Y + random.Next(-8, 8) * 0.1f };
                // As far as a number looks round its point, or less; and the other numbers in a part of that.
                var reach = random.Next(2, 5) * 120 / perWorldUnit;
                var window = new Rect(
                    course.X - reach,
                    course.Y - reach,
                    course.Width + 2 * reach,
                    course.Height + 2 * reach + FightTextManager.RowsUp / perWorldUnit
                );
                var spanned = window with { Width = window.Width * Math.Min(random.Next(2, 8), 4) / 4 };
                var others = window.Overlaps(area)
                    ? texts
                        .Where(text => text != except)
                        .Select(text => text.Course())
                        .Where(other => other.Overlaps(area) && other.Overlaps(window) && other.Overlaps(spanned))
                        .ToArray()
                    : [];
                var (clear, clearOfCover) = (-1, -1);
                for (var i = 0; i < FightTextManager.PlacesNear.Length && clear < 0; i++)
                {
                    var (row, column) = (FightTextManager.PlaceRows[i], FightTextManager.PlaceColumns[i]);
                    if ((cover[row] & (1u << column)) != 0)
                        continue;
                    if (clearOfCover < 0)
                        clearOfCover = i;
                    var moved = course with
                    {
                        X =
                            course.X
                            + (column - FightTextManager.CellsAside) * FightTextManager.PlaceStep / perWorldUnit,
                        Y = course.Y + (row - FightTextManager.CellsDown) * FightTextManager.PlaceStep / perWorldUnit,
                    };
                    if (!others.Any(other => other.Overlaps(moved)))
                        clear = i;
                }
                Assert.Equal(
                    (clear, clearOfCover),
                    FightTextManager.FirstClear(
                        showing,
                        except,
                        course,
                        window,
                        spanned,
                        shifts,
                        cover,
                        byNumbers,
                        blockers
                    )
                );
                found += clear >= 0 && clear != clearOfCover ? 1 : 0;
                crowdedOut += clear < 0 && clearOfCover >= 0 ? 1 : 0;
            }
        // Places were found past others that numbers blocked, and in a crowd numbers blocked every place left.
        Assert.True(found > 10 && crowdedOut > 10, $"found {found}, crowded out {crowdedOut}");
    }

    [Fact]
    public void A_number_crowded_out_in_a_frame_takes_a_place_that_the_crowd_leaves_once_it_goes_in_that_frame()
    {
        using var arena = new Arena();
        arena.Game.Play(0.5f);
        var unit = arena.Dummy(new(1, 0));
        // The same number over one unit, again and again in one frame, until one finds no place clear of the others:
        // it stands where the one before it stood.
        DamageText Struck()
        {
            var before = Showing().ToDictionary(text => text, text => text.Showing);
            FightTextManager.Inst.SpawnDamageText(unit, 12_345, DamagedType.NORMAL, isCrit: false);
            return Showing().Single(text => !before.TryGetValue(text, out var showing) || showing != text.Showing);
        }
        // The first take the rows over the unit, and every later one finds its own row's place taken.
        DamageText[] rows = [Struck(), Struck(), Struck(), Struck()];
        var (last, next) = (Struck(), Struck());
        for (var blow = 0; blow < 300 && next.Stagger != last.Stagger; blow++)
            (last, next) = (next, Struck());
        Assert.Equal(last.Stagger, next.Stagger);
        Assert.Equal(next.Stagger, Struck().Stagger);
        // The crowd goes but the rows and the last, still in that frame: the next number stands clear of those.
        DamageText[] kept = [.. rows, next];
        foreach (var text in Showing())
            if (!kept.Contains(text))
                text.SetDisable();
        var freed = Struck();
        foreach (var text in kept)
            Assert.False(freed.Course().Overlaps(text.Course()), $"{freed.Stagger} runs into {text.Stagger}");
    }

    [Fact]
    public void The_showing_numbers_met_by_a_part_are_those_that_a_look_at_each_finds_beyond_the_squares_too()
    {
        using var arena = new Arena();
        arena.Game.Play(0.5f);
        var random = new Random(46);
        var camera = MainCamera.Inst.GetCamera();
        var area = Rect.FromCorners(camera.ViewportToWorld(Vector2.Zero), camera.ViewportToWorld(Vector2.One))
            .Grown(ShowingNumbers.Margin / camera.ScreenUnitsPerWorldUnit);
        // Units up to far beyond the view, each under a few numbers, and some on the edges of the squares.
        foreach (var edge in new[] { area.Left, area.Right })
            FightTextManager.Inst.SpawnDamageText(
                arena.Dummy(new Vector2(edge, area.Center.Y) - arena.Hero.GetMyPos()),
                12_345,
                DamagedType.NORMAL,
                isCrit: false
            );
        for (var i = 0; i < 24; i++)
        {
            var unit = arena.Dummy(new(random.Next(-60, 60) * 0.5f, random.Next(-20, 20) * 0.5f));
            for (var blow = random.Next(1, 5); blow > 0; blow--)
                FightTextManager.Inst.SpawnDamageText(unit, random.Next(1, 99_999), DamagedType.NORMAL, isCrit: false);
        }
        var texts = Showing();
        var showing = new ShowingNumbers();
        showing.GatherOnce(texts, texts.Length, camera);
        // A part beyond the squares still meets a number that stands across their edge.
        var across = texts.Where(text =>
            text.Course() is var course && course.Overlaps(area) && !area.Contains(course)
        );
        Assert.NotEmpty(across);
        foreach (var course in across.Select(text => text.Course()))
        {
            var beyond =
                course.Left < area.Left
                    ? course with
                    {
                        Width = area.Left - course.Left - 0.01f,
                    }
                    : course with
                    {
                        X = area.Right + 0.01f,
                        Width = course.Right - area.Right - 0.01f,
                    };
            Assert.Contains(course, Near(showing, beyond, texts.First(text => text.Course() != course), course));
        }
        for (var look = 0; look < 400; look++)
        {
            var window = new Rect(
                area.X + random.Next(-10, 50) * area.Width / 40,
                area.Y + random.Next(-10, 50) * area.Height / 40,
                random.Next(0, 30) * area.Width / 40,
                random.Next(0, 30) * area.Height / 40
            );
            var part = window with
            {
                X = window.X + random.Next(-5, 20) * window.Width / 10,
                Width = random.Next(0, 12) * window.Width / 10,
            };
            var except = texts[random.Next(texts.Length)];
            var found = Near(showing, part, except, window);
            // Numbers are kept in the squares round the view, and looked for from a window that meets them.
            var expected = window.Overlaps(area)
                ? texts
                    .Where(text => text != except && text.Course().Overlaps(area))
                    .Select(text => text.Course())
                    .Where(course => course.Overlaps(part) && course.Overlaps(window))
                : [];
            Assert.Equal(
                expected.Distinct().OrderBy(course => (course.X, course.Y)),
                found.Distinct().OrderBy(course => (course.X, course.Y))
            );
        }
        Assert.Contains(texts, text => !text.Course().Overlaps(area));
    }

    /// <summary>Every course that a look at the showing numbers near the part finds, once for each square it is in.</summary>
    private static List<Rect> Near(ShowingNumbers showing, Rect part, RisingText except, Rect window)
    {
        var all = new Every([]);
        showing.Find(part, except, window, ref all);
        return all.Found;
    }

    private readonly record struct Every(List<Rect> Found) : ShowingNumbers.IFinds
    {
        public bool EndsAt(Rect course, int number)
        {
            Found.Add(course);
            return false;
        }
    }

    [Fact]
    public void The_highest_risen_number_in_the_squares_that_a_course_meets_is_that_of_a_look_at_every_one_beyond_the_squares_too()
    {
        var random = new Random(11);
        float Edge() => random.Next(-40, 80) / 4f;
        Rect Box() =>
            random.Next(20) switch
            {
                0 => new(float.NaN, Edge(), 2, 2),
                1 => new(Edge(), Edge(), float.NaN, 1),
                2 => new(Edge(), Edge(), 0, 0),
                3 => new(Edge(), Edge(), 400, 3),
                _ => new(Edge(), Edge(), random.Next(1, 24) / 4f, random.Next(1, 12) / 4f),
            };
        var squares = new RisenSquares();
        var found = 0;
        for (var round = 0; round < 50; round++)
        {
            // An area smaller than where the numbers lie, so that some lie beyond it, on either side, and the
            // outermost squares hold more than one block of them; fewer in some rounds than the last left behind.
            squares.Lay(new Rect(0, 0, 10, 8), side: 1.25f);
            var risen = Enumerable.Range(0, random.Next(5, 80)).Select(_ => (Course: Box(), Under: Edge())).ToArray();
            foreach (var (course, under) in risen)
                squares.Add(course, under);
            for (var look = 0; look < 40; look++)
            {
                var (box, from) = (Box(), Edge());
                var every = risen
                    .Where(number => number.Course.Overlaps(box) && number.Under <= from)
                    .Select(number => number.Course.Top + FightTextManager.FaceGap - box.Bottom)
                    .DefaultIfEmpty(0)
                    .Max();
                Assert.Equal(every, squares.HighestOver(box, from));
                found += every > 0 ? 1 : 0;
            }
        }
        // The looks run into risen numbers often enough to tell.
        Assert.InRange(found, 400, 2000);
    }
}
