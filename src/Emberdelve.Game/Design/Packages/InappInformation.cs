namespace Emberdelve.Game.Rules;

/// <summary>How the shop shows a package.</summary>
public sealed class InappInformation
{
    public required InappType inappType { get; init; }

    /// <summary>The store's identifier of the product.</summary>
    public required string productId { get; init; }

    public required decimal price { get; init; }

    /// <summary>By what share the struck-out price is higher; 0 for none.</summary>
    public float discountPer { get; init; }

    /// <summary>The extra value that is advertised, as a fraction; 0 for none.</summary>
    public float Efficiency { get; init; }

    public Sprite IconImage => Art.Get($"packages/{inappType}");
    public string[] Names => Texts.All(Key("name"));
    public string[] Infos => Texts.All(Key("info"));

    public string GetNameString() => Texts.Get(Key("name"));

    public string GetInfoString() => Texts.Get(Key("info"));

    private string Key(string part) => $"package.{inappType}.{part}";
}
