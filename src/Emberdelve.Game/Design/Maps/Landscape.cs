namespace Emberdelve.Game.Rules;

/// <summary>
/// The tiles of one kind of country. Its terrain is drawn from the recipe's colours, and its props are the sprites
/// <c>tiles/NAME-KIND-0</c>, <c>-1</c> and so on.
/// </summary>
public sealed class Landscape
{
    private const float CliffHeight = 1.05f;
    private const float InkWidth = 0.055f;

    private static readonly Color Ink = Color.FromHex("#1d1527");

    public Landscape(LandscapeRecipe recipe, string file)
    {
        Recipe = recipe;
        Ground = Terrain("ground", GroundBands(recipe));
        Path = Terrain("path", new TerrainBand(-0.32f, recipe.Path.WithAlpha(0.45f)), new(-0.16f, recipe.Path));
        Cliff = Terrain("cliff", [.. CliffBands(recipe.Cliff)]);
        Water = Terrain("water", WaterBands(recipe.Water));
        Patches = Terrain("patch", new TerrainBand(-0.1f, Shaded(recipe.Land, 0.07f)));
        Sward = Terrain("sward", SwardBands(recipe));

        Walls = Props("wall", scatter: 0.16f, sizeSpread: 0.14f);
        Trees = Props("tree", scatter: 0.3f, sizeSpread: 0.14f);
        Tufts = Props("tuft", scatter: 0.35f, sizeSpread: 0.2f);
        Pebbles = Props("pebble", scatter: 0.35f, sizeSpread: 0.2f);
        Ripples = Props("ripple", scatter: 0.35f, sizeSpread: 0.25f);
        Decals = Props("decal", scatter: 0.2f, sizeSpread: 0.15f);
        Camp = Props("camp", scatter: 0.1f);
        Gate = Props("gate");
        Landmark = Props("landmark");
        Monument = Props("monument");
        Emblem = Props("emblem");

        RuleTile Terrain(string kind, params TerrainBand[] bands) => new($"tiles/{Name}-{kind}", bands);

        Tile Props(string kind, float scatter = 0, float sizeSpread = 0)
        {
            List<Sprite> sprites = [];
            while (Art.TryGet($"tiles/{Name}-{kind}-{sprites.Count}", out var sprite))
                sprites.Add(sprite);
            Content.Require(sprites.Count > 0, file, Name, $"the sprite tiles/{Name}-{kind}-0");
            return new([.. sprites]) { Scatter = scatter, SizeSpread = sizeSpread };
        }
    }

    public LandscapeRecipe Recipe { get; }
    public string Name => Recipe.Name;

    public RuleTile Ground { get; }
    public RuleTile Path { get; }
    public RuleTile Cliff { get; }
    public RuleTile Water { get; }

    /// <summary>Darker stretches of the open land.</summary>
    public RuleTile Patches { get; }

    /// <summary>Stretches of the land's cover within an arena's floor.</summary>
    public RuleTile Sward { get; }

    public Tile Walls { get; }
    public Tile Trees { get; }
    public Tile Tufts { get; }
    public Tile Pebbles { get; }
    public Tile Ripples { get; }

    /// <summary>Flat things two and a half cells across on an arena's floor: paving, puddles, flower beds.</summary>
    public Tile Decals { get; }
    public Tile Camp { get; }

    /// <summary>The wall where a path crosses it.</summary>
    public Tile Gate { get; }

    /// <summary>The mouth of the mine.</summary>
    public Tile Landmark { get; }

    /// <summary>The sight that a player remembers of this land's stage.</summary>
    public Tile Monument { get; }

    /// <summary>A ring marked on the floor of an arena.</summary>
    public Tile Emblem { get; }

    private static Color Shaded(Color color, float share) => Color.Lerp(color, Ink, share);

    private static Color Lit(Color color, float share) => Color.Lerp(color, Color.White, share);

    private static TerrainBand[] GroundBands(LandscapeRecipe recipe) =>
        [
            new(-1.3f, recipe.Verge),
            new(0.3f, Shaded(recipe.Rim, 0.2f), new(0, 0.09f)),
            new(0.34f, recipe.Rim),
            new(1.3f, recipe.Floor),
        ];

    // A worn lip of bare floor, then the cover, lit where it rises.
    private static TerrainBand[] SwardBands(LandscapeRecipe recipe) =>
        [
            new(-0.24f, Shaded(recipe.Rim, 0.12f)),
            new(-0.08f, Shaded(recipe.Land, 0.22f), new(0, -0.06f)),
            new(0.02f, recipe.Land),
            new(0.3f, Lit(recipe.Verge, 0.08f), new(-0.05f, 0.05f)),
        ];

    private static TerrainBand[] WaterBands(LandscapeRecipe.WaterLook water)
    {
        var belowBank = new Vector2(0, -0.22f);
        return
        [
            new(-0.45f, Lit(water.Bank, 0.25f)),
            new(-0.15f, Shaded(water.Bank, 0.3f), belowBank / 2),
            new(0, water.Foam, belowBank),
            new(0.14f, water.Shallow, belowBank),
            new(0.95f, water.Deep, belowBank),
        ];
    }

    /// <summary>One shape stacked from its foot to its top: first in ink, then as strata of rock.</summary>
    private static IEnumerable<TerrainBand> CliffBands(LandscapeRecipe.CliffLook cliff)
    {
        const int strata = 3;
        yield return new(-0.2f, Ink.WithAlpha(0.22f), new(0.18f, -0.14f));
        for (var i = 0; i < strata; i++)
            yield return new(-InkWidth, Ink, new(0, CliffHeight * i / strata));
        for (var i = 0; i < strata; i++)
            yield return new(0, Shaded(cliff.Face, 0.13f * (strata - 1 - i)), new(0, CliffHeight * i / strata));

        var top = new Vector2(0, CliffHeight);
        yield return new(-InkWidth, Ink, top);
        yield return new(0, Lit(cliff.Top, 0.2f), top);
        yield return new(0.16f, cliff.Top, top);
    }
}
