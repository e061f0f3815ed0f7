/*
 * Describes one mineral: its tier, what it yields when sold or turned into powder, and how its
 * names and pictures are found. Names and pictures are not part of the design data but are looked
 * up by mineralType, so renaming an enum value means renaming its text keys and art too.
 */
namespace Emberdelve.Game.Rules;

public sealed class MineralInformation
{
    public required MineralType mineralType { get; init; }
    public required ItemTier itemTier { get; init; }

    /// <summary>Gold for one mineral.</summary>
    public required int sellCost { get; init; }

    /// <summary>Ore powder for melting down one ingot.</summary>
    public required int orePowder { get; init; }

    /// <summary>Hyper-force powder for one in the powder exchange.</summary>
    public required int forcePowder { get; init; }

    /// <summary>
    /// Fetched on first use and then kept in the backing field, so creating the record loads no
    /// art. MediaCheck asks for each one at the start.
    /// </summary>
    public Sprite PieceIconImage => field ??= Art.Get($"minerals/{mineralType}");
    public Sprite IngotIconImage => field ??= Art.Get($"ingots/{mineralType}");
    public string[] Names => Texts.All(NameKey);

    private string NameKey => $"mineral.{mineralType}.name";

    public string GetNameString() => Texts.Get(NameKey);

    public string GetPieceNameString() => NameWith(ExtraTextType.MINERAL_PIECE);

    public string GetIngotNameString() => NameWith(ExtraTextType.MINERAL_INGOT);

    public ItemTier GetTier() => itemTier;

    public Sprite GetPieceIcon() => PieceIconImage;

    public Sprite GetIngotIcon() => IngotIconImage;

    private string NameWith(ExtraTextType word) =>
        Texts.Format("join.mineral", GetNameString(), TranslateDataBox.Inst.GetExtraTextStrings(word));
}
