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
    public Sprite[] Eyes => [Part("eyes-0"), Part("eyes-1"), Part("eyes-2")];

    /// <summary>The face of a won fight.</summary>
    public Sprite WonEyes => Part("eyes-won");

    /// <summary>The face of a lost fight.</summary>
    public Sprite LostEyes => Part("eyes-lost");

    private Sprite Part(string part) => Art.Get(NameOf(part));

    private Sprite? OptionalPart(string part) => Art.Has(NameOf(part)) ? Part(part) : null;

    private string NameOf(string part) => $"skins/{key}-{part}";
}
