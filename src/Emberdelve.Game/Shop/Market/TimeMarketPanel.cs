/*
 * Runs the time market: opening it, rerolling the offers, buying them, paying out video rewards
 * and trading diamonds for gold. Columns hold no offers of their own; they read them from
 * DataManager, so each action changes the stored state first and redraws after. A reroll is paid
 * at once but its new row is held in PendingGrants until Reveal, or the next SetEnable, stores it.
 * While Reveal runs, a touch cover and the back key lock keep other actions out.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A row of offers that can be rerolled, rewards for videos, and an exchange of diamonds for gold.</summary>
public sealed partial class TimeMarketPanel() : MainPanel(MainPanelType.TIME_MARKET)
{
    /// <summary>
    /// The gold price of the offers made before the first purchase.
    /// </summary>
    private const int FirstOfferGold = 10;

    // Seconds.
    private const float RevealPause = 0.5f;
    private const float RevealTick = 0.04f;

    private static DataManager Player => DataManager.Inst;
    private static MarketDataBox Market => MarketDataBox.Inst;
    private static MainUIManager Main => MainUIManager.Inst;

    /// <summary>Until the first purchase there is one fixed offer, and no reroll.</summary>
    private static bool IsFirstVisit => !Player.MenuAble(MenuRockType.FIRST_TIMEMARKET_GENERATED);

    /// <summary>
    /// Needs Build to have run, which creates the alert box and fills the arrays walked here.
    /// </summary>
    public override void DoInitialize()
    {
        Array.ForEach(columns, column => column.Initialize());
        Array.ForEach(adsColumns, column => column.Initialize());
        Array.ForEach(diaToGoldColumns, column => column.Initialize());
        RerollButton.OnClick(DoReroll);
        PopupButton.Changed = SetPopupButtonToggle;
        purchaseAlertBox.Initialize();
    }

    public override void DoEnable()
    {
        base.DoEnable();
        // Clears the cover and lock that an interrupted reveal would leave on. It has to precede
        // TimeTicking, which skips the offer cards while the lock is set.
        SetRevealing(false);
        // With nothing stored yet, the offers are made and kept at once, without payment or
        // reveal.
        if (!Player.HasMarketItems())
            Player.SetTimeShopItems(RerollShopItems());
        PopupButton.IsOn = GameManager.MarketPopupVisible;
        MarketAlertBoxDisable();
        AdsCheck();
        UpdateAdsColumns();
        (timeGage.Value, videoGage.Value) = (gageTarget, videoGageTarget);
        UpdateGoldPerMinute();
        TimeTicking();
    }

    public override void SetEnable(bool open)
    {
        // A row still held from a reroll is stored before the panel opens or closes, so a paid
        // reroll is not lost when Reveal is cut short.
        PendingGrants.Inst.Grant(this);
        base.SetEnable(open);
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble() || GetBackKeyLock())
            return;
        // One press closes one layer: the odds panel first, then the alert box, then the market.
        if (GachaPerPanel.PanelEnable)
            Main.SetGachaPerPanelDisable();
        else if (purchaseAlertBox.Visible)
            MarketAlertBoxDisable();
        else
            Main.SetPanel(doSFX: true);
    }

    public bool FreeRerollAble() => TimeManager.Inst.MarketResetAble();

    public bool PurchaseAble() => Player.PurchaseAble(Enums.MarketEquipRerollCostType, Market.GetMarketRerollCost());

    public void MarketAlertBoxEnable(int slot) => purchaseAlertBox.SetEnable(slot);

    public void MarketAlertBoxDisable() => purchaseAlertBox.SetDisable();

    public void DoReroll()
    {
        // Asked once and kept, because both the price and the EXP depend on it and the timer is
        // reset further down.
        var isFree = FreeRerollAble();
        if (IsFirstVisit || GetBackKeyLock() || !(isFree || PurchaseAble()))
            return;
        // Drawn before the price is taken and before this reroll's EXP is added.
        var row = RerollShopItems();
        if (!isFree)
        {
            Player.SetCost(Enums.MarketEquipRerollCostType, false, Market.GetMarketRerollCost());
            HoverTextManager.Inst.SpawnSpent(RerollButton, Market.GetMarketRerollCost());
        }
        GiveMarketEXP(isFree ? Market.GetFreeRerollEXP() : Market.GetCostRerollEXP());
        // The old offers stay stored until this runs, which Reveal does once the cards have been
        // blank for a moment.
        PendingGrants.Inst.Hold(this, () => Player.SetTimeShopItems(row));
        SetRevealing(true);
        Run(Reveal());
        // Set before the reset, so the bar starts from the old share and OnUpdate glides it to the
        // new one.
        timeGage.Value = gageTarget;
        TimeManager.Inst.ResetMarketTime();
        // The lock is already on, so this updates timer and reroll button but leaves the blank
        // cards alone.
        TimeTicking();
    }

    public void DoPurchase(int slotIndex)
    {
        // Closed before the test, so the alert box goes away even when the purchase is refused.
        MarketAlertBoxDisable();
        var column = columns[slotIndex];
        // Tested here again, as the offer may have been sold or the money spent since the card was
        // drawn.
        if (!column.PurchaseAble())
            return;
        var item = column.GetItem();
        Player.SetCost(item.PurchaseCostType(), false, item.GetCost());
        item.SetSoldOut();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        Player.DoQuest(TownQuestType.TIME_MARKET, 1);
        GiveMarketEXP(Market.GetPurchaseEXP(item.costStruct));
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, column.Box);
        Player.DoAchiveQuest(AchivementQuestType.OUT_TIMEMARKET_PURCHASE, 1);
        DoPurchaseCallback(item.gachaRollPiece);
        // Ends the first visit. It comes before CostCallback, so the reroll button is redrawn
        // under the new state.
        if (IsFirstVisit)
            Player.AddMenuAble(MenuRockType.FIRST_TIMEMARKET_GENERATED);
        Main.QuestArrowCheck();
        CostCallback();
        // Bounces the price after the redraw, when it already reads as sold out.
        column.PurchaseCallback();
    }

    public void DoVideoCallback(int slotIndex)
    {
        var column = adsColumns[slotIndex];
        // A second callback for the same slot stops here, so the reward is given once.
        if (column.soldOut)
            return;
        column.GetItem().SetSoldOut();
        DoPurchaseCallback(column.GetItem().gachaRollPiece);
        GiveMarketEXP(Market.GetPurchaseEXP());
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, column.Box);
        column.UpdateColumn();
    }

    /// <summary>
    /// The gold is the amount the column showed; the price is looked up and tested afresh.
    /// </summary>
    public void DoPurchaseDiaToGold(DiaToGoldLevel level, int rewardGold)
    {
        var price = MineralDataBox.Inst.GetDiaToGoldCost(level);
        if (!Player.PurchaseAble(CostType.DIA, price))
            return;
        Player.SetCost(CostType.DIA, false, price, CostBoxAnimationLevel.LOWER);
        Player.SetCost(CostType.GOLD, true, rewardGold, CostBoxAnimationLevel.UPPER);
        Main.CenterPopUp(new CostStruct(CostType.GOLD, rewardGold));
        CostCallback();
    }

    /// <summary>Draws new video rewards when there are none, or their time is up.</summary>
    public void AdsCheck()
    {
        if (!Player.HasVideoReward() || TimeManager.Inst.VideoResetAble())
        {
            // Tested before new items are stored, so the sound plays when there were no rewards at
            // all and not when old ones ran out.
            if (!Player.HasVideoReward())
                SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
            TimeManager.Inst.ResetVideoRewardTime();
            // Draws one reward per column, so each slot index finds its item.
            Player.SetVideoRewardItems([
                .. adsColumns.Select(_ => new VideoRewardItem(Market.PickVideoRewardRandom())),
            ]);
            Array.ForEach(adsColumns, column => column.RollAnimate());
            // Set after the reset, so this bar jumps to its new share instead of gliding.
            videoGage.Value = videoGageTarget;
            UpdateAdsColumns();
        }
        TextHelper.Inst.SetTimerText(videoGage.Label, MathF.Round(videoTime), onlyMinute: true);
    }

    private static void DoPurchaseCallback(GachaRollPiece piece)
    {
        // An offer stored before its card filled up pays as a full card does in a draw.
        if (GachaDataBox.Inst.GiveForFullCard(piece))
        {
            Main.CenterPopUp([piece]);
            return;
        }
        switch (piece.pieceType)
        {
            // A card that is bought gives no summon EXP, as a drawn one does.
            case GachaRollPieceType.SKILL:
                // Gives one card; the piece's amount is not used here, unlike for COST below.
                Player.SetSkillCount(piece.GetSkillIndex(), true, 1);
                MainSkillManager.Inst.AddCountCallback();
                break;
            case GachaRollPieceType.KNIGHT:
                Player.SetKnightCount(piece.GetClassType(), true, 1);
                MainKnightManager.Inst.UpdateColumns();
                break;
            case GachaRollPieceType.COST:
                Player.SetCost(piece.GetCostType(), true, piece.amount, CostBoxAnimationLevel.UPPER);
                break;
            // A full inventory first sells one item to make room, then the piece is given in the
            // default case. With room left, the guard fails and the default case is reached
            // directly.
            case GachaRollPieceType.ACC when Player.GetAccInventory().IsCountFull():
                Array.ForEach(Player.GetAccInventory().PickAutoSellItems(1), MainAccManager.Inst.DoSellFromAuto);
                goto default;
            default:
                // Unlike a roll in GachaResultPanel, this passes doQuest as false.
                GachaDataBox.Inst.GivePieceRewards([piece], doQuest: false);
                break;
        }
        Main.CenterPopUp([piece]);
    }

    /// <summary>
    /// On the first visit each offer costs 10 gold and slots 1 to 7 start as sold out, which leaves
    /// slot 0 as the one to buy. Later the price follows from the goods picked.
    /// </summary>
    private TimeMarketItem[] RerollShopItems() =>
        [
            .. columns.Select(column =>
            {
                var goods = Market.PickRandom(IsFirstVisit);
                return IsFirstVisit
                    ? new TimeMarketItem(new(CostType.GOLD, FirstOfferGold), goods)
                    {
                        isSoldOut = column.GetSlotIndex() > 0,
                    }
                    : new TimeMarketItem(Market.GetCost(goods), goods);
            }),
        ];

    /// <summary>
    /// Takes 0.5 + 8 * 0.04 + 0.5 = 1.32 s for eight cards.
    /// </summary>
    private IEnumerator<Wait> Reveal()
    {
        Array.ForEach(columns, column => column.SetRollStart());
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
        yield return Wait.Seconds(RevealPause);
        // Must come before the loop: UpdateColumn reads the stored offers and would otherwise show
        // the old row again.
        PendingGrants.Inst.Grant(this);
        foreach (var column in columns)
        {
            column.UpdateColumn();
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.POWER_UP, column.Box);
            SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_TICK);
            yield return Wait.Seconds(RevealTick);
        }
        yield return Wait.Seconds(RevealPause);
        // Lifted after the last pause, when the cards can be pressed again.
        SetRevealing(false);
        Main.QuestArrowCheck();
    }

    private void SetRevealing(bool isRevealing)
    {
        antiTouch.Visible = isRevealing;
        // Raised over the alert box too, which was added to the same root.
        antiTouch.MoveToFront();
        SetBackKeyLock(isRevealing);
    }

    private void GiveMarketEXP(int exp)
    {
        // The EXP is stored first, so the gauge is redrawn with the new level and target.
        Player.SetMarketEXP(true, exp);
        HoverTextManager.Inst.SpawnHoverText(
            expGage,
            HoverTextType.COST,
            CostTextAniType.GREEN,
            directionUp: true,
            isUp: true,
            exp
        );
        SetMarketEXP();
    }

    private static void SetPopupButtonToggle(bool isOn)
    {
        // SetMarketAlertVisible is given no value, so it is called just when toggle and setting
        // differ. That way DoEnable can set the toggle to the stored setting without changing it.
        if (isOn == GameManager.MarketPopupVisible)
            return;
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        GameManager.Inst.SetMarketAlertVisible();
    }

    private bool IsOpen => Main.GetMainPanel(Main.GetPopUpPanelType()) == this;

    protected override void OnWake()
    {
        // Both ticks keep coming while another panel is open, hence the IsOpen test in each
        // handler. OnDestroy has to remove them with the same key and method.
        TimeManager.Inst.OnSecond(SecondTick.MarketPanel, TickWhileOpen);
        TimeManager.Inst.OnSecond(SecondTick.VideoPanel, CheckAdsWhileOpen);
    }

    protected override void OnDestroy()
    {
        TimeManager.Inst.OffSecond(SecondTick.MarketPanel, TickWhileOpen);
        TimeManager.Inst.OffSecond(SecondTick.VideoPanel, CheckAdsWhileOpen);
    }

    private void TickWhileOpen()
    {
        if (IsOpen)
            TimeTicking();
    }

    private void CheckAdsWhileOpen()
    {
        if (IsOpen)
            AdsCheck();
    }
}
