/*
 * Runs the forging of stones into the sockets of a set, along with choosing, unlocking, equipping
 * and resetting sets. The shown set and the chosen stone are the panel's own state, while the
 * pieces, the set in use and the stock belong to the player's data. DoForce rolls the result and
 * takes the stone at once, but the socket is written a second later by ForceAnimatingComplete.
 * Between the two, SetBusy locks the panel. Handlers that change a set end in UpdateAll, often
 * through SetToggle, which redraws from the player's data.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>Fills the nine sockets of a set with stones. A failed socket stays blocked until the set is reset.</summary>
public sealed partial class HyperForcePanel() : MainPanel(MainPanelType.HYPER_FORCE)
{
    /// <summary>
    /// Only delays the reveal: the result is already rolled when this wait begins.
    /// </summary>
    private const float SuspenseSeconds = 1f;
    private const float BounceScale = 0.975f;

    /// <summary>
    /// The order matters in three places: stone choices are found by position, the powder box takes
    /// its tabs from it, and FindAbleItems prefers the later entries.
    /// </summary>
    internal static readonly ItemIndex[] forceStones =
    [
        ItemIndex.HYPER_FORCE_STONE_100,
        ItemIndex.HYPER_FORCE_STONE_60,
        ItemIndex.HYPER_FORCE_STONE_30,
        ItemIndex.HYPER_FORCE_STONE_10,
    ];

    /// <summary>
    /// Moves with the tabs, and becomes the set in use only through DoEquip.
    /// </summary>
    private int tempToggleIndex;
    /// <summary>
    /// Null while nothing is chosen, which UpdateAll leaves so only if no stone is in stock.
    /// </summary>
    private ItemIndex? forceTargetItemIndex;

    private static DataManager Player => DataManager.Inst;
    private static UserStats Stats => Player.GetUserStats();

    /// <summary>The set that is shown, which need not be the one in use.</summary>
    public HyperForceEntity GetCurrentEntity() => Stats.GetHyperForceEntity(tempToggleIndex);

    public ItemIndex? GetForceTargetItemIndex() => forceTargetItemIndex;

    public override void DoEnable()
    {
        base.DoEnable();
        SetBusy(false);
        powderPurchaseBox.Visible = acceptResetBox.Visible = togglePurchaseBox.Visible = false;
        // Cleared before SetToggle, whose refresh would otherwise keep the former choice while it
        // is in stock. Each opening thus starts from the default stone.
        forceTargetItemIndex = null;
        SetToggle(Stats.GetHyperForceToggle());
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // The first open box takes the key. With none open, the panel closes unless a forging has
        // locked it.
        if (
            Array.Find<IPanelObject>(
                [powderPurchaseBox, acceptResetBox, togglePurchaseBox],
                box => box.GetPanelEnable()
            ) is
            { } open
        )
            open.Visible = false;
        else if (!GetBackKeyLock())
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    public void SetToggle(int page)
    {
        tempToggleIndex = page;
        TweenHelper.Inst.BounceObject(TopBoxRect, 0.3f, new(BounceScale), Ease.OutSine);
        UpdateAll();
    }

    /// <summary>
    /// Repaints the forging area only, since a choice of stone changes neither the sockets nor the
    /// bonus of the set.
    /// </summary>
    public void SetItemToggle(ItemIndex? stone)
    {
        forceTargetItemIndex = stone;
        TweenHelper.Inst.BounceObject(ForceBoxRect, 0.3f, new(BounceScale), Ease.OutSine);
        UpdateItemSelects();
    }

    public void DoEquip()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_ACCEPT);
        Stats.SetHyperForceToggle(tempToggleIndex);
        PowerUpdate();
        // The index stays the same. The call is for the bounce and the refresh, which disables the
        // equip button and marks the tab as equipped.
        SetToggle(tempToggleIndex);
    }

    public void DoForce()
    {
        var (set, socket) = (GetCurrentEntity(), GetCurrentEntity().GetEmptySocketIndex());
        // Stops when no stone is chosen, the stone is out of stock, the set has no empty socket (a
        // negative index), or an earlier result is still pending. The lock tested here is the one
        // that SetBusy sets, so a second call cannot spend another stone meanwhile.
        if (forceTargetItemIndex is not { } stone || Player.GetItemCount(stone) < 1 || socket < 0 || GetBackKeyLock())
            return;
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
        SetBusy(true);
        // Rolled before the wait, so the animation cannot influence the result.
        var isSuccess = Enums.CalculatePercentage(MineralDataBox.Inst.GetForcePercentage(stone));
        Player.SetItemCount(add: false, stone, 1);
        HoverTextManager.Inst.SpawnSpent(GetItemSelect(stone).Box, 1);
        SoundManager.Inst.DoSFX(SoundSFXType.START_INGOT_FORCE);
        // Stays off until the closing UpdateAll, where UpdateItemSelects decides anew.
        ForceButton.Interactable = false;
        MainUIManager.Inst.QuestArrowCheck();
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.ACC_FORCE_START, hyperForceSockets[socket].Box);

        // Looks the table up backwards, from stone to socket state. First throws if a stone has no
        // state there, so a new stone needs an entry in StatusToItem as well as in forceStones.
        var state = isSuccess
            ? HyperForceEntity.StatusToItem.First(pair => pair.Value == stone).Key
            : HyperForceStats.FAILED;
        // The set and the socket index are captured now, so the piece goes to the set it was
        // rolled for, whichever set is current when the grant comes.
        PendingGrants.Inst.Hold(this, () => ForceAnimatingComplete(set, new(socket, state)));
        After(SuspenseSeconds, () => PendingGrants.Inst.Grant(this));
    }

    /// <summary>Refreshes the whole panel from the player's state.</summary>
    public void UpdateAll()
    {
        foreach (var toggle in toggles)
            toggle.UpdateInfo(shownIndex: tempToggleIndex);
        EquipButton.Interactable = tempToggleIndex != Stats.GetHyperForceToggle();
        // With nine sockets, nine empty ones leave nothing to reset. One filled or failed socket
        // brings the count to eight and enables the button.
        ResetButton.Interactable = GetCurrentEntity().GetEmptyCount() < hyperForceSockets.Length;
        PowerCountText.Text = $"{Player.GetItemCount(ItemIndex.HYPER_FORCE_POWDER):N0}";
        UpdatePower();
        UpdateSockets();
        // Chosen again on each refresh, because stock may have changed, and before
        // UpdateItemSelects, which draws the choice.
        forceTargetItemIndex = FindAbleItems();
        UpdateItemSelects();
    }

    /// <summary>
    /// Called whenever the bonus may have changed: on equipping, after a successful forging and
    /// after a reset.
    /// </summary>
    private static void PowerUpdate()
    {
        UnitManager.Inst.OptionCallback();
        MainUIManager.Inst.UpdatePowerText();
    }

    /// <summary>
    /// The current choice is appended last, so it wins while it is in stock. If the 60 stone has
    /// run out and the 100 and 30 stones are held, the last match is 30. The cast to a nullable
    /// type makes the result null when nothing is held, where the plain enum would give its zero
    /// value.
    /// </summary>
    private ItemIndex? FindAbleItems() =>
        forceStones
            .Cast<ItemIndex?>()
            .Append(forceTargetItemIndex)
            .LastOrDefault(stone => stone is { } held && Player.GetItemCount(held) > 0);

    private void ForceAnimatingComplete(HyperForceEntity set, HyperForcePiece piece)
    {
        var (socket, isSuccess) = (hyperForceSockets[piece.Index], piece.ForceStats != HyperForceStats.FAILED);
        // Stored before PowerUpdate, so that the recalculation counts the new piece.
        set.SetSocket(piece.Index, piece);
        SoundManager.Inst.DoSFX(isSuccess ? SoundSFXType.FORCE_SUCCESS : SoundSFXType.FORCE_FAILED);
        UIParticleManager.Inst.SpawnParticle(
            isSuccess ? UIParticleIndex.ACC_FORCE_SUCCESS : UIParticleIndex.ACC_FORCE_FAILED,
            socket.Box
        );
        // A failed piece skips the power update, but still uses up the socket, frees the panel and
        // counts for the quest.
        if (isSuccess)
        {
            socket.DoFlash();
            PowerUpdate();
        }
        SetBusy(false);
        Player.DoQuest(TownQuestType.HYPER_FORCE_QUEST, 1);
        UpdateAll();
    }

    /// <summary>
    /// The lock stops the back key and a second DoForce, and the cover stops touches. They must
    /// change together, or one way of leaving would stay open during the wait.
    /// </summary>
    private void SetBusy(bool isBusy)
    {
        SetBackKeyLock(isBusy);
        AntiTouchPanel.Visible = isBusy;
    }

    private void DoToggle(int set)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // An unlocked set is only shown, not put in use. For a locked one the purchase is offered.
        if (Stats.GetHyperForceEntity(set).toggleStats == HyperForceToggleStats.FREE)
        {
            SetToggle(set);
            return;
        }
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        unlockButton.SetPrice(CostType.DIA, MineralDataBox.Inst.GetHyperForceToggleCost());
        togglePurchaseBox.Ask(ExtraTextType.HYPER_FORCE_ADD_EXTRA_SLOT.Text(), () => TogglePurchaseCallback(set));
    }

    private void TogglePurchaseCallback(int set)
    {
        var price = MineralDataBox.Inst.GetHyperForceToggleCost();
        // Price and funds are read again at the moment of confirmation. If the funds fall short,
        // nothing is spent and the set stays locked.
        if (!Player.PurchaseAble(CostType.DIA, price))
            return;
        Player.SetCost(CostType.DIA, add: false, price, CostBoxAnimationLevel.LOWER);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.LEVEL_UP, TopBoxRect);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_DIA, TopBoxRect);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        // Unlocked before SetToggle, so that the refresh draws the tab without its lock and price.
        Stats.GetHyperForceEntity(set).SetToggleStats(HyperForceToggleStats.FREE);
        SetToggle(set);
    }

    private void DoReset()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        acceptResetBox.Ask(ExtraTextType.HYPER_FORCE_RESET_ACCEPT.Text(), ResetComplete);
    }

    private void ResetComplete()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
        // Works on the shown set, which need not be the equipped one. The pieces go before
        // PowerUpdate, so that the lost bonus is left out.
        GetCurrentEntity().ResetPieces();
        foreach (var socket in hyperForceSockets)
            socket.DoFlash();
        PowerUpdate();
        SetToggle(tempToggleIndex);
    }

    private void DoRanking()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        MainUIManager.Inst.SetPanel(MainPanelType.RANKING);
        MainUIManager.Inst.GetPanel<RankingPanel>().ShowRanking(RankingType.HYPER_FORCE);
    }

    private void UpdateSockets()
    {
        var set = GetCurrentEntity();
        foreach (var (index, socket) in hyperForceSockets.Index())
            socket.UpdateInfo(set.GetPiece(index), isTargeted: index == set.GetEmptySocketIndex());
    }

    private void UpdatePower()
    {
        var (bonus, points) = (GetCurrentEntity().GetFullAbility(), GetCurrentEntity().GetFullPoint());
        TextHelper.Inst.SetAbiStrings(CurrentAllPerText, MineralDataBox.hyperForceAbilityTarget, bonus);
        // The bonus is a sum of fractions, so it is compared with zero within a tolerance.
        CurrentAllPerText.Gradient = Enums.Approximately(bonus, 0f) ? null : ColorBox.Inst.Damaged_Normal;
        (PointText.Text, PointText.Gradient) = ($"{points:N0}", points > 0 ? ColorBox.Inst.EXP : null);
    }

    private void UpdateItemSelects()
    {
        var (rules, texts, colours) = (MineralDataBox.Inst, TextHelper.Inst, ColorBox.Inst);
        var chosen = forceTargetItemIndex;
        foreach (var stone in forceStones)
            GetItemSelect(stone).SetEnable(stone, isChosen: stone == chosen, needsStock: true);
        SelectPowerAddsText.Text = chosen is null
            ? ""
            : "+" + texts.GetPercentageString(rules.GetHyperForceAdds(chosen.Value));
        SelectPowerAddsText.Gradient = chosen switch
        {
            null or ItemIndex.HYPER_FORCE_STONE_100 => null,
            ItemIndex.HYPER_FORCE_STONE_60 => colours.Damaged_Normal,
            _ => colours.HPPLUS,
        };
        SelectPerText.Text = chosen is null ? "" : texts.GetPercentageString(rules.GetForcePercentage(chosen.Value));

        // A missing stone is reported before a full set, so a full set without stones in stock
        // reads as not enough. Only the last case enables the button.
        var caption =
            chosen is null ? ExtraTextType.HYPER_FORCE_UNALBE_NOTENOUGH
            : GetCurrentEntity().GetEmptyCount() == 0 ? ExtraTextType.HYPER_FORCE_UNALBE_ISFULL
            : ExtraTextType.REINFORCE;
        (ForceButton.Caption.Text, ForceButton.Interactable) = (caption.Text(), caption == ExtraTextType.REINFORCE);
        MainUIManager.Inst.QuestArrowCheck();
    }
}
