/*
 * Walks the loading scene from its sign-in buttons to the town, and down the side paths where a
 * ban, a refused request, a closed box or a bad nickname leads. Tests prepare game.Cloud, sign in,
 * accept the boxes in turn, and use PlayUntil to run frames until a step is reached. For a
 * returning player, InTown first creates one and Relaunch then goes back to the loading scene.
 * AtNickname stops a new guest at the name screen, and ExpectMessage checks and closes a failure
 * message.
 */
using Emberdelve.Cloud;
using static Emberdelve.Game.LoadingSceneStep;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>
/// Each test makes its own GameDriver, since launch options and starting point differ from one to
/// the next.
/// </summary>
public sealed class SignInTests
{
    [Fact]
    public void A_new_guest_finds_everything_again_after_a_restart()
    {
        using var game = GameDriver.InTown();
        var id = CloudManager.Inst.currentUID;
        Assert.Equal(id, Settings.GetString(SettingKeys.GuestId));
        // The exact number of fields in a new player's document: a field added to it or dropped
        // from it changes this count.
        Assert.Equal(30, game.SavedDocument!.Count);
        DataManager.Inst.SetCost(CostType.GEM_STONE, true, 4321);
        var gems = DataManager.Inst.GetCost(CostType.GEM_STONE);

        game.Restart();
        Assert.Equal((id, GameDriver.DefaultNickname), (CloudManager.Inst.currentUID, DataManager.Inst.UserName));
        Assert.Equal(gems, DataManager.Inst.GetCost(CostType.GEM_STONE));
        Assert.Empty(Scenes.FindAll<LoadingScenePanel>());
    }

    [Theory]
    [InlineData(LanguageType.DEU)]
    [InlineData(LanguageType.ENG)]
    public void The_last_kind_used_is_marked_whole_at_the_largest_interface_size(LanguageType language)
    {
        using var game = GameDriver.InTown();
        // Both settings are written before Relaunch, so that the loading scene is built with them.
        Settings.Set(SettingKeys.Language, (int)language);
        Settings.Set(SettingKeys.CanvasScale, GameManager.ScalerRange);
        game.Relaunch();
        game.PlayUntil(READY_LOGIN);
        game.Play(1);

        // Playing as a guest made GUEST the last kind used, so its one button must carry a visible
        // label with text.
        var mark = Scenes.FindAll<LoadingSceneButton>().Single(button => button.myType == LoginType.GUEST);
        Assert.Contains(mark.Box.Descendants().OfType<Label>(), label => label.IsShown && label.Text != "");
        Assert.Empty(LayoutAudit.Run());
    }

    [Fact]
    public void A_guests_id_without_its_secret_opens_nothing()
    {
        using var game = GameDriver.InTown();
        var id = CloudManager.Inst.currentUID;
        // The settings still name the guest, but without this file the next sign-in can't prove
        // who it is and has to end with another id.
        File.Delete(Path.Combine(game.ProfileFolder, "guests.json"));

        game.Relaunch();
        game.EnterTown(nickname: "Other");
        Assert.NotEqual(id, CloudManager.Inst.currentUID);
    }

    [Fact]
    public void Without_a_connection_nothing_is_offered()
    {
        using var game = new GameDriver { FailsOnError = false };
        game.Cloud.IsDown = true;
        game.PlayUntil(INTERNET_FAILED);
        Assert.DoesNotContain(Scenes.FindAll<LoadingSceneButton>(), button => button.IsShown);
    }

    [Fact]
    public void A_damaged_store_in_the_profile_is_named_in_the_log_and_kept()
    {
        // These launch options put the game on the SQLite store in its profile, so Relaunch opens
        // the damaged file written below.
        using var game = new GameDriver { FailsOnError = false, Launch = new() };
        var store = Path.Combine(game.ProfileFolder, SqliteDatabase.FileName);
        File.WriteAllText(store, "This is no database.");
        game.Relaunch();
        game.PlayUntil(INTERNET_FAILED);
        // One error that names the path, and the same text in the file afterwards: the failed
        // opening replaced nothing.
        Assert.Contains(store, Assert.Single(game.Logged.Errors));
        Assert.Equal("This is no database.", File.ReadAllText(store));
    }

    [Theory]
    [InlineData(BuildType.PRODUCT, PLEASE_VERSION_UPDATE)]
    [InlineData(BuildType.FOR_VIDEO, READY_LOGIN)]
    public void An_unlisted_version_stops_all_but_the_makers_build(BuildType build, LoadingSceneStep expected)
    {
        using var game = new GameDriver(launch: new() { BuildType = build });
        // With its entry deleted the running version is unlisted. PRODUCT then stops at the update
        // box, while FOR_VIDEO goes on to the buttons.
        game.Cloud.Delete(Collections.Versions, EmberdelveGame.Version);
        game.PlayUntil(expected);
        if (expected == READY_LOGIN)
            return;

        game.Accept<LoadingSceneVersionBox>();
        Assert.True(game.Runtime.IsQuitting);
        // The one link opened must be a file address, and the file has to exist.
        Assert.True(File.Exists(new Uri(Assert.Single(game.Platform.OpenedLinks)).LocalPath));
    }

