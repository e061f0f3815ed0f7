/*
 * Packs two kinds of payment into one enum value: below FirstIngot it is a currency, from there on
 * an ingot. Ask IsCostReward first, since each getter answers sensibly only for its own kind.
 */
namespace Emberdelve.Game.Rules;

/// <summary>What a quest pays: gold, diamonds or ingots.</summary>
public readonly record struct QuestClearReward(QuestClearItemType clearItemType, int Count)
{
    /// <summary>
    /// Equals the number of named values in QuestClearItemType and must grow with them. A value of
    /// 5 means the mineral of value 3.
    /// </summary>
    private const int FirstIngot = 2;

    public bool IsCostReward() => (int)clearItemType < FirstIngot;

    /// <summary>
    /// Anything but DIA gives GOLD, ingots included.
    /// </summary>
    public CostType GetCostType() => clearItemType == QuestClearItemType.DIA ? CostType.DIA : CostType.GOLD;

    public MineralType GetMineralType() => (MineralType)((int)clearItemType - FirstIngot);

    public int GetCount() => Count;

    public Sprite GetIconImage() =>
        IsCostReward() ? SpriteBox.Inst.GetCostIcon(GetCostType()) : MineralDataBox.Inst.GetIngotIcon(GetMineralType());

    public QuestClearReward CopyThis() => this;
}
