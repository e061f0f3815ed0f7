/*
 * Carries out each change to the party or to a knight's level and brings the rest of the game in
 * line. SetEquip, SetUnEquip and SetChange alter the party first, then refresh the tab through
 * EquipCallback, then spawn or remove the units in the world. The columns read the player's data
 * when updated, so the data must change before they are refreshed. Initialize builds one column
 * per knight card and has to run before a column is looked up.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The knight tab: the party, every class and the knight draw. Changes to the party go through it.</summary>
public sealed partial class MainKnightManager()
    : DrawTabPage(
        FreeAdsGachaType.KNIGHT,
        TownQuestType.KNIGHT_GACHA,
        PurchaseButtonType.KNIGHT_x1,
        PurchaseButtonType.KNIGHT_MAX
    )
{
    /// <summary>
    /// Keeps the order of the inventory, which is also the order in the grid and decides which
    /// column GetQuestAllowRect finds first.
    /// </summary>
    private readonly OrderedDictionary<ClassType, ClassColumn> knightColumnDic = [];
    private ClassEquipColumn[] equipedKnightColumn = null!;

    public static MainKnightManager Inst { get; private set; } = null!;

    private static DataManager Player => DataManager.Inst;
    private static HeroKnightInfo Party => Player.GetHeroCard().GetKnightInfo();

    public void Initialize()
    {
        foreach (var card in Player.GetKnightInventory().GetKnightCards())
            classGrid.Holding(knightColumnDic[card.classType] = new ClassColumn(card));
        InitializeDraws();
    }

    /// <summary>
    /// A draw can bring new knights as well as copies, so both the slots and the class list are
    /// refreshed along with the buttons.
    /// </summary>
    public override void GachaCallback()
    {
        UpdatePurchaseButton();
        UpdateEquipColumns();
        UpdateColumns();
    }

    public void UpdateEquipColumns() => Array.ForEach(equipedKnightColumn, column => column.UpdateInfo());

    public void UpdateColumns()
    {
        foreach (var column in knightColumnDic.Values)
            column.UpdateInfo();
    }

    public void SetEquip(KnightCard card)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_ACCEPT);
        // Comes before EquipCallback, which finds the slot to flash by looking the knight up in
        // the party.
        Party.SetEquip(true, card.classType);
        EquipCallback(card);
        UnitManager.Inst.SpawnKnight(card);
        CountEquipQuest();
    }

    public void SetUnEquip(KnightCard card)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
        Party.SetEquip(false, card.classType);
        EquipCallback(card);
        UnitManager.Inst.RemoveKnight(card);
        CountEquipQuest();
    }

    /// <summary>Puts the knight of the detail screen in the place of the one in a slot.</summary>
    public void SetChange(int slotIndex)
    {
        var joining = MainUIManager.Inst.GetPanel<KnightPanel>().GetTempCard();
        // Has to be read before the swap, since the slot no longer holds this knight afterwards
        // and RemoveKnight still needs the card.
        var leaving = Party.GetEquipedKnight(slotIndex);
        Party.DoInsertKnight(leaving.classType, joining.classType);
        EquipCallback(joining);
        UnitManager.Inst.SpawnKnight(joining);
        UnitManager.Inst.RemoveKnight(leaving);
    }

    /// <summary>
    /// Expects a price the player can pay and a card below its last level; KnightPanel checks with
    /// IsAffordable before calling.
    /// </summary>
    public void DoUpgrade(KnightCard targetCard, int gold)
    {
        Player.SetCost(CostType.GOLD, false, gold, CostBoxAnimationLevel.LOWER);
        targetCard.AddLevel();
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
        UpdateColumns();
        UpdateEquipColumns();
        // Only a knight in the party has a unit to bring up to date.
        if (targetCard.isEquiped)
            UnitManager.Inst.KnightUpgradeCallback();
        FlashEquipColumn(targetCard);
    }

    /// <summary>
    /// Throws for a class that had no card when Initialize ran.
    /// </summary>
    public ClassColumn GetColumn(ClassType classType) => knightColumnDic[classType];

    /// <summary>
    /// Null when the knight is in no slot.
    /// </summary>
    public ClassEquipColumn? GetEquipColumn(KnightCard card) =>
        Array.Find(equipedKnightColumn, slot => slot.Knight == card);

    /// <summary>Where the guide's arrow points: the first knight owned, or else the first of all.</summary>
    public Box GetQuestAllowRect() =>
        (knightColumnDic.Values.FirstOrDefault(column => column.HasThis()) ?? knightColumnDic.Values.First()).Box;

    public bool KnightPurchaseAble() => Player.GetCost(CostType.DIA) > 0;

    protected override void OnWake()
    {
        Inst = this;
        // Inst and the tick are both set on waking. OnDestroy takes the same handler off again, or
        // the timer would go on calling a destroyed page.
        TimeManager.Inst.OnSecond(SecondTick.KnightAds, UpdateAdsButton);
    }

    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.KnightAds, UpdateAdsButton);

    private static void CountEquipQuest()
    {
        Player.DoQuest(TownQuestType.KNIGHT_EQUIP, 1);
        MainUIManager.Inst.QuestArrowCheck();
    }

    /// <summary>
    /// Shared by all three party changes. The flash comes last, after the slots show their new
    /// holders.
    /// </summary>
    private void EquipCallback(KnightCard card)
    {
        MainUIManager.Inst.SetPanel(doSFX: true);
        UpdateEquipColumns();
        UpdateColumns();
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_ACCEPT);
        MainUIManager.Inst.QuestArrowCheck();
        FlashEquipColumn(card);
    }

    /// <summary>
    /// Does nothing for a knight outside the party, so SetUnEquip flashes no slot and an upgrade
    /// flashes one only for a party member.
    /// </summary>
    private void FlashEquipColumn(KnightCard card) => GetEquipColumn(card)?.DoFlash();
}
