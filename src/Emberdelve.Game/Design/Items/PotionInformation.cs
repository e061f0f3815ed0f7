/*
 * Describes a potion: the stat it acts on, its strength and duration, and the texts and icon found
 * under its type's name. GetInfo joins these into a description with a format from PotionDataBox,
 * so that box and TranslateDataBox must have their Inst set first.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A potion; its <paramref name="duration"/> is in seconds.</summary>
public sealed record PotionInformation(PotionType potionType, ItemTier itemTier, float duration, float power)
{
    public Sprite IconImage => Art.Get($"potions/{potionType}");
    public string[] Names => Texts.All($"potion.{potionType}.name");

    public string GetName() => TextHelper.Inst.GetNameOrInfo(Names);

    public float GetPower() => power;

    public ItemTier GetItemTier() => itemTier;

    public Sprite GetIconImage() => IconImage;

    /// <summary>
    /// Both grades of a potion act on the same stat and can differ only in their data. A type
    /// without an arm here falls through to AD without an error.
    /// </summary>
    public UnitStatsType GetUnitStatsType() =>
        potionType switch
        {
            PotionType.VITALITY_1 or PotionType.VITALITY_2 => UnitStatsType.ASPD,
            PotionType.EXPERIENCE_1 or PotionType.EXPERIENCE_2 => UnitStatsType.EXP_PER,
            PotionType.WARRIOR_1 or PotionType.WARRIOR_2 => UnitStatsType.LAST_DAMAGE_INCREASE,
            PotionType.SOLID_1 or PotionType.SOLID_2 => UnitStatsType.LAST_DAMAGE_DECRESE,
            PotionType.SPEED_1 or PotionType.SPEED_2 => UnitStatsType.MOVE_SPEED,
            PotionType.SKILL_ACCELERATION_1 or PotionType.SKILL_ACCELERATION_2 => UnitStatsType.SKILL_ACCELERATE,
            PotionType.GOLD_1 or PotionType.GOLD_2 => UnitStatsType.GOLD_DROP_PER,
            _ => UnitStatsType.AD,
        };

    /// <summary>
    /// A percentage stat keeps its power as a fraction, so 0.25 is shown as 25; other stats show
    /// the power as it is. Both formats take their arguments in the same order.
    /// </summary>
    public string GetInfo()
    {
        var stat = GetUnitStatsType();
        var statName = TranslateDataBox.Inst.GetUnitStatsString(stat);
        return Enums.IsPerType(stat)
            ? string.Format(PotionDataBox.Inst.GetInfoString(), duration, statName, power * 100f)
            : string.Format(PotionDataBox.Inst.GetInfoStringLong(), duration, statName, power);
    }
}
