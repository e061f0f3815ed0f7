namespace Emberdelve.Game.Rules;

/// <summary>A relic, each of whose four bonuses is rolled between two bounds.</summary>
public sealed record RandomRelicInformation(
    RandomRelicType relicType,
    int UnlockHeroLevel,
    float minAbility,
    float maxAblity
)
{
    public Sprite IconImage => Art.Get($"relics/{relicType}");
    public string[] Names => Texts.All($"relic.{relicType}.name");

    public float GetMinAblity() => minAbility;

    public float GetMaxAblity() => maxAblity;

    public string GetNameString() => TextHelper.Inst.GetNameOrInfo(Names);

    public Sprite GetIconImage() => IconImage;
}
