/*
 * Gathers effect recipes from all files, checks them, and flattens each into a ready array of
 * emitters. The constructor does all the work: it registers every recipe, then lets Resolve walk
 * down through the recipes each effect is made of, carrying a Look with the palette, swaps and
 * scale gathered so far. Mistakes therefore surface on construction, and Find is only a lookup.
 */
using System.Collections.Immutable;

namespace Emberdelve.Engine;

/// <summary>Checked effect recipes by name. Names that begin with "-" are templates for other recipes.</summary>
public sealed class EffectLibrary
{
    /// <summary>
    /// Levels allowed, counting the effect itself. A recipe that leads back to itself runs into
    /// this check instead of recursing without end.
    /// </summary>
    private const int DeepestNesting = 16;

    private readonly Dictionary<string, (string File, EffectRecipe Recipe)> recipes = [];
    private readonly Dictionary<string, Emitter[]> effects = [];

    public EffectLibrary(IEnumerable<(string File, Dictionary<string, EffectRecipe> Recipes)> files)
    {
        foreach (var (file, inFile) in files)
        foreach (var (name, recipe) in inFile)
        {
            Content.Require(recipes.TryAdd(name, (file, recipe)), file, name, "a name that no other file uses");
            Check(file, name, recipe);
        }

        // Starts only once all files are registered, as a recipe may be made of one from a later
        // file. Templates get no entry; they are resolved only as parts of others.
        foreach (var name in recipes.Keys.Where(name => !name.StartsWith('-')))
            effects[name] = [.. Resolve(name, name, new Look([], [], 1), 0)];
    }

    /// <summary>What the recipes further out have laid down for those they are made of.</summary>
    private sealed record Look(
        ImmutableDictionary<string, string> Palette,
        ImmutableDictionary<string, string> Swap,
        float Scale
    )
    {
        /// <summary>
        /// What is further out wins: if both set the same palette name, the outer value stays.
        /// Scales multiply, so 2 outside and 0.5 inside give 1.
        /// </summary>
        public Look Over(EffectRecipe recipe) =>
            new(
                recipe.Palette.ToImmutableDictionary().SetItems(Palette),
                recipe.Swap.ToImmutableDictionary().SetItems(Swap),
                Scale * recipe.Scale
            );
    }

    public IEnumerable<string> Names => effects.Keys;

    /// <summary>
    /// Null for an unknown name and for a template. Callers share the stored array, so they must
    /// not write to it.
    /// </summary>
    public Emitter[]? Find(string name) => effects.GetValueOrDefault(name);

    private IEnumerable<Emitter> Resolve(string effect, string name, Look outer, int depth)
    {
        // Errors name the outermost effect and its file, even when the fault lies in a part.
        var file = recipes[effect].File;
        Content.Require(recipes.ContainsKey(name), file, $"{effect}.of", $"the name of a recipe, not \"{name}\"");
        Content.Require(depth < DeepestNesting, file, $"{effect}.of", "recipes that are not made of themselves");
        var recipe = recipes[name].Recipe;
        var look = outer.Over(recipe);
        // Parts come before the recipe's own emitters, and so lie behind them.
        return recipe
            .Of.SelectMany(part => Resolve(effect, part, look, depth + 1))
            .Concat(recipe.Emitters.Select(Settle));

        // A swap is looked up once, not followed: with a to b and b to c, a shows b.
        Emitter Settle(EmitterRecipe emitter) =>
            new(
                emitter,
                Array.ConvertAll(emitter.Sprites, sprite => Art.Get(look.Swap.GetValueOrDefault(sprite, sprite))),
                Array.ConvertAll(emitter.Colors, ColorOf),
                look.Scale
            );

        // Text with a "#" is read directly; other text goes through the palette first, and the
        // outcome must still parse as hex.
        Color ColorOf(string text) =>
            Color.TryParse(text.StartsWith('#') ? text : Palette.Resolve(look.Palette, text), out var color)
                ? color
                : throw new ContentException(file, effect, $"a colour or a palette colour, not \"{text}\"");
    }

    private static void Check(string file, string name, EffectRecipe recipe)
    {
        foreach (var (index, emitter) in recipe.Emitters.Index())
        {
            var key = $"{name}.emitters[{index}]";
            Content.Require(emitter.Burst > 0 || emitter.Rate > 0, file, key, "a burst or a rate");
            // Checking the least life is enough, since a range read from a file never has its most
            // below its least.
            Content.Require(emitter is { Life.Least: > 0, Repeat: > 0 }, file, key, "a life and a repeat above 0");
            Array[] lists = [emitter.Sprites, emitter.Colors, emitter.Alpha, emitter.Scale, emitter.ScaleY];
            Content.Require(lists.All(list => list.Length > 0), file, key, "no empty list");
        }
    }
}
