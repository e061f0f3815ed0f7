/*
 * Buys skills and knights, then upgrades and equips those the player owns. TendParty enters each
 * half only once the guide is past the quest that teaches it and the tab opens. Both halves buy
 * through Roll first and then hand each card with something to do to Tend, and both helpers end
 * with Tidy so that the next press starts from a clear screen.
 */
namespace Emberdelve.Tools;

// Diamonds go on skills and knights, which are then raised and put to work.
public sealed partial class Bot
{
    private const float RevealSeconds = 3;

    private void TendParty()
    {
        // Until then the guide is still showing how this is done.
        if (Quest.GuideIndex > QuestDataBox.Inst.FindIndex(TownQuestType.SKILL_EQUIP) && Open(DownButtonType.SKILL))
            TendSkills();
        if (Quest.GuideIndex > QuestDataBox.Inst.FindIndex(TownQuestType.KNIGHT_EQUIP) && Open(DownButtonType.KNIGHT))
            TendKnights();
    }

    private void TendSkills()
    {
        var (tab, panel) = (MainSkillManager.Inst, Main.GetPanel<ClassSkillInfoBox>());
        // New skills are bought only while fewer than half the slots are filled.
        if (UnitManager.Inst.playerHero.equipedSkills.Count < Enums.SKILL_EQUIP_MAX / 2)
            Roll(tab.x1Button);
        foreach (var column in tab.Columns.Where(column => column.GetTargetSkill().HasThis()))
        {
            var skill = column.GetTargetSkill();
            // Counted anew for each skill, because an earlier one in this loop may have taken the
            // last free slot.
            var equips = !skill.isEquiped && UnitManager.Inst.playerHero.equipedSkills.Count < Enums.SKILL_EQUIP_MAX;
            if (equips || skill.PurchaseAble())
                Tend(column.myButton, panel.UpgradeButton, equips ? panel.EquipButton : null);
        }
    }

    private void TendKnights()
    {
        var (tab, panel) = (MainKnightManager.Inst, Main.GetPanel<KnightPanel>());
        // Comes before the knights are listed, so that a new one is tended in the same visit.
        Roll(tab.purchaseButton);
        foreach (
            var knight in Enum.GetValues<ClassType>()
                .Select(Player.knightInventory.GetKnight)
                .Where(card => card.HasThis())
        )
        {
            var equips = !knight.isEquiped && Player.KnightEquipAble();
            if (equips || knight.PurchaseAble())
                Tend(
                    tab.GetColumn(knight.classType).myButton,
                    panel.UpgradeButton,
                    equips ? panel.ClassEquipButton : null
                );
        }
    }

    private void Roll(PurchaseButton button)
    {
        // Play time is spent on the reveal only if the purchase button could be pressed.
        if (Press(button.myButton))
            game.Play(RevealSeconds);
        Tidy();
    }

    /// <summary>
    /// The card goes first, as it brings up the panel that holds the other two buttons. A null
    /// equip means that the card is already equipped or has no free slot.
    /// </summary>
    private void Tend(Button card, CardUpgradeButton upgrade, Button? equip)
    {
        Press(card);
        Press(upgrade.myButton);
        Press(equip);
        Tidy();
    }
}
