namespace Emberdelve.Game.Rules;

/// <summary>The colours of a landscape, and how much of the land round an arena is cliff, water and wood.</summary>
/// <param name="Verge">The lighter land round an arena.</param>
/// <param name="Rim">The outer ring of an arena's floor.</param>
/// <param name="Trees">The share of the open land's cells that hold a tree.</param>
public sealed record LandscapeRecipe(
    string Name,
    Color Land,
    Color Verge,
    Color Rim,
    Color Floor,
    Color Path,
    LandscapeRecipe.CliffLook Cliff,
    LandscapeRecipe.WaterLook Water,
    float Trees
)
{
    public sealed record CliffLook(Color Face, Color Top, float Share);

    /// <summary>Also lava, or the sky round a floating island.</summary>
    public sealed record WaterLook(Color Bank, Color Foam, Color Shallow, Color Deep, float Share);
}
