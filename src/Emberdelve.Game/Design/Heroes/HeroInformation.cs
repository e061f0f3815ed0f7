/*
 * Describes a costume and its fixed bonus to LAST_DAMAGE_INCREASE. GetTitleStartOption builds the
 * bonus sheet from the table, and GetOption returns the one that HeroDataBox stored on wake.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A costume.</summary>
public sealed record HeroInformation(HeroType heroType, string Name) : HeroBonus
{
    /// <summary>
    /// By the number of the hero type: a type added to the enum needs an entry here, or building
    /// its sheet runs past the end.
    /// </summary>
    private static readonly float[] DamageBonuses =
    [
        0.1f,
        0.15f,
        0.2f,
        0.25f,
        0.3f,
        0.35f,
        0.4f,
        0.45f,
        0.5f,
        0.6f,
        0.7f,
        0.8f,
        0.85f,
        1f,
    ];

    public Sprite IconImage => HeroDataBox.Inst.GetSkinSet(heroType).IconImage;

    public string GetNameString() => Name;

    public override OptionStatsSheet? GetOption() => HeroDataBox.Inst.GetHeroOption(heroType);

    public override OptionStatsSheet? GetTitleStartOption() =>
        Enum.IsDefined(heroType) ? new(UnitStatsType.LAST_DAMAGE_INCREASE, DamageBonuses[(int)heroType]) : null;
}
