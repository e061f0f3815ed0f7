/*
 * Photographs the hero's equipment, knights, skills and costumes, first for a player with nothing
 * prepared and then for one stocked by Stock. Beginner and Veteran each have a game of their own;
 * Veteran's four parts share one, so each must leave the screen where the next can begin. The
 * knight and skill parts fill the equip slots first and then equip one more, which brings up the
 * box that asks what to replace.
 */
namespace Emberdelve.Tools;

public sealed class HeroShots : IShotSet
{
    public IEnumerable<string> Play() => Beginner().Concat(Veteran());

    private static IEnumerable<string> Beginner()
    {
        using var game = GameDriver.AtForge(_ => { });
        game.OpenEquipment(EquipmentType.WEAPON);
        yield return "equipment-empty";
        game.Press(Key.Escape);
        game.TapTab(DownButtonType.KNIGHT);
        yield return "knights-empty";
        game.TapTab(DownButtonType.SKILL);
        yield return "skills-empty";
        var skill = game.OpenSkill(SkillDataBox.Inst.GetHeroSkills().First());
        yield return "skill-unowned";
        game.TapAndSettle(skill.BuildButton);
        yield return "build-empty";
        // Two presses, one for the build box and one for the skill panel under it.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.TapTab(DownButtonType.SKILL);
        game.OpenHero();
        yield return "hero-new";
    }

    private static IEnumerable<string> Veteran()
    {
        using var game = GameDriver.AtForge(Stock);
        // The parts are lazy and run in turn on the same game, so what one equips is still in
        // place for the next.
        foreach (var shot in Equipment(game).Concat(Knights(game)).Concat(Skills(game)).Concat(Hero(game)))
            yield return shot;
    }

    private static IEnumerable<string> Equipment(GameDriver game)
    {
        var popup = game.OpenEquipment(EquipmentType.ARMOR);
        // Options 1 and 2 are unlocked before the roll, and option 0 is toggled only after the
        // roll has had 5 seconds.
        game.Tap(popup.Options[1].UnlockButton);
        game.Tap(popup.Options[2].UnlockButton);
        game.Tap(popup.OptionRollButton);
        game.Play(5);
        game.Tap(popup.Options[0].ToggleButton);
        yield return "equipment";
        game.TapAndSettle(popup.PercentageButton);
        yield return "option-odds";
        game.Press(Key.Escape);
    }

    private static IEnumerable<string> Knights(GameDriver game)
    {
        game.TapTab(DownButtonType.KNIGHT);
        // Fills the knight slots, so that equipping one more has to replace another.
        foreach (var knight in Enum.GetValues<ClassType>().Take(Enums.KNIGHT_EQUIP_MAX))
            game.TapAndSettle(game.OpenKnight(knight).ClassEquipButton);
        yield return "knights";
        // With values counted from zero, this is the first knight not equipped above.
        var panel = game.OpenKnight((ClassType)Enums.KNIGHT_EQUIP_MAX);
        yield return "knight";
        game.TapAndSettle(panel.Skills[0].myButton);
        yield return "knight-skill";
        // The skill's info is put away before the equip button is tapped.
        MainUIManager.Inst.SetMiniSkillInfoDisable();
        game.TapAndSettle(panel.ClassEquipButton);
        yield return "knight-change";
        game.TapAndSettle(panel.EquipChangeBox.Lines[0].myButton);
    }

    private static IEnumerable<string> Skills(GameDriver game)
    {
        game.TapTab(DownButtonType.SKILL);
        var skills = SkillDataBox.Inst.GetHeroSkills().ToList();
        foreach (var skill in skills.Take(Enums.SKILL_EQUIP_MAX))
            game.TapAndSettle(game.OpenSkill(skill).EquipButton);
        yield return "skills";
        // The first skill not equipped above; the list must hold more than SKILL_EQUIP_MAX or this
        // index throws.
        var panel = game.OpenSkill(skills[Enums.SKILL_EQUIP_MAX]);
        yield return "skill";
        game.TapAndSettle(panel.BuildButton);
        yield return "build";
        game.Press(Key.Escape);
        game.TapAndSettle(panel.EquipButton);
        yield return "skill-change";
        game.TapAndSettle(panel.ChangeBox.Lines[0].myButton);
        game.TapTab(DownButtonType.SKILL);
    }

    private static IEnumerable<string> Hero(GameDriver game)
    {
        var panel = game.OpenHero();
        game.TapAndSettle(panel.GetButton(HeroType.TYPE_3));
        yield return "costume";
        game.Tap(panel.classCostumBox.CostumEquipButton);
        game.Play(4);
        yield return "hero";
        game.TapAndSettle(panel.GetToggleButton(HeroPanelToggleType.TITLE));
        yield return "titles";
        game.TapAndSettle(panel.DetailButton);
        MainUIManager.Inst.detailPanel.DoInfo(UnitStatsType.DEF);
        game.Play(0.5f);
        yield return "details";
    }

    private static void Stock(DataManager player)
    {
        player.SetCost(CostType.GOLD, true, 1_250_000);
        player.SetCost(CostType.DIA, true, 5_000);
        player.SetItemCount(true, Enums.skillBuildItem, 2_400);
        player.GetUserStats().GuildLevel = Enums.HERO_LADDER_UNLOCK_LEVEL;
        for (var level = 0; level < 7; level++)
            player.GetEquipmentSlotInfo(EquipmentType.ARMOR).AddSlotLevel();
        // The first knight gets level 10 and a count of 0, the tenth level 1 and a count of 27. An
        // eleventh would get level 0.
        foreach (var (i, knight) in player.GetKnightInventory().GetKnightCards().Take(10).Index())
            (knight.level, knight.count) = (10 - i, 3 * i);
        // Levels run from 10 down to 0 and start again at the twelfth skill, while counts keep
        // growing by 2.
        foreach (var (i, skill) in player.GetSkillInventory().GetSkills().Index())
            (skill.skillLev, skill.count) = (10 - i % 11, 2 * i);
        foreach (var costume in Enum.GetValues<HeroType>().Take(9))
            player.AddHeroSkin(costume);
        foreach (var title in Enum.GetValues<HeroTitleType>().Take(7))
            player.AddHeroTitle(title);
    }
}
