/*
 * Turns an option kind and a tier into one concrete stat bonus and the texts that show it. The
 * public constructor maps the kind to a stat, looks up the amount for the tier and stores both in
 * optionStatsSheet, which GetInfo and the hero's stat gathering read later. The amount is fixed at
 * that point: writing slotOptionType or tier afterwards does not update it.
 */
using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>The stat bonus in an option socket.</summary>
public sealed class SlotOptionPiece
{
    public SlotOptionType slotOptionType;
    public ItemTier tier;
    public OptionStatsSheet optionStatsSheet = new(default, 0);

    public SlotOptionPiece(SlotOptionType optionType, ItemTier tier)
    {
        slotOptionType = optionType;
        this.tier = tier;
        // An empty piece skips the lookup and keeps the zero bonus of the field initialiser.
        if (!IsEmpty)
            optionStatsSheet = new(GetTargetType(), GetSlotOptionInformation().GetAbility(tier));
    }

    [JsonConstructor]
    internal SlotOptionPiece() { }

    private bool IsEmpty => slotOptionType == SlotOptionType.NONE;

    /// <summary>The stat that the option raises: but for three kinds, the one of the same name.</summary>
    public UnitStatsType GetTargetType() =>
        slotOptionType switch
        {
            SlotOptionType.NONE => UnitStatsType.AD,
            SlotOptionType.SKILL_ACC => UnitStatsType.SKILL_ACCELERATE,
            SlotOptionType.LAST_DAMAGE_DECREASE => UnitStatsType.LAST_DAMAGE_DECRESE,
            _ => Enum.Parse<UnitStatsType>(slotOptionType.ToString()),
        };

    public SlotOptionInformation GetSlotOptionInformation() =>
        SlotOptionDataBox.Inst.GetSlotOptionInformation(slotOptionType);

    public SlotOptionType GetSlotOptionType() => slotOptionType;

    public ItemTier GetTier() => tier;

    public string GetName()
    {
        var name = GetSlotOptionInformation().GetName();
        // The tier counts from 0, so the lowest one is shown with the numeral for 1.
        return IsEmpty ? name : $"{name} {TextHelper.Inst.GetRomeNumber((int)tier + 1)}";
    }

    public string GetInfo()
    {
        if (IsEmpty)
            return "";
        var (kind, amount) = optionStatsSheet;
        // Per types keep their fraction, while the cast cuts it off for the others: 12.7 is shown
        // as 12.
        var value = Enums.IsPerType(kind)
            ? TextHelper.Inst.GetAbiStrings(kind, amount)
            : TextHelper.Inst.GetAbiStrings(kind, (long)amount);
        return $"{TranslateDataBox.Inst.GetUnitStatsString(kind)} + <color=yellow>{value}";
    }
}
