/*
 * Checks the weapon's popup at the forge: paying for option rolls, locking an option, unlocking
 * places, and what Escape closes first. Each test prepares the player, opens the popup through the
 * driver and taps its buttons. The roll tests then read the slot's places from the player's data,
 * looked up anew each time and so still current after a restart.
 */
namespace Emberdelve.Game.Tests.Characters;

public sealed class EquipmentOptionTests
{
    private static DataManager Player => DataManager.Inst;
    private static EquipmentSlotPiece[] Places => Player.GetEquipmentSlotInfo(EquipmentType.WEAPON).equipmentSlotPieces;

    [Fact]
    public void A_locked_option_survives_a_reroll_and_costs_half_as_much_again()
    {
        using var game = GameDriver.AtForge(player => player.SetCost(CostType.DIA, true, 2000));
        var (diamonds, power) = (Player.GetCost(CostType.DIA), Player.GetHeroCard().GetPower());
        var popup = game.OpenEquipment(EquipmentType.WEAPON);
        game.Tap(popup.OptionRollButton);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.True(popup.Visible);

        var kept = Places[0].slotOptionPiece;
        game.Tap(popup.Options[0].ToggleButton);
        // With the only open place locked there is nothing left to roll, until the taps below
        // unlock two more.
        Assert.False(popup.OptionRollButton.Interactable);
        game.Tap(popup.Options[1].UnlockButton);
        game.Tap(popup.Options[2].UnlockButton);
        game.Tap(popup.OptionRollButton);
        game.Play(1);

        // Asks for the very same object, so a reroll that happened to give an equal option would
        // fail too.
        Assert.Same(kept, Places[0].slotOptionPiece);
        Assert.Equal(
            [true, true, true, false],
            Places.Select(place => place.GetSlotOptionType() != SlotOptionType.NONE)
        );
        // In the order of the taps: a roll for 100, unlocks for 200 and 300, and a roll for 350,
        // which is 150 for the locked option and 100 for each of the two others.
        Assert.Equal(diamonds - 100 - 200 - 300 - 350, Player.GetCost(CostType.DIA));
        Assert.True(Player.GetHeroCard().GetPower() > power);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_roll_is_granted_when_the_game_quits_or_the_popup_closes_first(bool quits)
    {
        using var game = GameDriver.AtForge(player => player.SetCost(CostType.DIA, true, 100));
        game.Tap(game.OpenEquipment(EquipmentType.WEAPON).OptionRollButton);
        // The roll is paid but its option not yet granted, the state in which the quit or the
        // close comes.
        Assert.Equal(SlotOptionType.NONE, Places[0].GetSlotOptionType());

        if (quits)
            game.Restart();
        else
            MainUIManager.Inst.SetEquipInfoPanelDisable();

        Assert.NotEqual(SlotOptionType.NONE, Places[0].GetSlotOptionType());
    }

    [Fact]
    public void Escape_closes_the_slot_force_screen_before_the_popup_under_it()
    {
        using var game = GameDriver.AtForge(_ => { });
        var popup = game.OpenEquipment(EquipmentType.WEAPON);
        game.TapAndSettle(popup.SlotForceButton);

        game.Press(Key.Escape);
        Assert.True(popup.Visible && !MainUIManager.Inst.slotForcePanel.Visible);
        game.Press(Key.Escape);
        Assert.False(popup.Visible);
    }
}
