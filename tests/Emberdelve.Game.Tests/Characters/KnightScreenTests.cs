/*
 * Checks how knights are drawn, equipped, exchanged and upgraded, through the knight tab and the
 * panel that opens from it. Most of the setup goes through AtKnights, which prepares the save and
 * opens the tab; WithFullParty builds on it and fills every party slot, so that one more equip has
 * to ask whom to replace. The draw test starts instead from a game with diamonds and no knights.
 * Results are read from the equipped list, the units in the field and the labels on show.
 */
namespace Emberdelve.Game.Tests.Characters;

public sealed class KnightScreenTests
{
    private static readonly ClassType[] Classes = Enum.GetValues<ClassType>();

    private static DataManager Player => DataManager.Inst;
    private static List<ClassType> Party => Player.GetHeroCard().GetEquipedKnightTypes();

    [Fact]
    public void The_party_follows_equips_changes_and_unequips_into_the_field_and_the_save()
    {
        using var game = WithFullParty();

        var panel = game.OpenKnight(Classes[5]);
        game.TapAndSettle(panel.ClassEquipButton);
        game.TapAndSettle(panel.EquipChangeBox.Lines[2].myButton);
        game.TapAndSettle(game.OpenKnight(Classes[0]).ClassEquipButton);

        ClassType[] expected = [Classes[1], Classes[5], Classes[3], Classes[4]];
        Assert.Equal(expected, Party);
        // Both sides are sorted because the field is a dictionary whose keys promise no order; the
        // slot order is checked on the party alone.
        Assert.Equal(expected.Order(), UnitManager.Inst.GetEnableKnights().Keys.Select(card => card.classType).Order());
        game.Restart();
        Assert.Equal(expected, Party);
    }

    /// <summary>
    /// Counts labels by their exact text and leaves out hidden ones, so a slot or class that
    /// changes its label drops out of the count.
    /// </summary>
    private static int Shown(string text) =>
        MainKnightManager.Inst.Box.Descendants().OfType<Label>().Count(label => label.IsShown && label.Text == text);

    [Fact]
    public void A_drawn_knight_joins_the_party_and_attacks()
    {
        using var game = GameDriver.WithDiamonds(1000);
        game.ClosePopups();
        game.TapTab(DownButtonType.KNIGHT);
        // Before the first draw the party's slots say that they are free, and each class how it is won.
        Assert.Equal((5, 12), (Shown("Empty slot"), Shown("By summoning")));
        game.TapAndSettle(game.Roll(MainKnightManager.Inst.purchaseButton.myButton).AcceptButton);
        // The draw is not known in advance, so the test looks for the one class that is now owned.
        var drawn = Classes.First(knight => Player.knightInventory.GetKnight(knight).HasThis());
        game.TapAndSettle(game.OpenKnight(drawn).ClassEquipButton);
        // One slot is taken and one class won, so each count falls by one, from 5 to 4 and from 12
        // to 11.
        Assert.Equal((4, 11), (Shown("Empty slot"), Shown("By summoning")));

        var unit = Assert.Single(UnitManager.Inst.GetEnableKnights().Values);
        game.PlayUntil(() => unit.heroBody.ani.State == Enums.ANI_DEFAULTATTACK);
    }

    [Fact]
    public void The_change_box_does_not_outlast_its_knight_and_escape_closes_it_first()
    {
        using var game = WithFullParty();
        var panel = game.OpenKnight(Classes[5]);
        game.TapAndSettle(panel.ClassEquipButton);
        // The change box is still open when the panel is put away. Opening the same knight again
        // must not bring the box back with it.
        MainUIManager.Inst.SetPanel(doSFX: false);

        game.OpenKnight(Classes[5]);
        Assert.False(panel.EquipChangeBox.Visible);

        game.TapAndSettle(panel.ClassEquipButton);
        game.Press(Key.Escape);
        Assert.True(panel.Visible && !panel.EquipChangeBox.Visible);
        game.Press(Key.Escape);
        Assert.False(panel.Visible);
    }

    [Fact]
    public void Upgrades_cost_gold_and_copies_and_open_skills_up_to_the_last_level()
    {
        using var game = AtKnights(player =>
        {
            // Copies and gold are plentiful, so that the level cap is what ends the upgrades and
            // not a shortage.
            player.SetKnightCount(Classes[0], true, int.MaxValue);
            player.SetCost(CostType.GOLD, true, 1_000_000_000);
        });
        var (knight, gold) = (Player.GetKnightInventory().GetKnight(Classes[0]), Player.GetCost(CostType.GOLD));
        Assert.False(MainKnightManager.Inst.GetColumn(Classes[1]).myButton.Interactable);
        var panel = game.OpenKnight(Classes[0]);
        Assert.False(panel.Skills[1].myButton.Interactable);
        Assert.Equal(knight.GetClassNameString(), panel.Frame!.Title.Text);

        // The first upgrade is tapped apart from the rest to check its price, that of level 1.
        game.Tap(panel.UpgradeButton.myButton);
        Assert.Equal(gold - KnightDataBox.Inst.GetKnightPurchaseGolds(1), Player.GetCost(CostType.GOLD));
        // Starts at 2 because the tap above already raised the knight to that level; together they
        // make KNIGHT_LEVEL_MAX - 1 taps.
        for (var level = 2; level < Enums.KNIGHT_LEVEL_MAX; level++)
            game.Tap(panel.UpgradeButton.myButton);

        Assert.True(knight.IsLevelMax());
        Assert.False(panel.UpgradeButton.myButton.Interactable);
        foreach (var cell in panel.Skills.Where(cell => cell.Visible))
        {
            game.TapAndSettle(cell.myButton);
            Assert.True(MainUIManager.Inst.miniSkillInfoPanel.Visible);
            Assert.Empty(LayoutAudit.Run());
            // Put away before the next cell, so that each round sees the info panel opened by its
            // own tap.
            MainUIManager.Inst.SetMiniSkillInfoDisable();
        }
    }

    private static GameDriver AtKnights(Action<DataManager> prepare)
    {
        var game = GameDriver.AtForge(prepare);
        game.TapTab(DownButtonType.KNIGHT);
        return game;
    }

    private static GameDriver WithFullParty()
    {
        // Six knights are owned but the party holds five, which leaves Classes[5] as the one to
        // exchange.
        var game = AtKnights(player => Array.ForEach(Classes[..6], knight => player.SetKnightCount(knight, true, 1)));
        foreach (var knight in Classes[..Enums.KNIGHT_EQUIP_MAX])
            game.TapAndSettle(game.OpenKnight(knight).ClassEquipButton);
        return game;
    }
}
