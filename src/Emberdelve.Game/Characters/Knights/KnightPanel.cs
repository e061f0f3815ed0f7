/*
 * Shows one knight at a time and passes on the player's wish to equip, remove, swap or upgrade it.
 * SetEnable(KnightCard) stores the card in tempCard and redraws everything from it; the button
 * handlers work on that same card. Changes to the party and the level are left to
 * MainKnightManager. After an upgrade the screen redraws itself through UpdateAll.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One owned knight: its stats and skills, and the buttons that enlist and upgrade it.</summary>
public sealed partial class KnightPanel() : MainPanel(MainPanelType.KNIGHT_INFO)
{
    /// <summary>
    /// Unset until the first SetEnable(KnightCard), and everything below that touches the knight
    /// needs it. MainKnightManager.SetChange also reads it, through GetTempCard, as the knight who
    /// joins.
    /// </summary>
    private KnightCard tempCard = null!;

    /// <summary>The price of the next level.</summary>
    private int tempGold => IsMax() ? 0 : KnightDataBox.Inst.GetKnightPurchaseGolds(GetLevel());

    public KnightCard GetTempCard() => tempCard;

    /// <summary>
    /// Ties each row to its stat once; later updates only pass in new values.
    /// </summary>
    public override void DoInitialize()
    {
        foreach (var (row, stat) in statsTexts.Zip(ShownStats))
            row.Initialize(stat, includeNameText: true);
    }

    public void SetEnable(KnightCard knightCard)
    {
        // Opening is skipped when the screen is already up, so the method can also switch to
        // another knight in place.
        if (!Visible)
            SetEnable(true);
        tempCard = knightCard;
        tempCard.UpdateKnightInfo();
        UpdateAll();
        // The ribbon names the knight shown, so that it never says "Knight" over a wizard.
        frame.Title.Text = tempCard.GetClassNameString();
        // Left open, it could put a knight who is in the party into a second slot.
        EquipChangeBox.SetDisable();
        MainUIManager.Inst.QuestArrowCheck();
    }

    /// <summary>
    /// Closes one layer per press, the innermost first: the slot chooser, then the detail panel,
    /// then this screen.
    /// </summary>
    public override void DoAndroidBack()
    {
        var main = MainUIManager.Inst;
        if (!BackkeyAble())
            return;
        if (EquipChangeBox.Visible)
            EquipChangeBox.SetDisable();
        else if (main.detailPanel.Visible)
            main.DoDetailDisable();
        else
            main.SetPanel(doSFX: true);
    }

    private int GetLevel() => tempCard.GetLevel();

    /// <summary>
    /// tempGold asks this first, so no price is looked up for a level past the last.
    /// </summary>
    private bool IsMax() => tempCard.IsLevelMax();

    private void UpdateAll()
    {
        ClassEquipButton.ShowEquipped(tempCard.isEquiped);
        // Upgrading is this screen's main action, so joining the party is the quieter blue beside it.
        if (!tempCard.isEquiped)
            ClassEquipButton.Sprite = SpriteBox.Inst.GetEquipButtonSprite(EquipStats.CHANGE);
        UpdateOverideGage();
        UpdateStatsBox();
        UpdateSkillBox();
        UpdateForceButton();
    }

    private void UpdateOverideGage()
    {
        foreach (var piece in overidePieces)
            piece.DoGage(KnightDataBox.Inst.GetClassOverideStats(tempCard.classType));
    }

    private void UpdateStatsBox()
    {
        portrait.Show(tempCard);
        TextHelper.Inst.SetLevelText(ClassLevelText, GetLevel());
        // The cast keeps the division from being done in whole numbers, which would give 0 at
        // every level below the maximum. Half the maximum level fills the gauge to 0.5.
        LevelGage.UpdateAll(GetLevel(), Enums.KNIGHT_LEVEL_MAX, (float)GetLevel() / Enums.KNIGHT_LEVEL_MAX);
        // The hero's final stats are an input here, so the same knight shows other numbers once
        // the hero grows.
        var stats = tempCard.GetLastStats(DataManager.Inst.GetHeroCard().GetLastStats());
        foreach (var row in statsTexts)
            row.SetText(stats, isHero: false, updateColor: false);
        powerBox.UpdateText(stats.GetPower());
    }

    private void UpdateSkillBox()
    {
        // The index picks both the skill and its unlock level. Past the knight's last skill
        // ElementAtOrDefault gives null and the cell is hidden; SetEnable makes it visible again
        // for a knight who has that skill.
        foreach (var (i, cell) in classSkillColumns.Index())
        {
            if (tempCard.GetSkillsAll().ElementAtOrDefault(i) is { } skill)
                cell.SetEnable(skill, GetLevel(), Enums.KNIGHT_SKILL_UNLOCK_LEVELS[i], skill.GetSkillLevel());
            else
                cell.Visible = false;
        }
    }

    private void UpdateForceButton()
    {
        gage.ShowCopies(tempCard);
        UpgradeButton.UpdateInfo(tempCard, tempGold);
    }

    /// <summary>
    /// Three outcomes: a knight in the party leaves it, one outside joins if KnightEquipAble allows
    /// it, and otherwise the player picks a slot whose knight gives way.
    /// </summary>
    private void SetEquipButton()
    {
        if (tempCard.isEquiped)
            MainKnightManager.Inst.SetUnEquip(tempCard);
        else if (DataManager.Inst.KnightEquipAble())
            MainKnightManager.Inst.SetEquip(tempCard);
        else
            EquipChangeBox.SetEnable();
    }

    private void DoUpgrade()
    {
        // This check guards the payment, since MainKnightManager.DoUpgrade takes the gold without
        // asking.
        if (!CardUpgradeButton.IsAffordable(tempCard, tempGold))
            return;
        MainKnightManager.Inst.DoUpgrade(tempCard, tempGold);
        TweenHelper.Inst.UpgradeCallback(portrait.Box, UpgradeButton.Box);
        // The level has risen by now, so the price, stats and skill locks all have to be read
        // again.
        UpdateAll();
    }
}
