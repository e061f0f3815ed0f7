/*
 * Holds the records that make up the player's state and is the way to currencies, minerals, items,
 * boxes and potions. Most methods only forward to a record, but some setters add what a direct
 * call to the record would miss: a request to save soon, a mark on a button or a report of a very
 * large grant. In the setters, the add flag gives the direction, and the amount is passed on as it
 * is. OnWake publishes the object as Inst, while the records are filled later by ReadState.
 */
namespace Emberdelve.Game.Rules;

/// <summary>
/// The one owner of the player's state, through which screens, fights and the cloud read and change it. Its state
/// exists once <see cref="LoadSystemData"/> has run. It refuses nothing: ask <c>PurchaseAble</c> before paying.
/// </summary>
public sealed partial class DataManager : Component
{
    /// <summary>No honest grant is larger.</summary>
    private const int SuspiciousDiamonds = 40_000;

    /// <summary>
    /// These records are null until a player is loaded or made, so forwarding methods throw before
    /// then; IsLoaded tells whether that has happened. Loading replaces the state, so fetch a
    /// record again afterwards and do not hold on to an earlier one.
    /// </summary>
    public UserStats userStats { get; private set; } = null!;
    public TimerStats timerStats { get; private set; } = null!;
    public MailStats mailStats { get; private set; } = null!;
    public HeroInventory heroInventory { get; private set; } = null!;
    public KnightInventory knightInventory { get; private set; } = null!;
    public AccInventory accInventory { get; private set; } = null!;
    public ItemInventory itemInventory { get; private set; } = null!;
    public StageInventory stageInventory { get; private set; } = null!;
    public SkillInventory skillInventory { get; private set; } = null!;
    public InappInventory inappInventory { get; private set; } = null!;
    public GoalQuestInventory goalQuestInventory { get; private set; } = null!;
    public AchivementInventory achivementInventory { get; private set; } = null!;
    public UserLoginInfoInventory loginInfo { get; private set; } = null!;
    public RuneInventory runeInventory { get; private set; } = null!;
    public RankInventory rankInventory { get; private set; } = null!;

    public static DataManager Inst { get; private set; } = null!;

    /// <summary>The nickname; empty until a player is loaded.</summary>
    public string UserName { get; set; } = "";

    /// <summary>Whether a player's state has been loaded or made.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Inst is null until this runs, and a second component that wakes would take its place.
    /// </summary>
    protected override void OnWake() => Inst = this;

    public UserStats GetUserStats() => userStats;

    public TimerStats GetTimerStats() => timerStats;

    public MailStats GetMailStats() => mailStats;

    public HeroInventory GetHeroInventory() => heroInventory;

    public KnightInventory GetKnightInventory() => knightInventory;

    public AccInventory GetAccInventory() => accInventory;

    public ItemInventory GetItemInventory() => itemInventory;

    public StageInventory GetStageInventory() => stageInventory;

    public SkillInventory GetSkillInventory() => skillInventory;

    public InappInventory GetInappInventory() => inappInventory;

    public GoalQuestInventory GetGoalQuestInventory() => goalQuestInventory;

    public AchivementInventory GetAchivementInventory() => achivementInventory;

    public RuneInventory GetRuneInventory() => runeInventory;

    public RankInventory GetRankInventory() => rankInventory;

    public void SetCost(CostType costType, bool add, int amount, CostBoxAnimationLevel ani = CostBoxAnimationLevel.NONE)
    {
        // The balance changes before the save is requested, so the request never comes ahead of
        // the change it is meant to keep.
        userStats.SetCost(costType, add, amount, ani);
        // A payment, or a gain that is shown as a claim; the gold that fights drop is not one.
        if (!add || ani != CostBoxAnimationLevel.NONE)
            TimeManager.Inst.SendPromptSave();
        // Looks at a single grant, not at a running total, and only after it has been added:
        // 40,000 diamonds pass quietly, 40,001 are reported, and the balance keeps them either
        // way.
        if (costType == CostType.DIA && add && amount > SuspiciousDiamonds)
            ScamChecker.SendScam(ScamCheckType.DIAMOND, amount);
    }

    public int GetCost(CostType costType) => userStats.GetCost(costType);

    /// <summary>
    /// Holding exactly the price is enough: 100 against a price of 100 gives true.
    /// </summary>
    public bool PurchaseAble(CostType costType, int amount) => GetCost(costType) >= amount;

    public void SetMineral(MineralType targetType, bool add, int amount) =>
        userStats.SetMineral(targetType, add, amount);

    /// <summary>
    /// Minerals and ingots share MineralType but are counted separately. The PurchaseAble overload
    /// for a MineralType looks at ingots, so a price in minerals has to be compared with this
    /// count.
    /// </summary>
    public int GetMineralCount(MineralType mineralType) => userStats.GetMineral(mineralType);

    public void SetIngot(MineralType targetType, bool add, int amount)
    {
        userStats.SetIngot(targetType, add, amount);
        // The button is marked after spending as well as after a gain, since add is not looked at.
        ScreenFeedback.MarkNew(DownButtonType.FORCE);
    }

    public int GetIngotCount(MineralType mineralType) => userStats.GetIngot(mineralType);

    /// <summary>Whether the player holds that many ingots.</summary>
    public bool PurchaseAble(MineralType mineralType, int amount) => GetIngotCount(mineralType) >= amount;

    public void SetItemCount(bool add, ItemIndex itemIndex, int amount)
    {
        // The record has separate methods for adding and removing, so the flag is resolved here
        // and not passed on.
        if (add)
            itemInventory.AddItemCount(itemIndex, amount);
        else
            itemInventory.RemoveItemCount(itemIndex, amount);
    }

    public int GetItemCount(ItemIndex itemIndex) => itemInventory.GetItemCount(itemIndex);

    /// <summary>
    /// Items have their own check by name, while the PurchaseAble overloads cover currencies and
    /// ingots.
    /// </summary>
    public bool ItemPurchaseAble(ItemIndex itemIndex, int amount) => GetItemCount(itemIndex) >= amount;

    public ItemCard GetItemCard(ItemIndex itemIndex) => itemInventory.GetItemCard(itemIndex);

    public void SetItemBoxCount(ItemBoxType target, bool add, int amount)
    {
        itemInventory.SetItemBoxCount(target, add, amount);
        // Runs for boxes taken out as well as put in. Changes to items and potions give no such
        // signal from here.
        ScreenFeedback.Shine(MainButtonType.INVENTORY);
    }

    public int GetItemBoxCount(ItemBoxType target) => itemInventory.GetItemBoxCount(target);

    public ItemBoxCard GetItemBoxCard(ItemBoxType target) => itemInventory.GetItemBoxCard(target);

    public bool BoxShineAble() => itemInventory.BoxShineAble();

    public void SetPotionCount(PotionType target, bool add, int amount) =>
        itemInventory.SetPotionCount(target, add, amount);

    public int GetPotionCount(PotionType target) => itemInventory.GetPotionCount(target);

    public ItemPotionCard GetPotionCard(PotionType target) => itemInventory.GetPotionCard(target);
}
