namespace Emberdelve.Game.Rules;

/// <summary>The name and description that the texts keep under one key.</summary>
public sealed record NamePack(int TargetIndex, string TextKey, string? IconName = null)
{
    public Sprite? IconImage => IconName is null ? null : Art.Get(IconName);
    public string[] Names => Texts.All($"{TextKey}.name");
    public string[] Infos => Texts.All($"{TextKey}.info");

    /// <summary>A pack for each member of an enumeration, under the keys "family.MEMBER".</summary>
    public static NamePack[] ForEach<T>(string family)
        where T : struct, Enum => [.. Enum.GetNames<T>().Select((member, i) => new NamePack(i, $"{family}.{member}"))];

    public string GetName() => TextHelper.Inst.GetNameOrInfo(Names);

    public string GetInfo() => TextHelper.Inst.GetNameOrInfo(Infos);

    public Sprite? GetIconSprite() => IconImage;
}
