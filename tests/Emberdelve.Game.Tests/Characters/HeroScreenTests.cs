/*
 * Drives the hero screen as a player would, by taps and the Escape key, and checks the outcome on
 * the hero card, the settings and the widgets. Both tests start from InTown, which hands out what
 * they need before play begins, and both dispose of their driver at the end. The state lives
 * behind static Inst accessors, so it must be read after the driver has been built.
 */
namespace Emberdelve.Game.Tests.Characters;

public sealed class HeroScreenTests
{
    /// <summary>
    /// Looked up anew at each use, so that after a restart the assertions read the card of the
    /// reloaded game.
    /// </summary>
    private static HeroCard Hero => DataManager.Inst.GetHeroCard();

    [Fact]
    public void A_hero_type_and_a_title_change_the_stats_and_a_costume_only_the_look()
    {
        using var game = InTown();
        var panel = game.OpenHero();
        // InTown gives the skins of types 2 and 3 but not of type 4, so this one must be locked.
        Assert.False(panel.GetButton(HeroType.TYPE_4).Interactable);

        game.TapAndSettle(panel.GetButton(HeroType.TYPE_2));
        var plain = Hero.GetPower();
        game.TapAndSettle(panel.classCostumBox.EquipButton);
        var raised = Hero.GetPower();
        Assert.True(raised > plain);

        // The costume comes from another type than the one worn for its stats, so equal power
        // shows that the look adds nothing.
        game.TapAndSettle(panel.GetButton(HeroType.TYPE_3));
        game.TapAndSettle(panel.classCostumBox.CostumEquipButton);
        Assert.Equal(raised, Hero.GetPower());

        game.Tap(panel.GetToggleButton(HeroPanelToggleType.TITLE));
        game.Tap(panel.GetButton(HeroTitleType.TYPE_2));
        Assert.True(Hero.GetPower() > raised);
        Assert.False(panel.GetButton(HeroTitleType.TYPE_2).Interactable);

        game.Restart();
        Assert.Equal((HeroType.TYPE_2, HeroType.TYPE_3), (Hero.heroType, Hero.costumType));
        // The loading screen's setting follows the costume, type 3, and not the hero type, 2.
        Assert.Equal((int)HeroType.TYPE_3, Settings.GetInt(SettingKeys.LoadingHero));
        Assert.Equal(HeroTitleType.TYPE_2, DataManager.Inst.GetHeroTitleType());
    }

    [Fact]
    public void Escape_closes_each_box_before_the_panel()
    {
        using var game = InTown();
        var (panel, main) = (game.OpenHero(), MainUIManager.Inst);
        (Button, Widget)[] boxes =
        [
            (panel.GetButton(HeroType.TYPE_2), panel.classCostumBox),
            (panel.LadderChallangeButton, main.ladderChallangeBox),
            (panel.DetailButton, main.detailPanel),
        ];
        // One Escape may close no more than the box on top: the panel has to stay visible through
        // all three rounds, and it takes a further press to close it.
        foreach (var (opener, box) in boxes)
        {
            game.TapAndSettle(opener);
            Assert.True(box.Visible);
            game.Press(Key.Escape);
            Assert.True(panel.Visible && !box.Visible);
        }
        game.Press(Key.Escape);
        Assert.False(panel.Visible);
    }

    private static GameDriver InTown()
    {
        var game = GameDriver.InTown(
            seed: 1,
            player =>
            {
                // The ladder box that the Escape test opens has its unlock level here.
                player.GetUserStats().GuildLevel = Enums.HERO_LADDER_UNLOCK_LEVEL;
                player.AddHeroSkin(HeroType.TYPE_2);
                player.AddHeroSkin(HeroType.TYPE_3);
                player.AddHeroTitle(HeroTitleType.TYPE_2);
            }
        );
        game.ClosePopups();
        return game;
    }
}
