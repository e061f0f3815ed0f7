/*
 * Draws one line for a base stat of a piece: the stat's icon, its value and the icon of its grade.
 * OnePerStat makes the set of lines, and UpdateInfo refills a line for a card and a slot force
 * level. The two Write overloads put the number in the label and return whether the line stays
 * visible.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One base stat of a ranked player's piece, with its grade.</summary>
public sealed class RankingEquipStatsText(UnitStatsType myType) : Widget
{
    private const float IconSize = 32;

    private Image ConditionImage = null!;
    private Label statsText = null!;

    public static RankingEquipStatsText[] OnePerStat() =>
        [
            new(UnitStatsType.AD),
            new(UnitStatsType.HP),
            new(UnitStatsType.ASPD),
            new(UnitStatsType.DEF),
            new(UnitStatsType.MDEF),
            new(UnitStatsType.MOVE_SPEED),
        ];

    public void UpdateInfo(EquipmentCard card, int forceLevel)
    {
        // The force level becomes one bonus that goes into each stat getter below. The grade is
        // read from the sheet without it.
        var (sheet, bonus) = (card.itemAbilitySheet, SlotOptionDataBox.Inst.GetSlotForcePow(forceLevel));
        ConditionImage.Sprite = SpriteBox.Inst.GetItemAbilityGradeSprite(sheet.GetHammerPowerResult(myType).grade);
        // Each arm writes the label as well as yielding the visibility, and the getter's return
        // type picks the overload. The last arm takes MOVE_SPEED and any stat not named above it.
        Visible = myType switch
        {
            UnitStatsType.AD => Write(sheet.GetDamage(bonus)),
            UnitStatsType.HP => Write(sheet.GetHP(bonus)),
            UnitStatsType.DEF => Write(sheet.GetDef(bonus)),
            UnitStatsType.MDEF => Write(sheet.GetMdef(bonus)),
            UnitStatsType.ASPD => Write(sheet.GetASPD(bonus)),
            _ => Write(sheet.GetMoveSpeed(bonus)),
        };
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Icon($"stats/{myType}", IconSize),
                Kit.Label(out statsText).Small().Left().OneLine().Shrink(),
                Kit.Icon(out ConditionImage, IconSize)
            )
            .Spaced(Gap.Tiny);

    /// <returns>Whether the line is worth showing.</returns>
    private bool Write(long value)
    {
        TextHelper.Inst.SetAbiStrings(statsText, myType, value);
        // AD and HP stay visible at 0, while another whole-number stat, such as a DEF of 0, hides
        // its line.
        return value > 0 || myType is UnitStatsType.AD or UnitStatsType.HP;
    }

    private bool Write(float value)
    {
        TextHelper.Inst.SetAbiStrings(statsText, myType, value);
        // Only a value close to zero hides the line, so a negative one still shows here.
        return !Enums.Approximately(value, 0f);
    }
}
