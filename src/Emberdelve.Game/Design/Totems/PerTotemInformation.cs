namespace Emberdelve.Game.Rules;

/// <summary>A totem that raises the chance of finding an ingot.</summary>
public sealed record PerTotemInformation(PerTotemType myType, int Cost, float Ability)
{
    private const int FirstSprite = 32;

    public Sprite IconImage => Art.Get($"totems/{FirstSprite + (int)myType}");
}
