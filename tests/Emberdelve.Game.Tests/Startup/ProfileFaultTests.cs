/*
 * Damages the profile folder, or makes the cloud fail as a full disk does, and checks the message
 * the player gets and the choices offered. Faults at the start appear in the loading panel, faults
 * in play in the callback box, and a failed save at quitting in the sign-out box. Most tests
 * relaunch first and do the damage before signing in, so that the new run is the one to meet it.
 * FailsOnError is switched off wherever errors are expected.
 */
using Emberdelve.Cloud;
using Microsoft.Data.Sqlite;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>A damaged, lost or full profile says what is wrong, and never gives way to a new player unasked.</summary>
public sealed class ProfileFaultTests
{
    /// <summary>
    /// Used twice: alone in the loading panel, and as the middle part of the message shown when the
    /// last save fails.
    /// </summary>
    private const string DiskFullAtStart =
        "The disk is full, so your progress cannot be saved. Free some space on it, then try again.";

    /// <summary>
    /// Looked up anew on each use, because a relaunch replaces the scene and a kept reference would
    /// point to the old panel. Single also demands that there is exactly one.
    /// </summary>
    private static LoadingCallbackPanel Panel => Scenes.FindAll<LoadingCallbackPanel>().Single();
    private static SignOutBox QuitBox => MainUIManager.Inst.signOutBox;

    /// <summary>
    /// Code 13 is SQLite's own result for a full database or disk.
    /// </summary>
    private static SqliteException FullDisk() => new("database or disk is full", 13);

    [Fact]
    public void A_damaged_guest_file_is_explained_and_kept_aside_only_for_a_new_player_asked_for()
    {
        using var game = GameDriver.InTown();
        // The player's id is taken before the relaunch, to prove later that starting over really
        // made another player.
        var (keys, first) = (Path.Combine(game.ProfileFolder, "guests.json"), CloudManager.Inst.currentUID);
        game.FailsOnError = false;
        game.Relaunch();
        File.WriteAllText(keys, "[{\"service\":");

        // Closing the panel and signing in again must lead to the same fault: a second attempt
        // must not quietly replace the damaged file with a new player.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            ExpectFault(game);
            Assert.Equal(
                "The file guests.json in your profile folder is damaged. Put back a copy of it and try again, or start a "
                    + "new player: the damaged file is then kept as guests.json.damaged.",
                Panel.InfoText.Text
            );
            Assert.True(Panel.StartOverButton.IsShown);
            game.Tap(Panel.CloseButton);
        }

