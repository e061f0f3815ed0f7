/*
 * Changes the player's saved state directly, for testing: currencies, items, upgrades, equipment,
 * stages, skills, knights and accessories. The methods write through DataManager, and some also
 * redraw the part of the screen they touch, such as the cost boxes or the hammer box. Others, such
 * as SetRunes, Equip, SetStages and SetTotems, leave the screen alone, so Refresh is to be called
 * after them. The managers are reached through their Inst at the time of the call and must exist
 * by then.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>What the makers' tools do to the player's state.</summary>
public static class Cheats
{
    private static DataManager Player => DataManager.Inst;
    private static MainUIManager Screen => MainUIManager.Inst;

    /// <summary>
    /// Runs the action in order of the enum's values. Two names for one value would run it twice,
    /// as Enum.GetValues returns both.
    /// </summary>
    public static void Each<T>(Action<T> act)
        where T : struct, Enum => Array.ForEach(Enum.GetValues<T>(), act);

    public static void Grant(CostType currency, int amount)
    {
        Player.SetCost(currency, true, amount);
        Screen.CenterPopUp(new CostStruct(currency, amount));
        ShowCost(currency);
    }

    public static void Grant(int amount, params ItemIndex[] items)
    {
        foreach (var item in items)
        {
            Player.SetItemCount(true, item, amount);
            Screen.CenterPopUp(item, amount);
        }
    }

    public static void Grant(ItemBoxType box, int amount)
    {
        Player.SetItemBoxCount(box, true, amount);
        Screen.CenterPopUp(box, amount);
    }

    public static void Grant(MineralType ingot, int amount)
    {
        Player.SetIngot(ingot, true, amount);
        Screen.CenterPopUp(new MineralStruct(ingot, amount, isIngot: true));
    }

    public static void ClearCosts()
    {
        // Zeroes the amounts but keeps the array, whose length the rest of the game relies on; the
        // boxes are redrawn afterwards so that they show the zeros.
        Array.Clear(Player.userStats.Costs);
        Each<CostType>(ShowCost);
    }

    public static void ClearPurchases()
    {
        Player.inappInventory.inappPurchased.Clear();
        Array.Clear(Player.inappInventory.inappRepurchaseCount);
        // The flag must be down before UpdateNoADS is called, so that the screen follows the new
        // value.
        Player.userStats.NoADS = false;
        Screen.UpdateNoADS();
    }

    public static void ClearOfferWaits()
    {
        var offers = Player.inappInventory;
        offers.IngotPopupCoolTime =
            offers.noAdsCoolTime =
            offers.BoxPopupCoolTime =
            offers.MineralScrollPopupCoolTime =
                0;
    }

    public static void OpenMenus()
    {
        Each<MenuRockType>(Player.AddMenuAble);
        Screen.UpdateMenuLock();
        Screen.buttonHead.UpdateLocked();
    }

    /// <summary>
    /// Replaces the whole string with one character for each pair of rune level and rune type: 3
    /// levels and 4 types would give 12 characters, all '1' or all '0'.
    /// </summary>
    public static void SetRunes(bool on) =>
        Player.runeInventory.runeSlotString = new(
            on ? '1' : '0',
            Enum.GetValues<RuneLevel>().Length * Enum.GetValues<RuneTypes>().Length
        );

    /// <summary>
    /// Shuffles the slot's items of this tier and takes the first, which makes the choice random.
    /// The tier needs at least one item for every slot, or the index fails.
    /// </summary>
    public static void Equip(EquipmentTier tier) =>
        Equip(slot => Enums.ShuffleList([.. EquipDataBox.Inst.PickByTier(slot, tier)])[0]);

    /// <summary>
    /// Builds a fresh card for each slot from the item number that itemOf returns, and rolls its
    /// abilities before the hero accepts it, so no card without abilities is put on.
    /// </summary>
    public static void Equip(Func<EquipmentType, int> itemOf) =>
        Each<EquipmentType>(slot =>
        {
            var card = new EquipmentCard(slot, itemOf(slot));
            card.GenerateNewAbility();
            Player.GetHeroCard().equipInfo.AcceptChange(card);
        });

    public static void FinishEverything()
    {
        Equip(EquipmentTier.TIER_20);
        SetRunes(on: true);
        Array.Fill(Player.userStats.ArtifactCounts, 10);
        Each<RandomRelicType>(relic =>
        {
            // A relic gets newly rolled abilities first and is then marked as owned.
            var card = Player.GetRelicCard(relic);
            card.SetAbilityRanges(card.GenerateRandoms());
            card.SetGotThis();
        });
    }

    public static void SetStages(bool cleared)
    {
        foreach (var (index, stage) in Player.stageInventory.stageProgresses.Index())
        {
            // The first stage stays open even when the rest are closed, so the player is left with
            // a stage to stand on. Clears are wiped or filled for all stages, the first included.
            stage.hasThis = cleared || index == 0;
            Array.Fill(stage.stageClears, cleared);
        }
    }

    public static void SetTotems(int level)
    {
        // The three totem families are separate arrays, and every entry in them gets the same
        // level.
        foreach (
            var family in new[] { Player.userStats.expTotems, Player.userStats.goldTotems, Player.userStats.perTotems }
        )
            Array.Fill(family, level);
    }

    public static void ClearInfinityUpgrades()
    {
        Array.Clear(Player.userStats.infinityUpgrades);
        Array.Clear(Player.userStats.infinityRewarded);
        // Clearing also wiped entry 0, which has to be true again at the start, so this must
        // follow the clear.
        Player.userStats.infinityRewarded[0] = true;
        MainUpgradeManager.Inst.UpdateInfinityUpgrade();
    }

    public static void ClearSlotOptions()
    {
        // An empty socket is written as the option NONE at the lowest tier, not as null.
        foreach (var socket in Player.heroInventory.equipmentSlotInfos.SelectMany(slot => slot.equipmentSlotPieces))
            socket.SetOption(new(SlotOptionType.NONE, ItemTier.TIER_1));
    }

    public static void ClearHammer()
    {
        Array.Clear(Player.userStats.HammerUpgradeLevels);
        Player.userStats.HammerFlameLevel = 0;
        MainForceManager.Inst.smeltingBox.UpdateHammerBox();
    }

    /// <summary>Sets every skill's level; at level 0 a skill is also taken off and forgotten.</summary>
    public static void SetSkills(int level)
    {
        // The spare count drops to 0 at any level, while the total survives unless the level is 0.
        // A skill with count 3 and total 12 becomes level 5, count 0, total 12 after SetSkills(5),
        // but 0, 0, 0 after SetSkills(0).
        foreach (var skill in SkillDataBox.Inst.GetHeroSkills().Select(Player.GetSkill))
        {
            // Taken off through the manager while the skill still has its old level, before the
            // fields are overwritten.
            if (level == 0 && skill.isEquiped)
                MainSkillManager.Inst.SetUnEquip(skill.skillIndex);
            (skill.skillLev, skill.count, skill.totalAddedCount) = (level, 0, level == 0 ? 0 : skill.totalAddedCount);
        }
    }

    /// <summary>Sets every knight's level; at level 0 a knight is also sent away and forgotten.</summary>
    public static void SetKnights(int level)
    {
        foreach (var knight in KnightInventory.Classes.Select(Player.knightInventory.GetKnight))
        {
            // Knights are sent away by the card itself, where skills go by their index; here too
            // it happens before the level is reset.
            if (level == 0 && knight.isEquiped)
                MainKnightManager.Inst.SetUnEquip(knight);
            (knight.level, knight.count, knight.totalAddedCount) = (level, 0, level == 0 ? 0 : knight.totalAddedCount);
        }
    }

    public static void ClearAccessories()
    {
        // Works on a copy, since the loop removes cards from the player's collection while walking
        // it.
        foreach (var card in Player.GetFullAccCards().ToList())
        {
            // A worn card is taken off before it is removed, so that no slot is left holding a
            // card the player no longer has.
            if (Player.IsEquipedAcc(card))
                Player.SetAccUnEquip(card);
            Player.RemoveAccCard(card);
        }
    }

    /// <summary>Brings the party and the screens up to date with whatever was changed.</summary>
    public static void Refresh()
    {
        UnitManager.Inst.UpdateAll();
        Screen.UpdatePowerText();
        Screen.UpdateTopPlayerInfo();
        Screen.topPlayerBox.UpdateLevelText();
        Screen.playerBox.UpdatePlayerInfo();
        Screen.playerBox.UpdateEXPText();
        Screen.playerBox.UpdateButton();
        Screen.UpdateMiniQuest();
        // A level opens menus as well as the guide does.
        Screen.UpdateMenuLock();
        Screen.buttonHead.UpdateLocked();
        Screen.UpdateStageNameText();
        FightUIManager.Inst.UpdateTownLevelBox();
        MainUpgradeManager.Inst.UpdateGoldUpgradeColumns();
        MainSkillManager.Inst.UpdateSkillColumns();
        MainKnightManager.Inst.UpdateColumns();
        MainAccManager.Inst.UpdateColumns();
    }

    /// <summary>
    /// Redraws one currency box without animation; callers write the new amount first.
    /// </summary>
    private static void ShowCost(CostType currency) =>
        Screen.UpdateCostBox(currency, CostBoxAnimationLevel.NONE, 0, false);
}
