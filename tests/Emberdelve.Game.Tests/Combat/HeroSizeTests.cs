namespace Emberdelve.Game.Tests.Combat;

public sealed class HeroSizeTests
{
    /// <summary>Pixels of a window 960 high that the hero spans at the least.</summary>
    private const float LeastPixels = 70;

    /// <summary>The clip of a fallen figure, which lies down.</summary>
    private const string Fallen = "dead";

    [Fact]
    public void The_hero_is_drawn_at_least_70_px_tall_in_every_pose_of_every_costume_at_a_field_s_framing()
    {
        // A field frames the fight more widely than the duels, so its figures are drawn the smallest.
        using var arena = Arena.InFight(DungeonType.STAGE);
        var (hero, ani) = (arena.Hero, arena.Hero.heroBody.ani);
        var pixelsPerUnit = MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit * 960 / Screen.Size.Y;
        // The figure as the motion audit measures it: its solid body, without what its hands hold.
        var figures = new Figures();
        List<(float Pixels, string Pose)> poses = [];
        foreach (var costume in Enum.GetValues<HeroType>())
        {
            DataManager.Inst.GetHeroCard().costumType = costume;
            hero.heroBody.CostumCallback();
            foreach (var (name, clip) in ani.Set.Clips.Where(clip => clip.Key != Fallen))
                // Twice a frame, so that no moment of a clip between two frames is missed.
                for (var moment = 0; moment <= clip.Length * 2 * Time.FramesPerSecond; moment++)
                {
                    var seconds = moment / (2f * Time.FramesPerSecond);
                    ani.Pose(name, seconds);
                    poses.Add((figures.Height(hero)!.Value * pixelsPerUnit, $"{costume} {name} at {seconds:0.000} s"));
                }
        }

        // Upright, the height is that of the box round the body; turned, as the leap's blow lands, the box stands taller
        // than the body's pixels by its corners.
        ani.Pose("idle", 0);
        Assert.Equal(figures.Of(hero)!.Value.Height, figures.Height(hero)!.Value, 4);
        ani.Pose("sword-leap", 0.44f);
        Assert.InRange(figures.Of(hero)!.Value.Height - figures.Height(hero)!.Value, 0.05f, 0.2f);

        Assert.InRange(poses.Count, 10_000, 1_000_000);
        var shortest = poses.OrderBy(pose => pose.Pixels).Take(5).ToList();
        Assert.True(
            shortest[0].Pixels >= LeastPixels,
            string.Join(", ", shortest.Select(pose => $"{pose.Pose}: {pose.Pixels:0.0} px"))
        );
    }
}
