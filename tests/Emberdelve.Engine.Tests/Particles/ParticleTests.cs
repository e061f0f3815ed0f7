/*
 * Runs particle effects from small JSON recipes and checks their timing, pictures, places and
 * errors. Play wraps the emitters in a recipe named "a", has Library parse it, and adds the effect
 * to the root of the current scene. The tests then move time on with Game and read either
 * ParticleCount or the quads drawn. The recipes are put together from text fragments such as Dot.
 */
using Emberdelve.Engine.Tests.Rendering;

namespace Emberdelve.Engine.Tests.Particles;

public sealed class ParticleTests : DrawingTest
{
    private const string Dot = """ "sprites": ["particles/dot"] """;

    [Fact]
    public void Bursts_and_rates_emit_on_time_and_stopping_lets_particles_end()
    {
        // At 10 a second the first particle comes at once, so 0.25 seconds give 3 and 0.75 give 8.
        // The burst waits for its delay of 0.5, then adds 5.
        var effect = Play($$"""{ {{Dot}}, "burst": 5, "delay": 0.5, "life": 2 }, { {{Dot}}, "rate": 10, "life": 2 }""");
        Game.Play(0.25f);
        Assert.Equal(3, effect.ParticleCount);
        Game.Play(0.5f);
        effect.Stop();
        Game.Play(1);
        Assert.Equal(5 + 8, effect.ParticleCount);
        Game.Play(1.1f);
        // By 2.85 seconds even the last particle, born at about 0.7, has passed its life of 2. The
        // longest lifetime counts the delay too: 0.5 + 2.
        Assert.Equal((0, 2.5f), (effect.ParticleCount, effect.LongestLifetime));
    }

    [Fact]
    public void Playing_again_takes_the_particles_in_flight_away_and_the_next_burst_is_drawn_alone()
    {
        var effect = Play($$"""{ {{Dot}}, "burst": 3, "life": 5 }""");
        Game.Frame();
        Assert.Equal(3, DrawnPlaces().Count);
        effect.Play();
        // Play clears the old particles at once, but the new burst waits for the next frame.
        Assert.Equal((0, 0), (effect.ParticleCount, DrawnPlaces().Count));
        Game.Frame();
        Assert.Equal((3, 3), (effect.ParticleCount, DrawnPlaces().Count));
    }

    [Fact]
    public void Each_particle_of_a_swarm_of_several_sprites_shows_its_own_and_a_sheet_turns_over_with_age()
    {
        const string Both = """ "sprites": ["particles/dot", "particles/ring"] """;
        var mixed = Play($$"""{ {{Both}}, "burst": 40, "life": 4 }""");
        Game.Frame();
        // Among 40 particles both pictures must turn up and no third one. Sorting takes the order
        // of drawing out of the comparison.
        Assert.Equal(new[] { Dot(), Ring() }.Order(), DrawnPictures().Distinct().Order());
        mixed.Node.Destroy();

        Play($$"""{ {{Both}}, "animated": true, "burst": 3, "life": 1 }""");
        // Two sprites share a life of 1, so the first shows at 0.25 and the second at 0.75.
        Game.Play(0.25f);
        Assert.Equal([Dot(), Dot(), Dot()], DrawnPictures());
        Game.Play(0.5f);
        Assert.Equal([Ring(), Ring(), Ring()], DrawnPictures());

        static (int, int, int, int) Dot() => PictureOf("particles/dot");
        static (int, int, int, int) Ring() => PictureOf("particles/ring");
    }

