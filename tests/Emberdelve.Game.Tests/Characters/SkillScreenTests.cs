/*
 * Covers the skill tab: equipping and replacing skills, building them from powder, and upgrading
 * them with gold. Each test prepares its save through AtSkills, opens a skill's panel and taps its
 * buttons, then compares the counts and slots held by the player's data. The two theories set a
 * balance to an exact amount, so that the remainder shows how much was spent.
 */
namespace Emberdelve.Game.Tests.Characters;

public sealed class SkillScreenTests
{
    private static DataManager Player => DataManager.Inst;
    private static SkillIndex[] Skills => [.. SkillDataBox.Inst.GetHeroSkills()];

    [Fact]
    public void A_seventh_skill_replaces_one_and_the_slots_keep_their_order_in_the_save()
    {
        using var game = AtSkills(player => Array.ForEach(Skills[..7], skill => player.SetSkillCount(skill, true, 1)));
        foreach (var skill in Skills[..7])
            game.TapAndSettle(game.OpenSkill(skill).EquipButton);
        game.TapAndSettle(MainUIManager.Inst.GetPanel<ClassSkillInfoBox>().ChangeBox.Lines[3].myButton);
        // Equipping a worn skill takes it off and closes the gap, so 0 and 1 leave 2, 6, 4, 5. The
        // second tap on 0 puts it back at the end, not in its old slot.
        foreach (var skill in (SkillIndex[])[Skills[0], Skills[1], Skills[0]])
            game.TapAndSettle(game.OpenSkill(skill).EquipButton);

        SkillIndex[] expected = [Skills[2], Skills[6], Skills[4], Skills[5], Skills[0]];
        Assert.Equal(expected, Player.GetHeroCard().skillInfo.equipedSkills);
        game.Restart();
        Assert.Equal(expected, Player.GetHeroCard().skillInfo.equipedSkills);
    }

    [Theory]
    [InlineData(10, 4)]
    [InlineData(3, 3)]
    public void Powder_teaches_a_skill_and_then_makes_as_many_copies_as_are_affordable_and_allowed(
        int allowed,
        int made
    )
    {
        using var game = AtSkills(_ => { });
        var skill = Player.GetSkill(Skills[^1]);
        var price = SkillDataBox.Inst.GetPowderToSkillMat(skill.GetSkillTier());
        // Adds just the difference, so that the player holds powder for five builds and 1 over,
        // whatever was there before.
        Player.SetItemCount(true, Enums.skillBuildItem, 5 * price + 1 - Player.GetItemCount(Enums.skillBuildItem));
        var panel = game.OpenSkill(skill.skillIndex);
        game.TapAndSettle(panel.BuildButton);
        Assert.False(panel.EquipButton.Visible || panel.skillBuildPanel.xMaxButton.Visible);

        game.Tap(panel.skillBuildPanel.x1Button);
        // The first build teaches the skill: it gives level 1 and no spare copy, and leaves powder
        // for four more.
        Assert.Equal((1, 0), (skill.skillLev, skill.count));
        // Leaves room for exactly the allowed number of further copies below the skill's cap.
        skill.totalAddedCount = skill.GetMaxCardCount() - allowed;
        game.Tap(panel.skillBuildPanel.xMaxButton);

        // With 10 allowed the powder is the limit: 4 copies, 1 powder left. With 3 allowed the cap
        // is: 3 copies, and price + 1 left, so the x1 button is then off although one more could
        // be paid.
        Assert.Equal((made, (4 - made) * price + 1), (skill.count, Player.GetItemCount(Enums.skillBuildItem)));
        Assert.False(panel.skillBuildPanel.x1Button.Interactable);
        Assert.True(panel.EquipButton.Visible);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void An_upgrade_happens_only_if_the_gold_is_still_there(bool keepsGold, int level)
    {
        using var game = AtSkills(player =>
        {
            player.SetSkillCount(Skills[0], true, 50);
            player.SetCost(CostType.GOLD, true, 1_000_000);
        });
        var panel = game.OpenSkill(Skills[0]);
        var price = Player.GetSkill(Skills[0]).GetUpgradeCost();
        // Taken away after the panel was opened with enough gold. Either exactly the price is
        // left, which the upgrade spends, or nothing, so both cases end at 0 gold and the level
        // alone tells them apart.
        Player.SetCost(CostType.GOLD, false, Player.GetCost(CostType.GOLD) - (keepsGold ? price : 0));

        game.Tap(panel.UpgradeButton.myButton);

        Assert.Equal((level, 0), (Player.GetSkill(Skills[0]).skillLev, Player.GetCost(CostType.GOLD)));
    }

    private static GameDriver AtSkills(Action<DataManager> prepare)
    {
        var game = GameDriver.AtForge(prepare);
        game.TapTab(DownButtonType.SKILL);
        return game;
    }
}
