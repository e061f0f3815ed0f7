/*
 * Describes an item and looks up its texts and picture under keys built from its index. The texts
 * and icon are read again on each access, and TextHelper turns a text array into the one string
 * that the string getters return.
 */
namespace Emberdelve.Game.Rules;

public sealed record ItemInformation(ItemIndex itemIndex, ItemTier itemTier, ItemType itemType = ItemType.MISC)
{
    public Sprite IconImage => Art.Get($"items/{itemIndex}");
    public string[] Names => Texts.All($"item.{itemIndex}.name");
    public string[] Infos => Texts.All($"item.{itemIndex}.info");

    /// <summary>Only the items that are used from the inventory have a headline of their own.</summary>
    public string[] ItemPanelBigInfos => Texts.Has(BigInfoKey) ? Texts.All(BigInfoKey) : Infos;

    /// <summary>
    /// TIME_MARKET_SCROLL gives item.TIME_MARKET_SCROLL.bigInfo, so renaming an index member also
    /// changes its keys.
    /// </summary>
    private string BigInfoKey => $"item.{itemIndex}.bigInfo";

    public string GetNameString() => TextHelper.Inst.GetNameOrInfo(Names);

    public string GetInfoString() => TextHelper.Inst.GetNameOrInfo(Infos);

    public string GetBigInfoString() => TextHelper.Inst.GetNameOrInfo(ItemPanelBigInfos);

    public ItemTier GetItemTier() => itemTier;

    public Sprite GetIconImage() => IconImage;
}
