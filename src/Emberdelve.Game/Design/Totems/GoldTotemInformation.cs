namespace Emberdelve.Game.Rules;

/// <summary>A totem that raises the gold gained.</summary>
public sealed record GoldTotemInformation(GoldTotemType myType, int Cost, float Ability)
{
    private const int FirstSprite = 20;

    public Sprite IconImage => Art.Get($"totems/{FirstSprite + (int)myType}");
}
