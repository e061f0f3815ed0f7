namespace Emberdelve.Engine;

/// <summary>The game's particle effects, read once from <c>content/effects</c>.</summary>
public static class Effects
{
    private const string StandIn = "stand-in";

    private static readonly HashSet<string> MissingNames = [];
    private static readonly Lazy<EffectLibrary> Loaded = new(() =>
        new(
            Content
                .List("effects", "*.json")
                .Select(file => (file, Content.Read<Dictionary<string, EffectRecipe>>(file)))
        )
    );

    public static EffectLibrary Library => Loaded.Value;

    /// <summary>Every name that was asked for and that no recipe has.</summary>
    public static IReadOnlyCollection<string> Missing => MissingNames;

    /// <summary>The emitters of that effect, or of a plain puff in its place.</summary>
    public static Emitter[] Get(string name)
    {
        if (Library.Find(name) is { } emitters)
            return emitters;
        MissingNames.Add(name);
        return Library.Find(StandIn) ?? [];
    }
}
