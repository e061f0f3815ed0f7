/*
 * Spends what the bot has gathered, by pressing the game's own buttons. DoChores is the way in: it
 * levels up, tends the party, trains and smiths unless a quest needs the savings, then learns
 * talents, collects rewards and sets the time of the next round. The chores reach their screen
 * through Open and give up quietly when it is not available.
 */
namespace Emberdelve.Tools;

// What a player does between quests to grow stronger.
public sealed partial class Bot
{
    private const int ForgesPerVisit = 8;
    private const float ForgeSeconds = 1.5f;

    private static MainForceManager Forge => MainForceManager.Inst;

    private static MainUpgradeManager Upgrades => MainUpgradeManager.Inst;

    /// <summary>
    /// GetValues sorts by number, so this starts at the highest-numbered mineral, which Smith takes
    /// as the best.
    /// </summary>
    private static IEnumerable<MineralType> BestMineralsFirst => Enum.GetValues<MineralType>().Reverse();

    private void DoChores()
    {
        Tidy();
        while (Press(Main.playerBox.LevelUpButton)) { }
        // A quest that the arrow still points at may be waiting for the very gold and ore that the chores would use.
        var isSaving =
            Main.questArrow.isEnable
            && Now - questBegan > RetryInterval
            && Quest.questType
                is not (
                    TownQuestType.SMELTING_COUNT
                    or TownQuestType.KILL_MOB
                    or TownQuestType.CLEAR_DUNGEON_STAGE
                    or TownQuestType.CLEAR_DUNGEON_BOSS
                );
        // Saving needs all three conditions: an active arrow, a quest older than RetryInterval,
        // and a type outside the four listed. During a KILL_MOB quest, for instance, the bot goes
        // on spending.
        if (!isSaving)
        {
            TendParty();
            Train();
            Smith();
        }
        LearnTalents();
        Tidy();
        Press(Main.downButtonHead.PanelCloseButton);
        CollectRewards();
        if (InTown)
            Pursue();
        // Set last, so the interval runs from the end of the chores, including the play time spent
        // in them.
        nextChores = Now + ChoreInterval;
    }

    /// <summary>
    /// True if the tab is already showing, in which case its button is not pressed again, or if it
    /// is available and the press succeeded.
    /// </summary>
    private bool Open(DownButtonType tab)
    {
        Tidy();
        var button = Main.downButtonHead.GetButton(tab);
        return Main.GetCurrentDownButtonType() == tab || (button.MenuAble() && Press(button.myButton));
    }

    private void Train()
    {
        if (!Open(DownButtonType.UPGRADE))
            return;
        Press(Upgrades.menuToggles[(int)UpgradeToggleType.GOLD].myButton);
        // Cheapest first. OrderBy reads all costs before the first press, so the order holds even
        // if purchases change them.
        foreach (var row in Upgrades.goldUpgradeColumns.OrderBy(row => row.GetCost()))
            Press(row.xMaxButton);
    }

    private void LearnTalents()
    {
        // The tab is opened last, only when there are points to spend and the menu is available.
        if (
            GuildUpgradeColumn.LeftSP() == 0
            || !Player.MenuAble(MenuRockType.GUILD_UPGRADE)
            || !Open(DownButtonType.UPGRADE)
        )
            return;
        Press(Upgrades.menuToggles[(int)UpgradeToggleType.STAT].myButton);
        foreach (var row in Upgrades.guildUpgradeColumns)
            Press(row.xMaxButton);
    }

    private void Smith()
    {
        if (!Open(DownButtonType.FORCE) || Forge.AutoSmeltWorking())
            return;
        if (Player.MenuAble(MenuRockType.MINERAL_REFINE))
        {
            Press(Forge.GetToggleButton(MineralToggleType.REFINE));
            // The filter is lazy, so the second mineral is checked after the first has been
            // refined.
            foreach (var mineral in BestMineralsFirst.Where(CanRefine).Take(2))
            {
                Press(Forge.GetMineralButton(mineral));
                Press(Forge.refineBox.xMaxButton);
            }
        }
        Press(Forge.GetToggleButton(MineralToggleType.SMELTING));
        ImproveHammer();
        // Ingots are counted anew before each piece, since the last one may have used them up;
        // that check also guarantees that First finds a mineral.
        for (var forged = 0; forged < ForgesPerVisit && BestMineralsFirst.Any(HasIngot); forged++)
        {
            Press(Forge.GetMineralButton(BestMineralsFirst.First(HasIngot)));
            Press(Forge.smeltingBox.forceTrigger);
            // Settles this piece before the next is begun.
            DecideForgedPiece();
            Tidy();
        }

        static bool HasIngot(MineralType mineral) => Player.GetIngotCount(mineral) > 0;

        static bool CanRefine(MineralType mineral) =>
            Player.GetMineralCount(mineral) >= MineralDataBox.Inst.GetRefineMineralCount(mineral);
    }

    private void ImproveHammer()
    {
        if (!Player.MenuAble(MenuRockType.HAMMER_BUTTON) || !Press(Forge.smeltingBox.hammerButton))
            return;
        foreach (var track in Enum.GetValues<HammerUpgradeType>())
            Press(Main.GetPanel<HammerPanel>().GetTrackButton(track));
        Tidy();
    }

    /// <summary>Waits for a piece that is on the anvil, and keeps it if it is the stronger one.</summary>
    private bool DecideForgedPiece()
    {
        if (Forge.smeltingBox.isForcing && !Forge.AutoSmeltWorking())
            game.Play(ForgeSeconds);
        // Without an open popup and a piece there is nothing to decide.
        if (!Forge.changePanelPopup || Forge.smeltingBox.tempForcedCard is not { } piece)
            return false;
        var (panel, worn) = (Forge.equipChangePanel, Player.GetHeroCard().GetEquipedCard(piece.equipmentType));
        // The single | presses both buttons, where || would skip the second after a successful
        // first. A tie is discarded: 120 against 100 is kept, 100 against 100 is not.
        return PowerOf(piece) > PowerOf(worn)
            ? Press(panel.ChangeButton) | Press(panel.AcceptChangeButton)
            : Press(panel.DeleteButton);

        static double PowerOf(EquipmentCard card) => PowerHelper.GetEquipmentPower(card.itemAbilitySheet, 0);
    }
}