    [Fact]
    public void Only_world_space_particles_stay_behind()
    {
        var effect = Play($$"""{ {{Dot}}, "burst": 1, "worldSpace": true }, { {{Dot}}, "burst": 1 }""");
        Game.Frame();
        // The node moves after both bursts with no frame between, so the world-space particle is
        // still drawn at 0 and the other has gone along to 3.
        effect.Node.Position = new(3, 0);
        Assert.Equal([0, 3], DrawnPlaces().Select(place => MathF.Round(place.X)));
    }

    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 0)]
    public void Particles_need_a_window_and_leave_the_games_chance_alone(bool isPresenting, int count)
    {
        float expected;
        // A new driver starts Chance from the same point, so this is the value the second game
        // must also draw first. An effect that took its random speeds from Chance would shift it.
        using (new HeadlessDriver())
            expected = Chance.Range(0f, 1f);

        using var game = new HeadlessDriver(isPresenting: isPresenting);
        var effect = Play($$"""{ {{Dot}}, "burst": 9, "speed": [1, 5] }""");
        game.Frame();
        Assert.Equal((count, expected), (effect.ParticleCount, Chance.Range(0f, 1f)));
    }

    [Fact]
    public void An_effect_whose_room_is_made_ahead_makes_none_when_it_first_bursts_and_bursts_alike()
    {
        const string Burst = $$"""{ {{Dot}}, "burst": 40, "speed": [1, 5] }, { {{Dot}}, "rate": 30, "life": 1 }""";
        // The effect is hidden for a frame, so that room can be made before it emits. The frame
        // after it is shown is the one measured: it must allocate nothing if room was made ahead,
        // and more than 640 bytes, 16 for each of the 40 in the burst, if not.
        List<Vector2> Drawn(bool madeAhead)
        {
            var effect = Play(Burst);
            effect.Node.Hide();
            Game.Frame();
            if (madeAhead)
                effect.MakeRoom();
            effect.Node.Show();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Frame();
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(effect.ParticleCount > 40, $"{effect.ParticleCount} particles");
            Assert.True(madeAhead ? made == 0 : made > 40 * 16, $"{made} bytes");
            var places = DrawnPlaces();
            effect.Node.Destroy();
            Game.Frame();
            return places;
        }
        var atNeed = Drawn(madeAhead: false);
        // Equal places show that making room ahead does not disturb the random speeds.
        Assert.Equal(atNeed, Drawn(madeAhead: true));
    }

    [Fact]
    public void A_variant_recolours_swaps_and_scales_its_template()
    {
        var library = Library(
            $$"""
            "-base": { "palette": { "main": "#f00" }, "scale": 2, "emitters": [{ {{Dot}}, "burst": 1, "colors": ["main"] }] },
            "a": { "of": ["-base"], "palette": { "main": "#00f" }, "scale": 3, "swap": { "particles/dot": "particles/ring" } }
            """
        );
        var emitter = Assert.Single(library.Find("a")!);
        // The variant's palette entry replaces the template's, whereas the scales multiply: 2 * 3
        // = 6.
        Assert.Equal((Color.Blue, 6f, "particles/ring"), (emitter.Colors[0], emitter.Scale, emitter.Sprites[0].Name));
    }

    /// <summary>
    /// The second value is a fragment the error must contain, such as the path of the faulty entry
    /// or the form expected. In the fourth case the range is the wrong way round.
    /// </summary>
    [Theory]
    [InlineData(""" "of": ["b"] """, "a.of")]
    [InlineData(""" "of": ["a"] """, "themselves")]
    [InlineData($$""" "emitters": [{ {{Dot}} }] """, "a burst or a rate")]
    [InlineData($$""" "emitters": [{ {{Dot}}, "burst": 1, "life": [2, 1] }] """, "[least, most]")]
    [InlineData($$""" "emitters": [{ {{Dot}}, "burst": 1, "colors": ["trim"] }] """, "trim")]
    public void A_bad_recipe_says_what_was_expected(string recipe, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Library($$""" "a": { {{recipe}} } """)).Message);

    /// <summary>The texture coordinates of each quad drawn, as the steps of its bottom left and top right corners.</summary>
    private List<(int, int, int, int)> DrawnPictures()
    {
        Draw();
        return [.. List.AllVertices().Chunk(DrawList.CornersPerQuad).Select(q => (q[0].U, q[0].V, q[2].U, q[2].V))];
    }

    private static (int, int, int, int) PictureOf(string sprite)
    {
        var region = Art.Get(sprite).Region;
        // Passing the region through Vertex rounds its coordinates to the same steps as those of
        // the drawn quads, so the two compare exactly.
        var (low, high) = (new Vertex { Uv = region.BottomLeft }, new Vertex { Uv = region.TopRight });
        return (low.U, low.V, high.U, high.V);
    }

    /// <summary>
    /// The recipes come without their outer braces, which are added here.
    /// </summary>
    private static EffectLibrary Library(string recipes) =>
        new([("test.json", Content.Parse<Dictionary<string, EffectRecipe>>("test.json", $"{{{recipes}}}"))]);

    private static ParticleEffect Play(string emitters) =>
        Engine.Scenes.Root.AddOnChild(
            new ParticleEffect(Library($$""" "a": { "emitters": [{{emitters}}] } """).Find("a")!)
        );
}
