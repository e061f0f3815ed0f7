/*
 * Runs the presentation services (colours, pictures, sounds, tweens and text effects) in a game
 * driver and checks what is left once an effect ends, is replaced or is stopped. Tests start an
 * effect through a service singleton, advance game time with Play or Frame, then read the label,
 * material or mixer. Each test gets its own driver, which Dispose closes.
 */
using System.Reflection;

namespace Emberdelve.Game.Tests.Foundation;

public sealed class PresentationTests : IDisposable
{
    private readonly GameDriver game = GameDriver.WithServices();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each edge belongs to the band above it: 0.8 has the colour of 0.95, while 0.79 has another.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.95f)]
    [InlineData(0.4f, 0.6f)]
    [InlineData(0.1f, 0.2f)]
    public void A_chance_on_the_edge_of_a_band_takes_the_better_colour(float edge, float better)
    {
        Assert.Equal(ColorBox.Inst.GetForcePerColor(better), ColorBox.Inst.GetForcePerColor(edge));
        Assert.NotEqual(ColorBox.Inst.GetForcePerColor(edge - 0.01f), ColorBox.Inst.GetForcePerColor(edge));
    }

    [Fact]
    public void A_ramp_ends_each_segment_on_its_colour_even_with_one_entry()
    {
        // Four entries over two segments give each segment two, its start and its end, so green
        // appears twice.
        Color[] stops = [Color.Red, Color.Green, Color.Blue];
        Assert.Equal(
            [Color.Red, Color.Green, Color.Green, Color.Blue],
            GradientColorGenerator.GenerateGradientColors(stops, 4)
        );
        Assert.Equal([Color.Red], GradientColorGenerator.GenerateGradientColors(stops[..2], 1));
    }

    [Fact]
    public void Every_picture_of_the_catalogue_is_drawn()
    {
        // Copied before the lookups, so that pictures already missing are not blamed on this test.
        var missingBefore = Art.Missing.ToArray();
        // Reflection picks up newly added lookups without a change here. A lookup must take no
        // parameter or a single one, since the calls below supply nothing else.
        var lookups = typeof(SpriteBox).GetMethods(
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly
        );
        foreach (var lookup in lookups)
        {
            object[][] calls = lookup.GetParameters() is [var key]
                ? [.. KeysOf(key.ParameterType).Select(value => new[] { value })]
                :
                [
                    [],
                ];
            Array.ForEach(calls, arguments => lookup.Invoke(SpriteBox.Inst, arguments));
        }
        Assert.Empty(Art.Missing.Except(missingBefore));

        // Enums yield their values, without NONE for the tab buttons, and other keys are tried as
        // 0, 1 and 2, so an integer lookup has to accept those three.
        static IEnumerable<object> KeysOf(Type type) =>
            type == typeof(DownButtonType)
                ? Enum.GetValues<DownButtonType>().Except([DownButtonType.NONE]).Cast<object>()
            : type.IsEnum ? Enum.GetValues(type).Cast<object>()
            : type == typeof(bool) ? [true, false]
            : [0, 1, 2];
    }

    [Fact]
    public void Every_effect_and_skill_has_a_sound()
    {
        var played = 0;
        // The handler counts sounds that really start, so a missing clip leaves the total short.
        // No frame is played, which means these calls must start their sounds at once.
        Runtime.System<Mixer>().Started += (_, _) => played++;
        var (effects, skills) = (Enum.GetValues<SoundSFXType>(), Enum.GetValues<SkillIndex>());
        Array.ForEach(effects, SoundManager.Inst.DoSFX);
        Array.ForEach(skills, SoundManager.Inst.DoSkillStart);
        Array.ForEach(skills, SoundManager.Inst.DoSkillEffect);
        SoundManager.Inst.DoRockDead();
        SoundManager.Inst.DoEnemyDead();

        Assert.Equal(effects.Length + 2 * skills.Length + 2, played);
    }

    [Fact]
    public void Eased_bars_land_on_their_value_and_then_rest()
    {
        // A bar that glides after a timer, and a gauge that runs up to its value when shown.
        var runUp = Scenes.Root.AddChild(new UIGage().Box).Get<UIGage>()!;
        runUp.DoGageAnimation(0.7f);
        var glide = 0f;
        game.Play(1);
        // Still running after a second; it must switch itself off later, once the value is
        // reached.
        Assert.True(runUp.Enabled);
        for (var frame = 0; frame < 10 * Time.FramesPerSecond; frame++)
        {
            glide = Gauge.Glide(glide, 0.3f);
            game.Frame();
        }
        // Exact equality is intended: easing that only creeps closer would never equal 0.3 and
        // never come to rest.
        Assert.Equal((0.3f, 0.7f, false), (glide, runUp.Gage.FillAmount, runUp.Enabled));
    }

    [Fact]
    public void A_hit_flash_follows_the_game_speed_and_can_be_replayed_and_stopped()
    {
        var unit = Scenes.Root.AddChild("unit");
        var sprite = unit.Add(new SpriteRenderer());
        TweenHelper.Inst.GenerateTween(AnimationTweenType.TAKE_DAMAGE, unit, sprite);
        // At the fastest game speed a tenth of a second is enough for the whole flash, which a
        // tween on real time would not manage.
        TimeManager.Inst.SetTime(Enum.GetValues<TimeType>().MaxBy(TimeManager.GetSpeed));
        game.Frame();
        // Generating the tween only prepares it; nothing flashes until DoTakeDamage.
        Assert.Equal(0, sprite.Material.HitEffectBlend);

        TweenHelper.Inst.DoTakeDamage(unit);
        game.Play(0.1f);
        Assert.Equal(0, sprite.Material.HitEffectBlend);

        TweenHelper.Inst.DoTakeDamage(unit);
        game.Frame();
        Assert.InRange(sprite.Material.HitEffectBlend, 0.8f, 0.9f);
        // Stopping midway must also clear the blend, or the unit would stay tinted.
        TweenHelper.Inst.StopTween(AnimationTweenType.TAKE_DAMAGE, unit);
        game.Frame();
        Assert.Equal(0, sprite.Material.HitEffectBlend);
    }

    [Fact]
    public void Recipes_that_overlap_leave_a_label_as_it_was()
    {
        var label = Scenes.Root.AddChild(new Label("12"));
        TweenHelper.Inst.DoCostAnimation(label, 0.5f, CostTextAniType.ORANGE);
        TweenHelper.Inst.BounceObject(label, 0.3f, new(2, 2));
        game.Play(0.1f);
        // Starts while the orange recipe and the bounce are still under way. If it took the
        // label's current look as the one to restore, the label would end up tinted or enlarged.
        TweenHelper.Inst.DoCostAnimation(label, 0.5f, CostTextAniType.RED);
        game.Play(1);
        Assert.Equal((Color.White, Vector2.One), (label.Color, label.Scale));

        for (var again = 0; again < 2; again++)
        {
            // The second round interrupts the first after 0.2 of its 0.5 seconds, the same trap
            // for the counting text.
            TextHelper.Inst.NumberingText(label, "{0}!", 0, 123_456_789_012, 0.5f, null, TextAniType.BIGGER_RED);
            game.Play(0.2f);
        }
        game.Play(1);
        Assert.Equal(("123,456,789,012!", Color.White, Vector2.One), (label.Text, label.Color, label.Scale));
    }

    [Fact]
    public void A_text_that_is_typed_over_never_calls_back()
    {
        var label = Scenes.Root.AddChild(new Label());
        List<string> finished = [];
        TextHelper.Inst.DoAnimateText(label, "first", 1, () => finished.Add("first"));
        TextHelper.Inst.DoAnimateText(label, "<color=red>second</color>", 1, () => finished.Add("second"));
        game.Play(0.5f);
        // Halfway through, some of the six letters show. Counting the tag characters as well would
        // already have passed 5.
        Assert.InRange(label.VisibleCharacters, 1, 5);
        game.Play(1);
        Assert.Equal(["second"], finished);
    }

    [Fact]
    public void A_burst_of_hits_plays_seven_spaced_sounds()
    {
        List<double> starts = [];
        Runtime.System<Mixer>().Started += (_, _) => starts.Add(Time.Now);
        // Twenty hits within one frame are thinned to seven starts, and the later ones wait their
        // turn, so time has to pass before counting.
        for (var hit = 0; hit < 20; hit++)
            SoundManager.Inst.DoRockHit();
        game.Play(2);

        Assert.Equal(7, starts.Count);
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.05));
    }

    [Fact]
    public void Muted_effects_stay_muted_after_a_restart_and_the_music_plays_on()
    {
        SoundManager.Inst.SetMute();
        // The flags are read through Inst again after the relaunch, so they show what was kept and
        // not what was in memory.
        game.Relaunch();
        Assert.Equal((true, false), (SoundManager.Inst.SFXmuted, SoundManager.Inst.BGMmuted));
    }
}
