using System.Globalization;
using System.Text;

namespace Emberdelve.Engine.Tests.Rendering;

/// <summary>
/// A popping, rising, fading number and a swarm of particles of every kind of flight draw exactly the quads written
/// down in a fixture: every corner to the bit, its tint, its look and the picture it shows. Ways of drawing them faster
/// must not move a letter or a particle by the least step.
/// </summary>
public sealed class FloatingQuadsTests : DrawingTest
{
    private const string Fixtures = "Rendering";

    [Fact]
    public void A_popping_number_draws_the_quads_it_drew_before()
    {
        var block = new TextBlock
        {
            Wraps = false,
            KeepsQuads = false,
            Text = "<color=#80ff40>7</color>1<size=14>0</size>39",
            FontSize = 22,
            Gradient = new ColorGradient(new Color(1, 0.9f, 0.3f), new Color(1, 0.3f, 0.1f)),
        };
        var room = Rect.FromCenter(Vector2.Zero, new(10_000));
        var drawn = new StringBuilder();
        // As a number shows: from large to its size in a fifth of a second, then rising at fractions of a pixel, and
        // fading at last; a few frames are turned, as a shaken view turns it.
        for (var frame = 0; frame < 40; frame++)
        {
            var age = frame / 60f;
            var unsettled = 1 - Math.Clamp(age / 0.2f, 0, 1);
            var scale = float.Lerp(1, 2.4f, unsettled * unsettled);
            var rise = 37.3f * Math.Clamp((age - 0.2f) / 0.4f, 0, 1);
            var alpha = 1 - MathF.Sin(Math.Clamp((age - 0.45f) / 0.2f, 0, 1) * MathF.PI / 2);
            List.Clear();
            List.PixelsPerUnit = 1.5f;
            List.Transform =
                Matrix3x2.CreateScale(scale * 0.83f)
                * Matrix3x2.CreateRotation(frame % 13 == 5 ? 0.05f : 0)
                * Matrix3x2.CreateTranslation(321.37f + frame * 0.29f, 248.61f + rise);
            block.Draw(List, room, Color.White.WithAlpha(alpha));
            Describe(drawn, frame, GlyphPictures());
            Game.Frame();
        }
        Assert.Contains("outline", drawn.ToString());
        AssertAsBefore("floating-number.txt", drawn);
    }

    [Fact]
    public void A_swarm_of_particles_draws_the_quads_it_drew_before()
    {
        var library = new EffectLibrary([
            (
                "test.json",
                Content.Parse<Dictionary<string, EffectRecipe>>(
                    "test.json",
                    """
                    { "swarm": { "emitters": [
                      { "sprites": ["particles/dot", "particles/spark", "particles/star"], "burst": 6, "rate": 9,
                        "life": [0.3, 0.9], "speed": [1, 4], "drag": 3, "gravity": 2.5, "size": [0.2, 0.5],
                        "rotation": [0, 360], "scale": [0.5, 1.4, 0.2], "alpha": [0, 1, 1, 0],
                        "colors": ["#ff8040", "#4080ff", "#ffffff"] },
                      { "sprites": ["particles/flame", "particles/smoke", "particles/glow"], "animated": true,
                        "rate": 14, "life": 0.5, "radius": 0.4, "shape": "ring", "orbit": [60, 200],
                        "spin": [-90, 90], "squash": 0.6, "scaleY": [1, 2], "aspect": 1.5, "additive": true,
                        "colors": ["#ffd23c"] },
                      { "sprites": ["particles/shard"], "burst": 5, "repeat": 0.2, "life": [0.25, 0.4],
                        "direction": [40, 140], "speed": [3, 6], "facesFlight": true, "worldSpace": true,
                        "shape": "box", "radius": 0.3, "offset": [0.2, 0.3], "gravity": 4 }
                    ] } }
                    """
                )
            ),
        ]);
        var emitters = library.Find("swarm")!;
        var effect = Engine.Scenes.Root.AddOnChild(new ParticleEffect(emitters) { Color = new(1, 0.95f, 0.9f, 0.85f) });
        (effect.Node.Position, effect.Node.Rotation, effect.Node.Scale) = (new(0.37f, -0.21f), 17, new(1.3f, 0.9f));
        var drawn = new StringBuilder();
        for (var frame = 0; frame < 36; frame++)
        {
            Game.Frame();
            // It moves on as it plays, and the world-space shards stay where they were born.
            effect.Node.Position += new Vector2(0.031f, 0.017f);
            if (frame % 5 != 2)
                continue;
            Draw();
            Describe(drawn, frame, SpritePictures(emitters));
        }
        Assert.Contains("particles/shard", drawn.ToString());
        AssertAsBefore("floating-swarm.txt", drawn);
    }

    /// <summary>Each glyph picture by its texture and lower corner, as a letter's first corner takes them.</summary>
    private static Dictionary<(Texture, ushort, ushort), string> GlyphPictures()
    {
        var named = new Dictionary<(Texture, ushort, ushort), string>();
        foreach (var entry in GlyphAtlas.Shared.Kept)
        {
            var key = entry.Key;
            named[(entry.Picture.Region.Texture, entry.Uvs.LowU, entry.Uvs.LowV)] =
                $"glyph {key.Id} {key.Size}px phase {key.Phase}{(key.Outline ? " outline" : "")}";
        }
        return named;
    }

    private static Dictionary<(Texture, ushort, ushort), string> SpritePictures(Emitter[] emitters)
    {
        var named = new Dictionary<(Texture, ushort, ushort), string>();
        foreach (var sprite in emitters.SelectMany(emitter => emitter.Sprites))
        {
            var region = sprite.Region;
            var corner = new Vertex { Uv = region.BottomLeft };
            named[(region.Texture, corner.U, corner.V)] = sprite.Name;
        }
        return named;
    }

    /// <summary>A line for each quad: its picture, its corners to the bit, their tints and its look.</summary>
    private void Describe(StringBuilder into, int frame, Dictionary<(Texture, ushort, ushort), string> pictures)
    {
        var vertices = List.Vertices;
        foreach (var batch in List.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var corners = vertices.Slice(quad * DrawList.CornersPerQuad, DrawList.CornersPerQuad);
                var first = corners[0];
                var picture = pictures.GetValueOrDefault(
                    (batch.Textures[first.Slot], first.U, first.V),
                    $"unknown picture at {first.U},{first.V}"
                );
                into.Append(CultureInfo.InvariantCulture, $"{frame}: {picture} |");
                foreach (var corner in corners)
                    into.Append(
                        CultureInfo.InvariantCulture,
                        $" {corner.Position.X:R},{corner.Position.Y:R} {corner.U - first.U},{corner.V - first.V} {corner.Tint:x8}"
                    );
                var look = List.Looks[first.Look];
                into.Append(CultureInfo.InvariantCulture, $" | look {first.Look} shine {look.Shine:x8}\n");
            }
        }
    }

    private static void AssertAsBefore(string fixture, StringBuilder drawn)
    {
        var path = Path.Combine(AppContext.BaseDirectory, Fixtures, fixture);
        var expected = File.Exists(path) ? File.ReadAllText(path) : "";
        if (expected == drawn.ToString())
            return;
        // Written beside the fixture, to be compared with it line by line.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path + ".drawn", drawn.ToString());
        Assert.Equal(expected, drawn.ToString());
    }
}