        game.SignIn(LoginType.GUEST);
        game.PlayUntil(() => Panel.IsShown);
        game.Tap(Panel.StartOverButton);
        game.EnterTown(nickname: "Ember2");
        Assert.NotEqual(first, CloudManager.Inst.currentUID);
        // The damaged text has to survive unchanged under the new name, so that it can still be
        // repaired by hand.
        Assert.Equal("[{\"service\":", File.ReadAllText(keys + ".damaged"));
    }

    [Fact]
    public void Keys_to_a_lost_store_begin_no_new_player_unless_the_player_asks()
    {
        string keys;
        // Borrows the key file of a player whose store lives in another profile. That game is
        // disposed before the next one starts, and only the text of the file is carried over, so
        // the new profile has a key but no matching player.
        using (var elsewhere = GameDriver.InTown())
            keys = File.ReadAllText(Path.Combine(elsewhere.ProfileFolder, "guests.json"));
        using var game = new GameDriver { FailsOnError = false };
        File.WriteAllText(Path.Combine(game.ProfileFolder, "guests.json"), keys);

        ExpectFault(game);
        Assert.StartsWith(
            "Your saved game is missing or empty, though guests.json names a player",
            Panel.InfoText.Text
        );
        Assert.False(CloudManager.Inst.loginSuccess);

        game.Tap(Panel.StartOverButton);
        game.EnterTown();
        Assert.True(CloudManager.Inst.isNew);
    }

    [Fact]
    public void A_damaged_store_is_kept_aside_for_a_new_player_asked_for()
    {
        // Here the cloud is kept in a database file in the profile folder, so the file itself can
        // be damaged.
        using var game = new GameDriver(onProfileStore: true);
        game.EnterTown();
        var first = CloudManager.Inst.currentUID;
        game.FailsOnError = false;
        game.Relaunch();
        var store = Path.Combine(game.ProfileFolder, SqliteDatabase.FileName);
        // These bytes lack the header every SQLite file begins with, so the store cannot even be
        // opened. The panel therefore comes up without a sign-in, unlike with a damaged
        // guests.json.
        File.WriteAllBytes(store, [.. Enumerable.Repeat((byte)0x5a, 8192)]);

        game.PlayUntil(() => Panel.IsShown);
        Assert.StartsWith("The file cloud.db in your profile folder is damaged.", Panel.InfoText.Text);
        game.Tap(Panel.StartOverButton);
        game.EnterTown(nickname: "Ember2");
        Assert.NotEqual(first, CloudManager.Inst.currentUID);
        // The size shows that the file set aside is the damaged one and not a freshly made store.
        Assert.Equal(8192, new FileInfo(store + ".damaged").Length);
    }

    /// <summary>
    /// Each row harms the store in its own way: a version number that is too high, a missing table,
    /// and players' records cut off in the middle of their JSON. Starting over is not offered for
    /// the first, since a later version can still read that store.
    /// </summary>
    [Theory]
    [InlineData("UPDATE store_version SET version = 99", "was made by a later version of Emberdelve", false)]
    [InlineData("DROP TABLE documents", "is a database, but not a saved game", true)]
    [InlineData(
        "UPDATE documents SET fields = '{\"torn' WHERE collection LIKE 'users%'",
        "A saved record inside",
        true
    )]
    public void A_store_that_is_newer_not_a_store_or_holds_a_damaged_player_says_so_and_names_no_server(
        string harm,
        string said,
        bool canStartOver
    )
    {
        using var game = new GameDriver(onProfileStore: true);
        game.EnterTown();
        game.FailsOnError = false;
        game.Relaunch();
        // Pooling is off so that disposing the connection really closes the file; a pooled
        // connection would keep it open beside the game's own.
        using (
            var store = new SqliteConnection(
                $"Data Source={Path.Combine(game.ProfileFolder, SqliteDatabase.FileName)};Pooling=False"
            )
        )
        {
            store.Open();
            using var command = store.CreateCommand();
            command.CommandText = harm;
            command.ExecuteNonQuery();
        }

        // A store that opens is found out only when the player's document is read.
        game.Play(5);
        if (!Panel.IsShown)
        {
            game.SignIn(LoginType.GUEST);
            game.Accept<LoadingServerSelectBox>();
        }
        game.PlayUntil(() => Panel.IsShown);
        Assert.Contains(said, Panel.InfoText.Text);
        // The store is a local file, so a message about a server would send the player looking in
        // the wrong place.
        Assert.DoesNotContain("server", Panel.InfoText.Text, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(canStartOver, Panel.StartOverButton.IsShown);
    }

    [Fact]
    public void A_full_disk_is_said_at_the_start_and_in_play()
    {
        using var game = GameDriver.InTown();
        game.FailsOnError = false;
        game.Relaunch();
        // Only the guest sign-in fails here, which puts the fault at the start; the later rule
        // fails only updates, so the player gets into town and the fault strikes a save.
        game.Cloud.FailsWith = request => request is CloudRequest.SignInGuest ? FullDisk() : null;
        ExpectFault(game);
        Assert.Equal((DiskFullAtStart, false), (Panel.InfoText.Text, Panel.StartOverButton.IsShown));

        game.Cloud.FailsWith = null;
        game.Tap(Panel.CloseButton);
        game.EnterTown();
        game.Cloud.FailsWith = request => request is CloudRequest.Update ? FullDisk() : null;
        // Just over a minute, long enough for the game to save by itself and fail.
        game.Play(61);
        var warning = MainUIManager.Inst.callbackBox;
        Assert.True(warning.IsShown);
        Assert.Equal(
            "The disk is full, so your progress is not being saved. Free some space on it: the game saves again by itself.",
            warning.InfoText.Text
        );
    }

    [Fact]
    public void A_settings_file_that_cannot_be_written_or_read_is_said_once_a_run_and_the_defaults_are_used()
    {
        const string Unusable =
            "The file settings.json in your profile folder cannot be read or written. Make sure that it is a file "
            + "that you may change, then try again.";
        using var game = GameDriver.InTown();
        var settings = Path.Combine(game.ProfileFolder, Settings.FileName);
        var warning = MainUIManager.Inst.callbackBox;
        // A folder in its place cannot be replaced, nor read.
        File.Delete(settings);
        Directory.CreateDirectory(settings);

        Settings.Set("volume", 0.5f);
        Assert.Equal((true, Unusable), (warning.IsShown, warning.InfoText.Text));
        game.Tap(warning.CloseButton);
        // The second failure in the same run stays silent, but the value is still kept in memory
        // and can be read back.
        Settings.Set("volume", 0.25f);
        Assert.False(warning.IsShown);
        Assert.Equal(0.25f, Settings.GetFloat("volume"));

        // A relaunch begins a new run, so the warning is due again, this time in the loading
        // panel. The volume is gone because it never reached the disk.
        game.Relaunch();
        game.PlayUntil(() => Panel.IsShown);
        Assert.Equal((Unusable, false), (Panel.InfoText.Text, Panel.StartOverButton.IsShown));
        Assert.False(Settings.Has("volume"));
        game.Tap(Panel.CloseButton);
        game.EnterTown();
        // The folder in the way must be left alone: the game plays on with defaults and does not
        // clear the path for itself.
        Assert.True(Directory.Exists(settings));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_save_at_quitting_keeps_the_game_open_until_it_is_saved_or_given_up(bool retries)
    {
        using var game = GameDriver.InTown();
        game.FailsOnError = false;
        // Taken before quitting, so the last assertion can tell whether a further save reached the
        // store.
        var before = game.SavedDocument!.ToJson();
        game.Cloud.FailsWith = request => request is CloudRequest.Update ? FullDisk() : null;
        game.Runtime.Quit();
        game.PlayUntil(() => QuitBox.IsShown);
        // A further second shows that the game waits for an answer and does not quit behind the
        // open box.
        game.Play(1);

        Assert.False(game.Runtime.IsQuitting);
        Assert.Equal(SignOutBoxType.SAVE_FAILED, QuitBox.Reason);
        Assert.Equal(
            $"Your progress could not be saved. {DiskFullAtStart}<br>Try again, or quit anyway and lose what you played "
                + "since the last save.",
            QuitBox.Message.Text
        );
        // The disk has room again only in the retry case. Accepting leaves the fault in place, so
        // the game must quit without saving.
        if (retries)
            game.Cloud.FailsWith = null;
        game.Tap(retries ? QuitBox.RetryButton : QuitBox.AcceptButton);
        game.PlayUntil(() => game.Runtime.HasQuit);
        // The stored document differs from the earlier copy only if the retry saved it; quitting
        // anyway must leave it as it was.
        Assert.Equal(retries, game.SavedDocument!.ToJson() != before);
    }

    [Fact]
    public void A_write_to_a_full_device_is_taken_for_a_full_disk()
    {
        // This Linux device fails each write as if no space were left. Where it does not exist,
        // the test ends here and checks nothing.
        if (!File.Exists("/dev/full"))
            return;
        var error = Assert.ThrowsAny<IOException>(() => File.WriteAllText("/dev/full", "x"));
        Assert.Equal(new ProfileFault(ProfileFaultKind.DiskFull, ""), ProfileFault.Of(error));
    }

    private static void ExpectFault(GameDriver game)
    {
        game.SignIn(LoginType.GUEST);
        game.PlayUntil(() => Panel.IsShown);
    }
}
