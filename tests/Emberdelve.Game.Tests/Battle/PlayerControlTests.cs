/*
 * Drives a running game as a player would and checks what comes of it, from steering and skills to
 * the health column and the texts over the field. Each test starts its own arena or game in a
 * using declaration and only then reaches the managers through their static Inst properties. Input
 * or a direct call comes next, then played frames or seconds, and last the assertions on the state
 * left behind.
 */
namespace Emberdelve.Game.Tests.Battle;

public sealed class PlayerControlTests
{
    private static readonly Vector2 OpenField = new(560, 1000);

    private static MainUIManager Main => MainUIManager.Inst;

    [Fact]
    public void The_stick_steers_the_hero_away_and_letting_go_returns_it_to_the_fight()
    {
        // The blows counted at the end come without further input, so the party has to act by
        // itself.
        using var arena = new Arena { PartyActs = true };
        var dummy = arena.Dummy(new(3, 0));
        var start = arena.Hero.GetMyPos();

        // The pointer stays down while time plays, so the hero is still being steered when its
        // position is checked.
        arena.Game.Drag(OpenField, new(-200, 0), release: false);
        arena.Game.Play(1.5f);
        Assert.True(arena.Hero.GetMyPos().X < start.X - 1);
        Assert.Equal(arena.Hero.GetMyPos().X, MainCamera.Inst.GetCamPos().X, 0.2f);
        arena.Game.ReleasePointer();

        Assert.True(arena.CountBlows(dummy, seconds: 6) > 0);
    }

    [Fact]
    public void A_skill_button_casts_once_and_then_waits_for_the_cool_down()
    {
        using var arena = new Arena();
        Main.miniQuestPanel.DoMenuAble(MenuRockType.SKILL_BUTTON);
        var dummy = arena.Dummy(new(1, 0));
        arena.Equip(SkillIndex._1_POWER_STRIKE);
        arena.Game.Frame();

        arena.Game.Tap(Main.activeSkillColumns[0].myButton);

        Assert.True(arena.CountBlows(dummy, seconds: 2) > 0);
        // Two seconds of blows have been counted by now, and every column, not just the tapped
        // one, must still refuse input.
        Assert.All(Main.activeSkillColumns, column => Assert.False(column.myButton.Interactable));
    }

    [Fact]
    public void Automatic_skills_stay_on_after_a_restart()
    {
        using var game = GameDriver.AtGuideQuest(TownQuestType.AUTO_SKILL);

        game.FollowArrow();
        game.Restart();

        Assert.True(MainPlayerController.Inst.autoSkilling);
    }

    [Fact]
    public void An_open_tab_does_not_cover_the_hero()
    {
        using var game = GameDriver.AtForge(_ => { });

        var hero = Enums.GetTargetHoldPos(UnitManager.Inst.playerHero.GetMyPos());

        // Larger Y is higher, so the hero has to stand above the upper edge of the tab.
        Assert.True(hero.Y > MainForceManager.Inst.Box.ScreenRect.Top);
    }

    [Fact]
    public void A_health_column_follows_heals_as_well_as_blows()
    {
        using var arena = new Arena();
        var column = new FightPlayerBox();
        Main.FieldLayer.With(column.Box);
        column.InitializeFight();

        arena.Hero.SetHp(add: false, 50);
        arena.Hero.SetHp(add: true, 20);
        arena.Game.Frame();

        // Losing 50 and regaining 20 leaves 30 missing: a start of 1,000 would read 970.
        Assert.Equal($"{arena.Hero.HPStart - 30:N0}", column.HpText.Text);
    }

    [Fact]
    public void Floating_texts_fade_are_used_again_and_obey_the_setting()
    {
        using var arena = new Arena();
        var texts = FightTextManager.Inst;
        arena.Game.Play(1);

        texts.SpawnHealText(Vector2.Zero, 0);
        var first = Assert.Single(Shown());
        Assert.Equal("+0", first.myText.Text);
        arena.Game.Play(1);
        texts.SpawnMissText(Vector2.Zero);
        Assert.Same(first, Assert.Single(Shown()));

        GameManager.Inst.SetSaveBatteryMode(true);
        texts.SpawnMissText(Vector2.Zero);
        texts.SpawnExtraFieldAlertText(ExtraFieldAlertType.PHASE_UP, Vector2.Zero);
        // No time has passed since the last miss text, so it still counts, and only one of the two
        // calls may add another.
        Assert.Equal(2, Shown().Count());

        IEnumerable<RisingText> Shown() => texts.Node.GetAllBelow<RisingText>().Where(text => text.InUse);
    }

    [Fact]
    public void A_new_alert_takes_the_place_of_the_oldest_and_a_mineral_level_tells_the_rise()
    {
        using var arena = new Arena();
        FightTextManager.Inst.SetLevelUpAlertText();

        // One mineral alert is raised per slot: with three slots the level-up alert outlasts two
        // and yields to the third. The second played each time keeps it the oldest.
        foreach (var _ in Main.FieldAlerts)
        {
            Assert.NotNull(FightTextManager.Inst.PickAlert(FieldAlertTextType.LEVEL_UP));
            arena.Game.Play(1);
            FightTextManager.Inst.SetMineralLevelUpText(1);
        }

        Assert.Null(FightTextManager.Inst.PickAlert(FieldAlertTextType.LEVEL_UP));
        var mineral = FightTextManager.Inst.PickAlert(FieldAlertTextType.MINING_LEVEL)!;
        Assert.Equal("Mineral Level +1", RichText.Strip(mineral.CountText.Text));
    }
}
