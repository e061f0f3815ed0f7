/*
 * Writes one stat of a card, with the slot's force bonus where there is one, and hides the row
 * when the stat does not count. UpdateText picks the getter for its stat and hands it to Write,
 * whose return value, the stat without bonus, decides the visibility.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One stat of a piece of equipment, with the grade of the hammer blow that made it.</summary>
public sealed class EquipStatsText(UnitStatsType unitStatsType) : Widget
{
    private StatsText statsText = null!;
    private Image ArrowImage = null!;

    public void Initialize() => statsText.Initialize(unitStatsType, includeNameText: true);

    public void UpdateText(EquipmentCard targetCard, int slotForceLevel)
    {
        var sheet = targetCard.GetItemAbilitySheet();
        ArrowImage.Sprite = SpriteBox.Inst.GetItemAbilityGradeSprite(sheet.GetHammerPowerResult(unitStatsType).grade);
        // AD and HP stay visible even at 0, while DEF and MDEF need more than 0. The two speeds
        // are floats and hide only near 0, so a negative one still shows. Any other stat hides the
        // row with no text written.
        Visible = unitStatsType switch
        {
            UnitStatsType.AD => Write(sheet.GetDamage, slotForceLevel) >= 0,
            UnitStatsType.HP => Write(sheet.GetHP, slotForceLevel) >= 0,
            UnitStatsType.DEF => Write(sheet.GetDef, slotForceLevel) > 0,
            UnitStatsType.MDEF => Write(sheet.GetMdef, slotForceLevel) > 0,
            UnitStatsType.ASPD => !Enums.Approximately(Write(sheet.GetASPD, slotForceLevel), 0),
            UnitStatsType.MOVE_SPEED => !Enums.Approximately(Write(sheet.GetMoveSpeed, slotForceLevel), 0),
            _ => false,
        };
    }

    protected override void Build(Box root) => root.Row(Kit.Widget(out statsText).Grow(), Kit.Icon(out ArrowImage));

    /// <summary>
    /// The getter's return type picks between this overload and the float one below. At level 3 the
    /// getter runs twice, with NoBonus and with the bonus of level 3; at level 0 only the plain
    /// value is read and written.
    /// </summary>
    private long Write(Func<float, long> valueWith, int level)
    {
        var plain = valueWith(ItemAbilitySheet.NoBonus);
        if (level > 0)
            statsText.SetEquipmentForceText(valueWith(SlotOptionDataBox.Inst.GetSlotForcePow(level)), plain);
        else
            statsText.SetText(plain);
        return plain;
    }

    private float Write(Func<float, float> valueWith, int level)
    {
        var plain = valueWith(ItemAbilitySheet.NoBonus);
        if (level > 0)
            statsText.SetEquipmentForceText(valueWith(SlotOptionDataBox.Inst.GetSlotForcePow(level)), plain);
        else
            statsText.SetText(plain);
        return plain;
    }
}
