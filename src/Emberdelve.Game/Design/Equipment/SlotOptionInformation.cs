namespace Emberdelve.Game.Rules;

/// <summary>An option that the sockets of some slots can roll, with its amount at each <see cref="ItemTier"/>.</summary>
public sealed record SlotOptionInformation(
    SlotOptionType slotOptionType,
    EquipmentType[] equipAbleTypes,
    float[] abilities
)
{
    public string[] Names => Texts.All($"slotOption.{slotOptionType}.name");

    public string GetName() => TextHelper.Inst.GetNameOrInfo(Names);

    public float GetAbility(ItemTier itemTier) => abilities.Clamped((int)itemTier);
}
