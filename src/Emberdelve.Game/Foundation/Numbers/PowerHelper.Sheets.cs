/*
 * Gathers the inputs of combat power from a unit's stat sheet or an item's abilities and passes
 * them to the GetPower overload that does the sum. The arguments go by position, so their order
 * must match its parameters.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game;

public static partial class PowerHelper
{
    public static long GetPower(IUnitStats unitStats)
    {
        var sheet = unitStats.GetStatSheet(UnitStatsSheetType.FINAL_CURRENT);
        return GetPower(
            sheet.GetStatsLong(AD),
            sheet.GetStatsLong(HP),
            sheet.GetStats(ASPD),
            sheet.GetStatsLong(DEF),
            sheet.GetStatsLong(MDEF),
            sheet.GetStats(MOVE_SPEED),
            sheet.GetStats(CRIT_PER),
            sheet.GetStats(CRIT_DMG),
            sheet.GetStats(AP),
            sheet.GetStats(SKILL_ACCELERATE),
            sheet.GetStats(LAST_DAMAGE_INCREASE),
            sheet.GetStats(LAST_DAMAGE_DECRESE),
            sheet.GetStats(TOUGHNESS),
            sheet.GetStats(AD_PEN),
            sheet.GetStats(BOSS_DAMAGE_PER)
        );
    }

    /// <summary>
    /// Only the six basic stats are passed; the other inputs stay Absent, which adds nothing, so
    /// the multiplier is 1. A slotForceLevel of 0 or below means no bonus and no table lookup.
    /// </summary>
    public static long GetEquipmentPower(ItemAbilitySheet itemAbilitySheet, int slotForceLevel)
    {
        var bonus = slotForceLevel > 0 ? SlotOptionDataBox.Inst.GetSlotForcePow(slotForceLevel) : 0;
        return GetPower(
            itemAbilitySheet.GetDamage(bonus),
            itemAbilitySheet.GetHP(bonus),
            itemAbilitySheet.GetASPD(bonus),
            itemAbilitySheet.GetDef(bonus),
            itemAbilitySheet.GetMdef(bonus),
            itemAbilitySheet.GetMoveSpeed(bonus)
        );
    }
}
