namespace Emberdelve.Game.Rules;

/// <summary>The body parts of a costume or a knight class, which the art names after its key.</summary>
public sealed class SkinSet(string key)
{
    public Sprite IconImage => Part("icon");
    public Sprite HeadSprites => Part("head");
    public Sprite BodySprites => Part("body");
    public Sprite LegSprite => Part("leg");
    public Sprite HandSprite => Part("hand");
    public Sprite HairSprites => Part("hair");
    public Sprite HelmetFrontSprite => Part("helmet");
    public Sprite? HelmetBackSprite => OptionalPart("helmet-back");
    public Sprite? ShoulderSprite => OptionalPart("shoulder");
    private Sprite[]? eyes;

    /// <summary>The open eyes and the two steps of a blink: the first of them to be shown brings the others in with it.</summary>
    public Sprite[] Eyes => eyes ??= Kindred([Part("eyes-0"), Part("eyes-1"), Part("eyes-2")]);

    /// <summary>The face of a won fight.</summary>
    public Sprite WonEyes => Part("eyes-won");

    /// <summary>The face of a lost fight.</summary>
    public Sprite LostEyes => Part("eyes-lost");

    private static Sprite[] Kindred(Sprite[] steps)
    {
        Sprite[] drawn = [.. steps.Where(step => !step.IsMissing)];
        foreach (var step in drawn)
            step.Kin = drawn;
        return steps;
    }

    private Sprite Part(string part) => Art.Get(NameOf(part));

    private Sprite? OptionalPart(string part) => Art.Has(NameOf(part)) ? Part(part) : null;

    private string NameOf(string part) => $"skins/{key}-{part}";
}
