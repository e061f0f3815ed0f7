/*
 * Gives the rest of the game one place to raise rewards, item details, confirmations, alerts and
 * flying costs, by forwarding each call to the widget that shows it. The overloads let callers
 * pass whichever type they have. It also lends item icons from a pool and passes potion changes on
 * to the potion columns.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    /// <summary>
    /// Holds lent and free icons alike; each icon's own pooling flag tells which it is.
    /// </summary>
    private readonly List<ItemIcon> poolingItemIcon = [];
    private readonly CostTrainHandler trainHandler = new();
    private readonly BackgroundFlowImage flowImage = new();

    public CenterPopup centerPopup { get; } = new();
    public MapAlertBox alertBox { get; } = new();
    /// <summary>
    /// Null until Build creates it, as is itemInfoPanel, so neither can be opened earlier. The
    /// popups above exist from construction but join EffectLayer only in Build.
    /// </summary>
    public CallbackBox callbackBox { get; private set; } = null!;
    public ItemInfoPanel itemInfoPanel { get; private set; } = null!;

    /// <summary>Lends an icon, as the last child of a box. <see cref="ItemIcon.SetPoolingDisable"/> gives it back.</summary>
    public ItemIcon GetPoolingItemIcon(Box parent, Vector2 size)
    {
        // Takes the first free icon. With three pooled and the first and third lent, the second is
        // reused; with all three lent, a fourth is made and added to the pool.
        var icon = poolingItemIcon.Find(pooled => !pooled.GetPoolingEnable());
        if (icon is null)
            poolingItemIcon.Add(icon = new ItemIcon());
        // A reused icon may still sit in its last borrower's box with that one's position, scale,
        // size and color, so all of these are set anew.
        parent.AddChild(icon.Box).MoveToFront();
        (icon.Box.AnchoredPosition, icon.Box.Scale, icon.Box.Size) = (Vector2.Zero, Vector2.One, size);
        icon.SetColor(Color.White);
        // Marks the icon as lent. Without this the next call would find it free and take it away
        // from this borrower.
        icon.SetPoolingEnable();
        return icon;
    }

    public void CenterPopUp(LevelUpRewardItems rewardItems) => centerPopup.SetEnableLevelUp(rewardItems);

    /// <summary>
    /// Several costs given in one call reach the popup together as one array.
    /// </summary>
    public void CenterPopUp(params CostStruct[] costs) => centerPopup.SetEnable(costs);

    public void CenterPopUp(ItemIndex item, int amount) => centerPopup.SetEnable(item, amount);

    public void CenterPopUp(ItemBoxType box, int amount) => centerPopup.SetEnable(box, amount);

    public void CenterPopUp(PotionType potion, int amount) => centerPopup.SetEnable(potion, amount);

    public void CenterPopUp(MineralStruct mineral) => centerPopup.SetEnable(mineral);

    public void CenterPopUp(AccCard card) => centerPopup.SetEnable(card);

    public void CenterPopUp(IEnumerable<GachaRollPiece> pieces) => centerPopup.SetEnable(pieces);

    public void CenterPopUp(SkillIndex skill) => centerPopup.SetEnable(skill);

    public void CenterPopUp(ClassType knight) => centerPopup.SetEnable(knight);

    public void CenterPopUp(HeroType costume) => centerPopup.SetEnable(costume);

    public void CenterPopUp(HeroTitleType title) => centerPopup.SetEnable(title);

    public void CenterPopUp(IEnumerable<KeyValuePair<ItemIndex, int>> items) => centerPopup.SetEnable(items);

    public void SetItemInfoPanelEnable(ItemPotionCard card) => itemInfoPanel.SetEnable(card);

    public void SetItemInfoPanelEnable(ItemBoxCard card) => itemInfoPanel.SetEnable(card);

    public void SetItemInfoPanelEnable(ItemIndex item) => itemInfoPanel.SetEnable(item);

    public void SetItemInfoPanelEnable(TotemType totem) => itemInfoPanel.SetEnable(totem);

    public void SetItemInfoPanelEnable(GoldTotemType totem) => itemInfoPanel.SetEnable(totem);

    public void SetItemInfoPanelEnable(PerTotemType totem) => itemInfoPanel.SetEnable(totem);

    public void SetItemInfoPanelDisable() => itemInfoPanel.SetDisable();

    public void SetCallbackBoxEnable(OptionAuthCallbackType callbackType) => callbackBox.SetEnable(callbackType);

    public void SetCallbackBoxDisable() => callbackBox.SetDisable();

    public void SetMapAlertText(string mapName) => alertBox.SetEnable(mapName);

    /// <summary>
    /// The box is where the costs start from; the handler itself lives in EffectLayer, above the
    /// wallet.
    /// </summary>
    public void DoCostTrain(Box from, CostType costType, int costAdded) =>
        trainHandler.DoCostTrain(from, costType, costAdded);

    /// <summary>
    /// Moves the single flow image out of its present parent, at first EffectLayer, so only one box
    /// can have it at a time.
    /// </summary>
    public void SetFlowImage(Box parent) => flowImage.SetParent(parent);

    /// <summary>
    /// Adding, updating and removing go to the same PotionStatsHead that stands on the left shelf;
    /// the last two find their column by potion type.
    /// </summary>
    public void AddPotionColumn(PotionProcessing potion) => potionStatsHead.AddColumn(potion);

    public void UpdatePotionColumn(PotionType potionType) => potionStatsHead.UpdateColumn(potionType);

    public void RemovePotionColumn(PotionType potionType) => potionStatsHead.RemoveColumn(potionType);
}
