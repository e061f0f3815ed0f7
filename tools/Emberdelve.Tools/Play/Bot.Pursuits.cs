namespace Emberdelve.Tools;

// What the guide shows once and then leaves to the player: treasures, the furnace and the fights beside the stages.
public sealed partial class Bot
{
    private const int AccessoriesPerVisit = 3;
    private const float ForceSeconds = 4;

    /// <summary>
    /// With so many accessories besides those worn, the spare ones are sold: a full bag would stop boxes from opening.
    /// </summary>
    private const int SparesSold = 20;

    private int outings;

    /// <summary>Waits for the end of the fixed chain, whose quests need the same powder, books and gem stones.</summary>
    private void Pursue()
    {
        if (!Quest.isLoopingQuest)
            return;
        if (Open(DownButtonType.ACC))
        {
            WearAccessories();
            SellSpareAccessories();
            BuyTotem();
        }
        if (Open(DownButtonType.FORCE))
            ForceWeaponSlot();
        Tidy();
        Press(Main.downButtonHead.PanelCloseButton);
        TendFurnace();
        // A hunt for the guide needs the gem stones that the other fights would take.
        if (Quest.questType != TownQuestType.KILL_MOB)
            GoOut();
    }

    private void WearAccessories()
    {
        var tab = MainAccManager.Inst;
        Press(tab.menuToggles[(int)AccToggleType.HERO_ACC].myButton);
        var spare = Player
            .GetFullAccCards()
            .Where(card => !card.isEquiped)
            .OrderByDescending(card => card.GetItemTier());
        foreach (var card in spare.Take(AccessoriesPerVisit).ToList())
        {
            if (Player.AccEquipAble() && Press(tab.GetColumn(card)?.myButton))
                Press(Main.GetPanel<AccPanel>().EquipButton);
            Tidy();
        }
    }

    private void SellSpareAccessories()
    {
        var tab = MainAccManager.Inst;
        var spares = Player.GetAccInventory().GetCurrentAccCount() - Player.GetAccInventory().GetEquipedAcc().Count;
        if (spares < SparesSold || !Press(tab.SellAllButton))
            return;
        foreach (var column in tab.sellAllPanel.enableColumns.ToList())
            Press(column.myButton);
        Press(tab.sellAllPanel.SellButton);
        Tidy();
    }

    private void BuyTotem()
    {
        var tab = MainAccManager.Inst;
        var next = Array.FindIndex(Enum.GetValues<TotemType>(), totem => !Player.HasTotem(totem));
        Press(tab.menuToggles[(int)AccToggleType.TOTEM].myButton);
        if (next >= 0 && Press(tab.totemColumns[next].myButton))
            Press(Main.itemInfoPanel.BuyButton);
    }

    private void ForceWeaponSlot()
    {
        Press(Forge.GetToggleButton(MineralToggleType.SMELTING));
        Press(Forge.smeltingBox.GetEquipmentButton(EquipmentType.WEAPON));
        Press(Main.equipInfoPanel.SlotForceButton);
        if (Press(Main.slotForcePanel.ForceButton))
            game.Play(ForceSeconds);
        Press(Main.slotForcePanel.AcceptButton);
    }

    private void TendFurnace()
    {
        var furnace = Main.furnacePanel;
        if (!Press(Main.furnaceButton.myButton))
            return;
        if (Press(furnace.RewardButton))
            return;
        Press(furnace.GetProductButton(ItemIndex.FORCEBOOK_WEAPON));
        Press(furnace.selectBox.Picker.AddMaxButton);
        Press(furnace.selectBox.BuildButton);
    }

    /// <summary>Pays for one fight: every other one is the next round of the stages, the rest go round the other kinds.</summary>
    private void GoOut()
    {
        Action[] kinds =
        [
            () => EnterDungeon(AdventureType.BOSS_DUNGEON),
            () => EnterDungeon(AdventureType.TIME_DUNGEON),
            () => EnterDungeon(AdventureType.LIMIT_DUNGEON),
            Conquer,
            Duel,
        ];
        Tidy();
        if (outings++ % 2 == 1)
            ChallengeNextRound();
        else
            kinds[outings / 2 % kinds.Length]();
    }

    private void EnterDungeon(AdventureType kind)
    {
        var adventure = Main.GetPanel<AdventurePanel>();
        PressSide(MainButtonType.STAGE);
        Press(adventure.toggles[(int)kind].myButton);
        Press(adventure.ShownDungeon?.myButton);
    }

    private void ChallengeNextRound()
    {
        if (PressSide(MainButtonType.STAGE))
            EnterStage(Player.GetStageInventory().GetBestStage());
    }

    private void Conquer()
    {
        var panel = Main.conquerPanel;
        if (!PressSide(MainButtonType.CONQURE))
            return;
        Press(panel.CompleteRewardButton);
        var next = Enum.GetValues<ConqureFieldType>()
            .FirstOrDefault(field => !Player.stageInventory.GetConqureProgress(field).IsClear());
        Press(panel.GetConqureSelectColumn(next).myButton);
        Press(panel.selectBox.myButton);
    }

    private void Duel()
    {
        PressSide(MainButtonType.HERO);
        Press(Main.GetPanel<HeroPanel>().LadderChallangeButton);
        Press(Main.ladderChallangeBox.ChallangeButton);
    }

    private bool PressSide(MainButtonType button) => Press(Main.buttonHead.GetMainButton(button).myButton);
}
