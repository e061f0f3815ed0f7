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

    /// <summary>
    /// Makes the sprites of every recipe ready: a particle is drawn from its sprite's full picture at any size, and a
    /// fight may play any effect, so that none makes a picture while it is fought.
    /// </summary>
    public static void MakeSpritesReady()
    {
        foreach (var name in Library.Names)
        foreach (var emitter in Get(name))
        foreach (var sprite in emitter.Sprites)
            sprite.MakeReady(float.PositiveInfinity);
    }

    /// <exception cref="ContentException">No recipe has that name.</exception>
    public static Emitter[] Get(string name) =>
        Library.Find(name) ?? throw new ContentException("effects", name, "a recipe of this name");
}
