/*
 * Keeps the accessory list and the worn slots in step with what the player owns and wears. List
 * tiles come from a pool and are found by card, while slots look up their card by index. Wearing,
 * unwearing and swapping change the player's data first and then go through EquipCallback, which
 * closes the panel and redraws. The same class sells accessories and lends the rows of the bulk
 * sale.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

// The worn accessories, and the list of all the others.
public sealed partial class MainAccManager
{
    private const int NearlyFullCount = 90;

    /// <summary>
    /// Holds used and idle tiles alike; GetPooling tells them apart.
    /// </summary>
    private readonly List<AccColumn> poolingAccColumns = [];
    /// <summary>
    /// Maps a card to its tile. Worn cards have an entry too, with the tile hidden, so taking one
    /// off needs only an update.
    /// </summary>
    private readonly OrderedDictionary<AccCard, AccColumn> enableAccColumns = [];
    private readonly List<SellAllAccColumn> poolingSellAllColumns = [];
    private AccSortType accSortType;

    public void UpdateCountText()
    {
        var count = Player.GetAccInventory().GetCurrentAccCount();
        CountText.Text = TextHelper.Counter(count, Enums.ACC_COUNT_MAX, "{0} / {1}");
        // The full count is tested first, so that a full inventory shows red and not the yellow of
        // a nearly full one.
        CountText.Color = count switch
        {
            >= Enums.ACC_COUNT_MAX => Theme.Bad,
            >= NearlyFullCount => Color.Yellow,
            _ => Color.White,
        };
        emptyHint.Visible = count == 0;
    }

    public void UpdateEquipColumns() => Array.ForEach(accEquipColumns, column => column.UpdateInfo());

    public void UpdateColumns()
    {
        // Adds tiles for cards that lack one and refreshes the rest. It takes none away; that is
        // left to RemoveColumns.
        foreach (var card in Player.GetFullAccCards())
            (GetColumn(card) ?? SpawnedColumn(card)).UpdateInfo();
        UpdateCountText();
    }

    public void AddColumn(AccCard card)
    {
        if (enableAccColumns.ContainsKey(card))
            return;
        SpawnedColumn(card);
        UpdateCountText();
        // Sorting can wait while the list is out of view, because ShowAccessories sorts when it
        // shows it.
        if (Main.GetCurrentDownButtonType() == DownButtonType.ACC && tempToggleType == AccToggleType.HERO_ACC)
            SortAccColumns(accSortType);
    }

    public void RemoveColumn(AccCard card) => RemoveColumns([card]);

    public void RemoveColumns(AccCard[] cards)
    {
        foreach (var card in cards)
        {
            // A card without a tile is skipped. A tile that is found goes idle and can serve
            // another card.
            if (enableAccColumns.Remove(card, out var column))
                column.SetDisable();
        }
        UpdateCountText();
    }

    public void SortAccColumns(AccSortType sort)
    {
        accSortType = sort;
        // Toggles are matched by position, so their order has to follow that of AccSortType.
        foreach (var (index, toggle) in sortToggles.Index())
            toggle.SetToggled(index == (int)sort);
        var cards = enableAccColumns.Keys;
        // Tiers run from high to low when they lead, but from low to high within a stat type. The
        // force level, rising, settles ties in both.
        var sorted =
            sort == AccSortType.TIER_FIRST
                ? cards.OrderByDescending(card => card.GetItemTier()).ThenBy(card => card.GetStatsType())
                : cards.OrderBy(card => card.GetStatsType()).ThenBy(card => card.GetItemTier());
        // Each tile in turn becomes the last child, so moving A, B and C leaves them in that
        // order.
        foreach (var card in sorted.ThenBy(card => card.ForceLevel))
            enableAccColumns[card].Box.MoveToFront();
    }

    public AccColumn? GetColumn(AccCard card) => enableAccColumns.GetValueOrDefault(card);

    public AccEquipColumn? GetEquipColumn(AccCard card) => Array.Find(accEquipColumns, slot => slot.accCard == card);

    /// <summary>Where the guide's arrow points: a listed accessory, or else a worn one.</summary>
    public Box? GetQuestAllowRect() =>
        poolingAccColumns.Find(column => column.Visible)?.Box
        ?? Array.Find(accEquipColumns, slot => slot.accCard is not null)?.Box;

    public void SetEquip(AccCard card)
    {
        Player.SetAccEquip(card);
        Player.DoQuest(TownQuestType.ACC_EQUIP, 1);
        EquipCallback(card);
    }

    public void SetUnEquip(AccCard card)
    {
        Player.SetAccUnEquip(card);
        Player.DoQuest(TownQuestType.ACC_EQUIP, 1);
        EquipCallback(card);
        // Flashes after the callback, whose update has made the tile visible again.
        GetColumn(card)?.DoFlash();
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
    }

    /// <summary>Puts the accessory of the info panel in place of a worn one.</summary>
    public void SetAccChange(int slotIndex)
    {
        // Both cards are read before the swap, since afterwards the slot no longer holds the worn
        // one.
        var (worn, chosen) = (Player.GetEquipedAccCard(slotIndex), Main.GetPanel<AccPanel>().GetTempCard());
        Player.DoInsertAcc(worn, chosen);
        GetColumn(worn)?.UpdateInfo();
        GetColumn(worn)?.DoFlash();
        EquipCallback(chosen);
    }

    public void ForceCallback(AccCard card, bool succeeded)
    {
        GetColumn(card)?.UpdateInfo();
        GetEquipColumn(card)?.UpdateInfo();
        // The hero is recalculated only if the level rose on an accessory in use.
        if (succeeded && card.isEquiped)
            UnitManager.Inst.HeroUpgradeCallback(popUp: true);
    }

    public void DoSell(AccCard card, Box rect)
    {
        var price = Sell(card, CostBoxAnimationLevel.UPPER);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        FloatGain(CostType.GOLD, price.Gold, CostTextAniType.YELLOW);
        FloatGain(CostType.SOUL_STONE, price.Souls, CostTextAniType.GREEN);
        price.Announce();
        Main.SetPanel(doSFX: true);

        void FloatGain(CostType currency, int amount, CostTextAniType colour) =>
            HoverTextManager.Inst.SpawnGainText(rect, colour, currency, amount);
    }

    /// <summary>Sells without a sound or a message, to make room.</summary>
    public void DoSellFromAuto(AccCard card) => Sell(card, CostBoxAnimationLevel.NONE);

    public void SetAccSellAllBoxEnable() => sellAllPanel.SetEnable();

    public void SetAccSellAllBoxDisable() => sellAllPanel.SetDisable();

    public void DoSellAllLockPopup() =>
        Main.DoWarningText(WarningTextLockType.HERO_LEVEL, AccDataBox.AccSellAllLockLevel);

    /// <summary>Lends a row of a bulk sale, as the last child of a box.</summary>
    public SellAllAccColumn GetSellAllColumn(Box parent)
    {
        // Takes an idle row before making a new one. The caller must fill the row before asking
        // for another, or it may get the same one.
        var column = poolingSellAllColumns.Find(pooled => !pooled.GetPooling());
        if (column is null)
            poolingSellAllColumns.Add(column = new());
        parent.AddChild(column.Box).MoveToFront();
        return column;
    }

    public void DisableSellAllColumns() => poolingSellAllColumns.ForEach(column => column.SetDisable());

    /// <summary>
    /// Lets go of the rows that no bulk sale shows. A sale shows a row for each spare treasure, and rows kept from one
    /// sale to the next were as many as the most treasures ever offered at once, for the rest of the game.
    /// </summary>
    public void GiveBackSellAllColumns()
    {
        // Destroys the boxes while the list still holds their rows; the same test then drops those
        // rows.
        foreach (var column in poolingSellAllColumns.Where(column => !column.GetPooling()))
            column.Box.Destroy();
        poolingSellAllColumns.RemoveAll(column => !column.GetPooling());
    }

    private void ShowAccessories()
    {
        UpdateEquipColumns();
        // Tiles have to exist before the sort, which only orders those already in the map.
        UpdateColumns();
        SortAccColumns(accSortType);
        UpdateSellAllButton();
    }

    private void UpdateSellAllButton() =>
        SellAllLockBox.Visible = Player.GetGuildLevel() < AccDataBox.AccSellAllLockLevel;

    private AccColumn SpawnedColumn(AccCard card)
    {
        var column = poolingAccColumns.Find(pooled => !pooled.GetPooling());
        if (column is null)
        {
            poolingAccColumns.Add(column = new());
            // A new tile joins the list's box once; a reused one is still there.
            ColumnHead.Holding(column);
        }
        column.SetEnable(card);
        // The card must not have a tile yet, or the old one would stay in use with no entry
        // leading to it. Both callers check this.
        return enableAccColumns[card] = column;
    }

    private void EquipCallback(AccCard card)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_ACCEPT);
        Main.SetPanel(doSFX: true);
        // The slots are redrawn before the flash below. After an unequip no slot holds the card,
        // so none flashes.
        UpdateEquipColumns();
        GetColumn(card)?.UpdateInfo();
        Main.QuestArrowCheck();
        GetEquipColumn(card)?.DoFlash();
        UnitManager.Inst.HeroUpgradeCallback(popUp: true);
    }

    private AccPrice Sell(AccCard card, CostBoxAnimationLevel animation)
    {
        // A worn accessory is taken off first, so the slot and the hero are updated before the
        // card is removed.
        if (card.isEquiped)
            SetUnEquip(card);
        var price = AccPrice.Of(card);
        price.Grant(animation);
        Player.RemoveAccCard(card);
        UpdateCountText();
        return price;
    }
}