    [Fact]
    public void Backing_out_of_the_browser_is_silent_but_a_missing_provider_is_explained()
    {
        using var game = new GameDriver { FailsOnError = false };
        // No account comes back, as when the player leaves the browser, and the buttons return
        // without a message.
        game.Cloud.Account = null;
        game.SignIn(LoginType.GOOGLE);
        game.PlayUntil(READY_LOGIN);
        Assert.False(game.Find<LoadingCallbackPanel>().IsShown);

        // The options are copied without a provider, which counts from the relaunch on. This time
        // a message is due, and the log names the variable to set.
        game.Launch = game.Launch with { AccountProvider = null };
        game.Relaunch();
        game.SignIn(LoginType.GOOGLE);
        ExpectMessage(game, LoadingCallbackType.LOGIN_FAILED, READY_LOGIN);
        Assert.Contains(IdentityProvider.ClientIdVariable, game.Logged.Errors[^1]);
    }

    [Fact]
    public void A_banned_player_is_told_since_when_and_can_copy_their_id()
    {
        using var game = GameDriver.InTown();
        var id = CloudManager.Inst.currentUID;
        game.Relaunch();
        game.Cloud.Put(Collections.Prison, id, new() { ["banTime"] = new DateTime(2029, 3, 4, 22, 6, 0) });
        // 22:06 moved three hours east is 01:06 on the next day, so both the day and the hour in
        // the message show that it was converted.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);

        game.SignIn(LoginType.GUEST);
        game.PlayUntil(READY_LOGIN);
        // The id is copied while the message is still open, since ExpectMessage closes it.
        game.Tap(TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.COPY_UID));
        Assert.Equal(id, game.Platform.Clipboard);
        Assert.Contains("03-05 01:06", ExpectMessage(game, LoadingCallbackType.PRISON_FAILED, READY_LOGIN));
        Assert.False(CloudManager.Inst.CanSave);
    }

    [Fact]
    public void An_unreadable_ban_list_lets_the_player_on_and_an_unreadable_document_asks_again()
    {
        using var game = new GameDriver { FailsOnError = false };
        // Refuses every read. The server box still comes up and can be accepted, so an unreadable
        // ban list stops nobody; the player's own document does, and leaves the player at
        // CHOOSE_SERVER to try again.
        game.Cloud.Refuses = request => request is CloudRequest.Get;
        game.SignIn(LoginType.GUEST);
        game.Accept<LoadingServerSelectBox>();
        ExpectMessage(game, LoadingCallbackType.LOGIN_FAILED, CHOOSE_SERVER);

        game.Cloud.Refuses = null;
        game.Accept<LoadingServerSelectBox>();
        game.PlayUntil(GUEST_WARNING);
    }

    [Fact]
    public void Closing_a_box_returns_to_the_buttons_and_consent_starts_unticked()
    {
        using var game = new GameDriver();
        game.SignIn(LoginType.GUEST);
        game.Accept<LoadingServerSelectBox>();
        game.PlayUntil(GUEST_WARNING);
        game.Tap(game.Find<LoadingGuestWarningBox>().CloseButton!);

        var privacy = game.Find<LoadingScenePrivacyBox>();
        // Accepting without a tick stays at the policy step. On the second visit that holds only
        // if the tick set on the first was cleared.
        for (var visit = 0; visit < 2; visit++)
        {
            game.SignIn(LoginType.GOOGLE);
            game.Accept<LoadingServerSelectBox>();
            game.Accept<LoadingScenePrivacyBox>();
            Assert.True(game.IsAt(NEW_PRIVACY_POLICY));
            game.Tap(privacy.toggle);
            game.Tap(privacy.CloseButton!);
        }

        game.EnterTown(LoginType.GOOGLE);
        Assert.False(Settings.Has(SettingKeys.GuestId));
    }

    [Fact]
    public void Without_a_browser_the_policy_link_is_shown_and_copied()
    {
        using var game = new GameDriver();
        // The platform notes the link but reports that it can't open it, so the game has to copy
        // the address and show it in the text.
        game.Platform.OpensLinks = false;
        game.SignIn(LoginType.GOOGLE);
        game.Accept<LoadingServerSelectBox>();
        game.PlayUntil(NEW_PRIVACY_POLICY);
        var privacy = game.Find<LoadingScenePrivacyBox>();

        game.Tap(privacy.ReadAllButton);

        var address = Assert.Single(game.Platform.OpenedLinks);
        Assert.Equal(address, game.Platform.Clipboard);
        Assert.EndsWith($"<color=yellow>{address}</color>", privacy.SummaryText);
    }

    [Fact]
    public void A_nickname_must_be_free_clean_and_of_the_right_length()
    {
        using var game = AtNickname();
        // The rival makes "Ta ken" a taken name: without its space it is the same.
        game.Cloud.Put(CloudManager.Inst.GetPlayerPath(), "rival", new() { [Collections.NicknameField] = "Taken" });
        var box = game.Find<LoadingSceneNameBox>();
        (string Typed, int Verdict)[] cases =
        [
            ("Ta ken", 1),
            ("fuck", 2),
            (" ", 3),
            ("A", 3),
            ("ElevenChars", 3),
            (" Ten Letters ", 0),
        ];
        // The verdict picks the message: 0 is free, 1 taken, 2 not clean, 3 the wrong length.
        // Spaces go before the check, so " " is empty and " Ten Letters " has 10 characters, which
        // is allowed, while ElevenChars has 11.
        foreach (var (typed, verdict) in cases)
        {
            game.EnterNickname(typed);
            Assert.Equal(TranslateDataBox.Inst.GetNickNameString(verdict), box.CheckNewText.Text);
            Assert.Equal(verdict == 0, box.NextButton.Interactable);
        }
        Assert.Equal("TenLetters", box.NameField.Text);
    }

    [Fact]
    public void A_nickname_shows_no_fault_before_typing_and_is_checked_when_the_typing_pauses()
    {
        using var game = AtNickname();
        var box = game.Find<LoadingSceneNameBox>();
        game.PlayUntil(() => box.IsShown);
        Assert.Equal(("", false), (box.CheckNewText.Text, box.NextButton.Interactable));
        // A tap on Next ends the editing of the empty box: it still asks for a name, and judges none.
        game.Tap(box.NextButton);
        game.Play(1);
        Assert.Equal(("", false), (box.CheckNewText.Text, box.NextButton.Interactable));

        game.Type(box.NameField, "Ember");
        // The check waits for a pause in typing, so the game must play on before the verdict can
        // be read.
        game.Play(1);

        Assert.Equal(
            (TranslateDataBox.Inst.GetNickNameString(0), true),
            (box.CheckNewText.Text, box.NextButton.Interactable)
        );
    }

    [Fact]
    public void Each_server_has_its_own_player()
    {
        using var game = GameDriver.InTown();
        game.Relaunch();
        game.SignIn(LoginType.GUEST);
        game.PlayUntil(CHOOSE_SERVER);
        // The same guest already has a player on the first server, yet meets the new guest's
        // warning here, because the other server keeps its players under another path.
        game.Tap("Japan");
        game.Accept<LoadingServerSelectBox>();
        game.PlayUntil(GUEST_WARNING);
        Assert.Equal(("usersjpn", 1), (CloudManager.Inst.GetPlayerPath(), Settings.GetInt(SettingKeys.Server)));
    }

    [Theory]
    [InlineData(typeof(CloudRequest.Get))]
    [InlineData(typeof(CloudRequest.Update))]
    public void A_failed_load_or_a_failed_save_after_it_returns_to_the_buttons(Type failing)
    {
        using var game = GameDriver.InTown();
        game.Relaunch();
        game.FailsOnError = false;
        game.SignIn(LoginType.GUEST);
        game.Accept<LoadingServerSelectBox>();
        game.PlayUntil(DATA_LOADING);
        // Set only once DATA_LOADING is reached, so that the reads before it succeed. The
        // predicate refuses just the requests of the failing type.
        game.Cloud.Refuses = failing.IsInstanceOfType;
        ExpectMessage(game, LoadingCallbackType.LOAD_DATA_FAILED, READY_LOGIN);

        game.Cloud.Refuses = null;
        game.EnterTown();
    }

    /// <summary>
    /// 14 minutes after the stamp the account is refused, and at 15 it loads. A stamp five minutes
    /// ahead still counts as in use, and a guest gets in even with a fresh one.
    /// </summary>
    [Theory]
    [InlineData(LoginType.GOOGLE, -5, false)]
    [InlineData(LoginType.GOOGLE, 14, false)]
    [InlineData(LoginType.GOOGLE, 15, true)]
    [InlineData(LoginType.GUEST, 0, true)]
    public void An_account_in_use_elsewhere_is_refused_for_fifteen_minutes(LoginType login, int minutesOld, bool loads)
    {
        using var game = new GameDriver();
        game.EnterTown(login);
        var (users, id) = (CloudManager.Inst.GetPlayerPath(), CloudManager.Inst.currentUID);
        game.Relaunch();
        var stamp = Time.UtcNow.AddMinutes(-minutesOld);
        // Built from the stored document, so that the player's other fields stay and only the two
        // online marks differ.
        game.Cloud.Put(
            users,
            id,
            new(game.Cloud.Get(users, id)!) { ["___isOnline"] = true, ["___onlineCheckTime"] = stamp }
        );

        game.SignIn(login);
        game.Accept<LoadingServerSelectBox>();
        // The refusal names the time it ends, the stamp plus 15 minutes: for a stamp 14 minutes
        // old, one minute from now.
        if (loads)
            game.PlayUntil(LOAD_NEW_SCENE);
        else
            Assert.Contains(
                $"{stamp.AddMinutes(15):MM-dd HH:mm}",
                ExpectMessage(game, LoadingCallbackType.ONLINE_FAILED, READY_LOGIN)
            );
    }

    [Fact]
    public void The_main_scene_loads_once_the_cover_is_opaque_and_shows_once_it_has_faded()
    {
        using var game = GameDriver.InTown();
        game.Relaunch();
        game.SignIn(LoginType.GUEST);
        game.Accept<LoadingServerSelectBox>();
        game.PlayUntil(LOAD_NEW_SCENE);

        // mainAt keeps the first count at which the main scene is active, and -1 means not yet. It
        // is checked before each frame is played, so 45 stands for 45 frames played, or 0.75 s at
        // 60 a second.
        var (frames, mainAt) = (0, -1);
        var shown = false;
        GameManager.Inst.OnJoinMainEnd += () => shown = true;
        for (; !shown; frames++)
        {
            if (mainAt < 0 && Scenes.ActiveName == EmberdelveGame.MainSceneName)
                mainAt = frames;
            game.Frame();
        }
        // The cover fades in over 0.75 s; the main scene then waits 0.4 s, and the cover fades out over 0.75 s.
        Assert.Equal((45, 113), (mainAt, frames));
    }

    [Fact]
    public void The_tracking_box_leads_a_new_player_to_the_nickname()
    {
        using var game = AtNickname();
        // Set by hand, as the way AtNickname takes doesn't stop at this step.
        LoadingSceneManager.Inst.SetStep(ALLOW_APP_TRACKING);
        game.Frames(3);
        game.Accept<LoadingAppTrackingBox>();
        Assert.True(game.IsAt(NEW_NICKNAME));
        Assert.Equal("has", Settings.GetString(SettingKeys.TrackingAsked));
    }

    /// <summary>
    /// Takes a new guest past the server box and the consent, with no name entered. The caller owns
    /// the driver and must dispose it.
    /// </summary>
    private static GameDriver AtNickname()
    {
        var game = new GameDriver();
        game.SignIn(LoginType.GUEST);
        game.Accept<LoadingServerSelectBox>();
        game.Consent();
        return game;
    }

    [Fact]
    public void A_name_taken_since_its_check_is_said_on_the_name_screen_which_takes_another()
    {
        using var game = AtNickname();
        game.FailsOnError = false;
        game.EnterNickname("Ember");
        var box = game.Find<LoadingSceneNameBox>();
        Assert.True(box.NextButton.Interactable);
        // Taken after the check has passed and before Next is tapped, so only the save can find
        // out.
        game.Cloud.Put(CloudManager.Inst.GetPlayerPath(), "someone", new() { [Collections.NicknameField] = "Ember" });

        game.Tap(box.NextButton);
        game.PlayUntil(() => CloudManager.Inst.LastError is not null);
        game.Play(1);
        Assert.Equal(NEW_NICKNAME, LoadingSceneManager.Inst.panel.Step);
        Assert.Equal(
            (true, false, "Enter a name that nobody has taken."),
            (box.IsShown, box.NextButton.Interactable, box.CheckNewText.Text)
        );
        Assert.False(game.Find<LoadingCallbackPanel>().IsShown);
        Assert.Contains("The nickname or the id is taken.", Assert.Single(game.Logged.Errors));
        // The refused save must leave no half-made player behind, or the second name would not
        // start from nothing.
        Assert.Null(game.SavedDocument);

        game.EnterNickname("Ember2");
        game.Accept<LoadingSceneNameBox>();
        game.PlayUntil(LOAD_NEW_SCENE);
        Assert.Equal("Ember2", game.SavedDocument![Collections.NicknameField]);
    }

    /// <summary>Waits for a message over a step, closes it, and returns its text.</summary>
    private static string ExpectMessage(GameDriver game, LoadingCallbackType type, LoadingSceneStep over)
    {
        var message = game.Find<LoadingCallbackPanel>();
        game.PlayUntil(() => message.IsShown);
        // The step under the message must already be the one the player is left at when it closes.
        Assert.Equal((type, over), (message.tempCallbackType, LoadingSceneManager.Inst.panel.Step!.Value));
        game.Tap(message.CloseButton);
        return message.InfoText.Text;
    }
}
