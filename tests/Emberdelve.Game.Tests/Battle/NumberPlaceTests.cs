namespace Emberdelve.Game.Tests.Battle;

public sealed class NumberPlaceTests
{
    /// <summary>What the motion audit finds of numbers on faces or under the HUD in the frame that shows.</summary>
    private static string[] NumberFaults() =>
        [.. new MotionAudit().Frame("field", 0).Where(fault => fault.Contains(MotionAudit.NumberOverFace))];

    private static DamageText[] Showing() =>
        [.. FightTextManager.Inst.Node.GetAllBelow<DamageText>().Where(text => text.InUse)];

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
        arena.Game.Play(0.5f);
        var target = arena.Dummy(new(2, 0));
        FightTextManager.Inst.SpawnDamageText(target, 77, DamagedType.NORMAL, isCrit: false);
        arena.Game.Play(0.2f);
        var number = Showing().Single();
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
            }
        }
    }
}
