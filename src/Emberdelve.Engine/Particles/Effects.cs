namespace Emberdelve.Engine;

/// <summary>The game's particle effects, read once from <c>content/effects</c>.</summary>
public static class Effects
{
    private static readonly Lazy<EffectLibrary> Loaded = new(() =>
        new(
            Content
                .List("effects", "*.json")
                .Select(file => (file, Content.Read<Dictionary<string, EffectRecipe>>(file)))
        )
    );

    public static EffectLibrary Library => Loaded.Value;

    /// <exception cref="ContentException">No recipe has that name.</exception>
    public static Emitter[] Get(string name) =>
        Library.Find(name) ?? throw new ContentException("effects", name, "a recipe of this name");
}
