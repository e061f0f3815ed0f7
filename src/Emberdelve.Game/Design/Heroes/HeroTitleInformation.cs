/*
 * Describes a title and its fixed bonus to attack, flat or as a share. GetTitleStartOption builds
 * the sheet by the title's number, and HeroDataBox keeps it for GetOption to return.
 */
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Rules;

public sealed record HeroTitleInformation(HeroTitleType myType, GradientTextColorType gradientType) : HeroBonus
{
    /// <summary>
    /// By the number of the title type, so the order must follow that enum. The amounts differ in
    /// scale: AD takes whole points such as 500, AD_PER a fraction such as 0.05.
    /// </summary>
    private static readonly (UnitStatsType Stat, float Amount)[] Bonuses =
    [
        (AD_PER, 0.05f),
        (AD, 500),
        (AD_PER, 0.15f),
        (AD, 2_000),
        (AD_PER, 0.25f),
        (AD, 4_000),
        (AD_PER, 0.4f),
        (AD, 6_000),
        (AD, 8_000),
        (AD_PER, 0.55f),
        (AD, 10_000),
        (AD, 14_000),
        (AD, 18_000),
        (AD, 24_000),
        (AD, 30_000),
        (AD_PER, 0.7f),
        (AD_PER, 0.85f),
        (AD_PER, 1f),
        (AD_PER, 1.2f),
        (AD_PER, 1.4f),
        (AD, 50_000),
        (AD, 80_000),
        (AD, 120_000),
        (AD_PER, 2f),
        (AD_PER, 2.5f),
    ];

    public string[] TitleStrings => Texts.All($"title.{myType}.name");

    public string GetTitleString() => TextHelper.Inst.GetNameOrInfo(TitleStrings);

    public override OptionStatsSheet? GetOption() => HeroDataBox.Inst.GetTitleOption(myType);

    public override OptionStatsSheet? GetTitleStartOption() =>
        Enum.IsDefined(myType) ? new(Bonuses[(int)myType].Stat, Bonuses[(int)myType].Amount) : null;
}
