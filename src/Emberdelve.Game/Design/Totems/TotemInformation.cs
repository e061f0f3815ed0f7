/*
 * Derives a totem's picture, mineral and name from the number of its type, so TotemType and
 * MineralType must number the same minerals alike.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A block of one mineral, which raises the experience gained.</summary>
public sealed record TotemInformation(TotemType myType, int Cost, float Ability)
{
    /// <summary>
    /// Gold totems use the pictures from 20 on.
    /// </summary>
    public Sprite IconImage => Art.Get($"totems/{(int)myType}");

    public MineralType GetMineralType() => (MineralType)myType;

    public string GetName() =>
        Texts.Format(
            "join.mineral",
            MineralDataBox.Inst.GetMineralInformation(GetMineralType()).GetNameString(),
            TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.MINERAL_BLOCK)
        );
}
