using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

// Another player's game wrote the entry, so whatever the screens look up by is brought into its table's range.
public abstract partial class RankedPlayer
{
    private const int FirstLevel = 1;

    /// <summary>The account whose entry this is; empty for one that did not come from a board.</summary>
    [JsonIgnore]
    public string OwnerId { get; set; } = "";

    /// <summary>
    /// Replaces every value that is out of its table's range, or missing, with the one that a new player has, so that
    /// no screen that shows the entry can fail on it.
    /// </summary>
    public void MakeSafe()
    {
        costumType = Defined(costumType);
        ladderTier = Defined(ladderTier);
        heroTitleType = Defined(heroTitleType);
        NickName ??= "";
        PlayerLevel = Math.Max(FirstLevel, PlayerLevel);
        equipInfo ??= new();
        foreach (var slot in Enum.GetValues<EquipmentType>())
            equipInfo.AcceptChange(SafeCard(slot, equipInfo.GetEquipedCard(slot)));
        equipmentSlotInfo =
        [
            .. Enum.GetValues<EquipmentType>().Select(slot => SafeSlot(slot, GetEquipmentSlotInfo(slot))),
        ];
        MakeScoresSafe();
    }

    /// <summary>The scores that the subclass keeps, in their table's length, none of them below 0.</summary>
    protected abstract void MakeScoresSafe();

    private static T Defined<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) ? value : default;

    private static EquipmentCard SafeCard(EquipmentType slot, EquipmentCard? card)
    {
        var index = card?.ItemIndex ?? 0;
        if (card is null || card.equipmentType != slot || index < 0 || index >= PieceCount(slot))
            return new(slot, 0);
        card.weaponIndex = Defined(card.weaponIndex);
        card.ForceLevel = Math.Clamp(card.ForceLevel, 0, Enums.MAX_SLOTFORCE_LEVEL);
        card.EXP = Math.Max(0, card.EXP);
        if (
            card.itemAbilitySheet?.itemGrades is not { Length: Enums.ITEM_ABILITY_SHEET_LENGTH } grades
            || grades.Any(grade => !Enum.IsDefined(grade.grade) || !float.IsFinite(grade.gachaPer))
        )
            card.GenerateNewAbilityDefault();
        return card;
    }

    private static EquipmentSlotInfo SafeSlot(EquipmentType slot, EquipmentSlotInfo? info)
    {
        var safe = new EquipmentSlotInfo { myType = slot };
        if (info is null)
            return safe;
        safe.SlotLevel = Math.Clamp(info.SlotLevel, 0, Enums.MAX_SLOTFORCE_LEVEL);
        foreach (var (index, socket) in safe.equipmentSlotPieces.Index())
        {
            var given = info.equipmentSlotPieces?.ElementAtOrDefault(index)?.slotOptionPiece;
            if (given is null || !Enum.IsDefined(given.slotOptionType) || !Enum.IsDefined(given.tier))
                continue;
            socket.isUnLock = info.equipmentSlotPieces![index].isUnLock;
            socket.SetOption(new(given.slotOptionType, given.tier));
        }
        return safe;
    }

    private static int PieceCount(EquipmentType slot) =>
        slot switch
        {
            EquipmentType.WEAPON => EquipDataBox.Inst.GetWeaponLength(),
            EquipmentType.ARMOR => EquipDataBox.Inst.GetArmorLength(),
            EquipmentType.HELMET => EquipDataBox.Inst.GetHelmetLength(),
            EquipmentType.CLOAK => EquipDataBox.Inst.GetCloakLength(),
            EquipmentType.BOOTS => EquipDataBox.Inst.GetBootsLength(),
            _ => EquipDataBox.Inst.GetShieldLength(),
        };
}
