/*
 * Drives the options panel as a player would, through settings, saving, coupons, language, linking
 * an account and deleting it. xUnit makes a new instance for each test, so each starts with its
 * own game holding 77 gem stones. Cloud failures are staged with a predicate that picks the
 * requests to refuse, and FailsOnError is switched off first so that the expected errors don't
 * fail the test. Restarting or relaunching the game then shows what was really stored.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Options;

public sealed class OptionTests : IDisposable
{
    private readonly GameDriver game = GameDriver.WithGemStones(77);

    private static DataManager Player => DataManager.Inst;
    private static int GemStones => Player.GetCost(CostType.GEM_STONE);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Settings_outlast_a_restart_and_the_slider_is_in_reach_at_every_step()
    {
        var options = game.OpenOptions();
        game.Tap(ExtraTextType.BGM.Text());
        game.Tap(ExtraTextType.DO_NOT_SPAWN_DAMAGE_TEXT.Text());
        // Walks the slider from its lowest step to its highest, with a frame after each so that
        // the layout follows before reach is tested. It ends at ScalerRange, the step whose factor
        // the restarted game must report as 1.2.
        for (var step = -GameManager.ScalerRange; step <= GameManager.ScalerRange; step++)
        {
            options.scaleSlicer.Value = step;
            game.Frame();
            Assert.True(game.CanTap(options.scaleSlicer) && game.CanTap(options.ScalerResetButton), $"at {step}");
        }

        game.Restart();
        Assert.Equal(
            (true, false, false),
            (SoundManager.Inst.BGMmuted, SoundManager.Inst.SFXmuted, GameManager.DamageTextSpawn)
        );
        Assert.Equal(1.2f, GameManager.Inst.GetScaleFactor(), 0.0001f);
    }

    [Fact]
    public void Only_a_game_without_sound_says_so_in_the_settings_and_why()
    {
        var silence = game.OpenOptions().SilenceText;
        Assert.False(silence.IsShown);
        game.Press(Key.Escape);

        // Set while the options are closed, so the next opening has to show it. The label taken at
        // the first opening is read again below, which works only as long as the panel is reused.
        Runtime.System<Mixer>().Silence = Silence.NoSoundSystem;
        var options = game.OpenOptions();
        Assert.Equal(
            (true, "The game plays without sound: it found no sound system on this computer."),
            (silence.IsShown, silence.Text)
        );
        Assert.True(game.CanTap(options.ScalerResetButton) && game.CanTap(options.ExitButton));
    }

    [Fact]
    public void A_fight_stands_still_behind_the_options_until_the_back_key_has_closed_every_layer()
    {
        // Setting the type alone is enough for the options to offer the end of the stage in place
        // of the exit; no fight has to be started.
        GameManager.Inst.dungeonType = DungeonType.STAGE;
        var options = game.OpenOptions();
        Assert.Equal((true, false), (options.StageEndButton.IsShown, options.ExitButton.IsShown));
        game.TapAndWait(options.CouponButton);

        // The first press closes only the coupon box on top. Time must still stand at 0 after a
        // second of play, and only the second press, which closes the options, brings it back to
        // 1.
        game.Press(Key.Escape);
        game.Play(1);
        Assert.Equal((false, 0f), (options.couponBox.IsShown, Time.Scale));
        game.Press(Key.Escape);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_failed_save_can_be_tried_again_and_only_a_done_one_says_so()
    {
        var save = game.OpenOptions().SaveDataButton;
        (game.FailsOnError, game.Cloud.Refuses) = (false, request => request is CloudRequest.Write);
        // Only writes are refused. The caption must still read as before the tap, as the button is
        // to be used again; after a good save it can't be tapped.
        game.Tap(save);
        Assert.Equal(
            (ExtraTextType.DATA_SAVE_FAILED.Text(), ExtraTextType.SAVE.Text()),
            (game.ReadMessage(), save.Caption.Text)
        );

        game.Cloud.Refuses = null;
        game.Tap(save);
        Assert.Equal((ExtraTextType.DATA_SAVE_COMPLETE.Text(), false), (game.ReadMessage(), save.Interactable));
    }

    [Fact]
    public void A_coupon_pays_once_whatever_its_case_and_is_stored_at_once()
    {
        game.Cloud.Put(Collections.Coupons, "gift", new() { ["amount"] = "500", ["costtype"] = "3" });
        game.Cloud.Put(Collections.Coupons, "debt", new() { ["amount"] = "-5", ["costtype"] = "3" });
        var options = game.OpenOptions();
        game.TapAndWait(options.CouponButton);

        Assert.Equal(ExtraTextType.COUPON_COMPLETE.Text(), Redeem("GIFT"));
        // Looks in the stored document without any save in between, so redeeming must itself have
        // written the code, and in lower case although it was typed in capitals.
        Assert.Contains("gift", (string)game.SavedDocument!["inappinventory"]!);
        Assert.Equal(ExtraTextType.COUPON_ALREADY_USED.Text(), Redeem("gift"));
        Assert.Equal(ExtraTextType.COUPON_FAILED.Text(), Redeem("debt"));
        // 77 + 500: the first try paid, and neither the repeated code nor the coupon with a
        // negative amount changed the sum.
        Assert.Equal(577, GemStones);

        string Redeem(string code)
        {
            // Empties the field first, so that the last code can't run into the new one.
            options.couponBox.inputField.Text = "";
            game.Type(options.couponBox.inputField, code);
            game.Tap(options.couponBox.AccepetButton);
            return game.ReadMessage();
        }
    }

    [Fact]
    public void A_confirmed_language_closes_the_game_and_holds_from_the_next_start()
    {
        var options = game.OpenOptions();
        game.TapAndWait(options.LanguageButton);
        // Nothing is picked yet, so there is nothing to confirm; the tap on a column below is what
        // makes the button usable.
        Assert.False(options.languageBox.ChangeButton.Interactable);
        game.Tap(options.languageBox.columns[(int)LanguageType.JPN].myButton);
        game.TapAndWait(options.languageBox.ChangeButton);
        game.Tap(options.languageBox.acceptBox.AcceptButton);
        game.PlayUntil(() => game.Runtime.HasQuit);

        game.Relaunch();
        Assert.Equal(LanguageType.JPN, GameManager.Inst.currentLanguageType);
    }

    [Fact]
    public void A_guest_survives_a_failed_link_and_goes_on_as_the_account_after_a_good_one()
    {
        var options = game.OpenOptions();
        (game.FailsOnError, game.Cloud.Refuses) = (false, request => request is CloudRequest.Write);
        // Tuple elements are evaluated from left to right, so Link has finished before the login
        // type is read.
        Assert.Equal(
            (ExtraTextType.AUTH_FAILED_CALLBACK.Text(), LoginType.GUEST),
            (Link(), Player.GetCurrentLoginType())
        );

        game.Cloud.Refuses = null;
        Assert.Equal((ExtraTextType.AUTH_SUCCESS_CALLBACK.Text(), false), (Link(), Settings.Has(SettingKeys.GuestId)));

        // A mark in this device's settings. That it is gone after the relaunch proves that the
        // settings are not the same ones, so the 77 gem stones must come from the linked account.
        Settings.Set("first device", true);
        game.RelaunchElsewhere();
        Assert.False(Settings.Has("first device"));
        game.EnterTown(LoginType.GOOGLE);
        Assert.Equal(77, GemStones);

        string Link()
        {
            game.TapAndWait(options.authColumns[0].myButton);
            game.Tap(options.authBox.AuthButton);
            return game.ReadMessage();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_deletion_that_fails_at_any_step_keeps_the_progress_and_can_be_finished(int step)
    {
        // The id is taken before the deletion starts, for the check at the end. The order of the
        // collections gives each step its meaning: 0 refuses the delete path, 1 the ranking path
        // and 2 the player path.
        var (cloud, id, options) = (CloudManager.Inst, CloudManager.Inst.currentUID, game.OpenOptions());
        string[] collections = [cloud.GetDeletePath(), cloud.GetRankingPath(), cloud.GetPlayerPath()];
        var box = options.exitBox;
        game.TapAndWait(options.ExitButton);
        game.Type(box.numberPut, box.NumberText.Text);
        // Enabling the box again must undo the confirmation, so the number has to be typed a
        // second time. It is read from the box each time, not remembered.
        box.SetEnable();
        Assert.False(box.AcceptButton.Interactable);
        game.Type(box.numberPut, box.NumberText.Text);
        game.TapAndWait(box.AcceptButton);

        game.FailsOnError = false;
        game.Cloud.Refuses = request => request is CloudRequest.Write write && write.Collection == collections[step];
        game.Tap(box.exitSureBox.AcceptButton);
        Assert.Equal(ExtraTextType.AUTH_FAILED_CALLBACK.Text(), game.ReadMessage());
        // Whichever write was refused, the player's document must still be there, so that the same
        // button can finish the deletion afterwards.
        Assert.NotNull(game.SavedDocument);

        game.Cloud.Refuses = null;
        game.Tap(box.exitSureBox.AcceptButton);
        game.PlayUntil(() => game.Runtime.HasQuit);
        Assert.Null(game.Cloud.Get(collections[2], id));
    }
}
