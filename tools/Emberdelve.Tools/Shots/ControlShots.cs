/*
 * Photographs the fight controls in use, in an arena where four skills are equipped, an ally is
 * enlisted and two alerts are raised.
 */
namespace Emberdelve.Tools;

public sealed class ControlShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var arena = new Arena { PartyActs = true };
        MainUIManager.Inst.miniQuestPanel.DoMenuAble(MenuRockType.SKILL_BUTTON);
        MainUIManager.Inst.miniQuestPanel.DoMenuAble(MenuRockType.AUTO_SKILL_BUTTON);
        arena.Equip([.. SkillDataBox.Inst.GetHeroSkills().Take(4)]);
        arena.Enlist(ClassType.SPEAR_MAN);
        arena.Surround(4, radius: 2);
        FightTextManager.Inst.SetLevelUpAlertText();
        FightTextManager.Inst.SetAlertText(
            FieldAlertTextType.INGOT_GET,
            FieldItemSpawnCard.InitIngot(MineralType.STONE, 1)
        );
        arena.Game.Play(3);
        // Left unreleased, so the drag is still held when the picture is taken.
        arena.Game.Drag(new Vector2(800, 700), new(60, 60), release: false);
        yield return "skills";
    }
}
