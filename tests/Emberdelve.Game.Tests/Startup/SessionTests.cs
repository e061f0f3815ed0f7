/*
 * Checks what a running game saves, and how it takes quitting, restarts, sleep and a lost network.
 * Each test gets a fresh GameDriver in town, changes the player through DataManager, saves or
 * quits, and compares with game.SavedDocument, the store's copy. The driver's Cloud hooks refuse,
 * delay, hold or lose answers, and its Clock moves time without playing frames.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>Saving, quitting, sleeping and losing the network.</summary>
public sealed class SessionTests : IDisposable
{
    private const string Online = "___isOnline";
    private const string Stamp = "___onlineCheckTime";
    private const CostType Gems = CostType.GEM_STONE;

    private readonly GameDriver game = GameDriver.InTown();

    private static DataManager Player => DataManager.Inst;
    private static SignOutBox QuitBox => MainUIManager.Inst.signOutBox;
    /// <summary>
    /// Parsed from the stored document, so it shows what was saved and not what the player holds in
    /// memory.
    /// </summary>
    private int SavedGems => SaveJson.Read<UserStats>((string)game.SavedDocument!["userstats"]!).GetCost(Gems);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Plays frames until the save ends, because blocking on the task would stop the very frames
    /// that complete it.
    /// </summary>
    private bool Finish(Task<bool> saving)
    {
        game.PlayUntil(() => saving.IsCompleted);
        return saving.Result;
    }

    [Fact]
    public void Quitting_grants_what_is_pending_and_saves_as_offline()
    {
        var before = Player.GetCost(Gems);
        // The roll is still held at the quit, which grants its 5. The other is released first and
        // its 100 never arrives, so before + 5 is saved.
        PendingGrants.Inst.Hold("roll", () => Player.SetCost(Gems, true, 5));
        PendingGrants.Inst.Hold("shown", () => Player.SetCost(Gems, true, 100));
        PendingGrants.Inst.Release("shown");
        game.Quit();

        Assert.Equal(before + 5, SavedGems);
        Assert.Equal(false, game.SavedDocument![Online]);
    }

    [Fact]
    public void Hours_played_are_not_paid_again_as_hours_away()
    {
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Restart();
        Assert.False(MainUIManager.Inst.reconnectPanel.GetPanelOn());
    }

    [Fact]
    public void A_clock_swung_back_and_forth_pays_only_the_time_that_really_passed()
    {
        // The swings cancel out in pairs: 8 hours forward only make up for 8 hours back, so no
        // round may open the panel.
        foreach (var swing in new[] { -8, 8, -8, 8 })
        {
            game.Restart(TimeSpan.FromHours(swing));
            Assert.False(MainUIManager.Inst.reconnectPanel.GetPanelOn(), $"after a swing of {swing} hours");
        }

        game.Restart(TimeSpan.FromHours(3));
        var reconnect = MainUIManager.Inst.reconnectPanel;
        var level = ReconnectPanel.GetReconnectLevel(Player.GetUserStats().GetFullMineralLevel());
        // 180 minutes on a scale from 30 to 480 is (180 - 30) / 450, a third of the way.
        var threeHours = Maths.InverseLerp(30, 480, 180);
        Assert.True(reconnect.GetPanelOn());
        Assert.Equal(ReconnectPanel.GetRewardPointString(level, threeHours), reconnect.PointText.Text);
    }

    [Fact]
    public void Quick_saves_are_gathered_into_one_autosave_that_stamps_the_time_played()
    {
        var saves = 0;
        // Refuses nothing: ++saves < 0 is false at every count reached here. It only counts the
        // updates that carry the stamp.
        game.Cloud.Refuses = request =>
            request is CloudRequest.Update update && update.Fields[Stamp] is not null && ++saves < 0;
        game.Clock.Advance(TimeSpan.FromHours(3));
        TimeManager.Inst.SendQuickSave();
        game.Play(10);
        // Asked again after 10, the save is still missing at 14.5 and there by 15.5, so the second
        // request neither restarts the wait nor adds a save.
        TimeManager.Inst.SendQuickSave();
        game.Play(4.5f);
        Assert.Equal(0, saves);

        game.Play(1);
        var timers = new TimerStats();
        timers.FromJson((string)game.SavedDocument!["_timerstats"]!);
        // Zero minutes since the last login, although the clock moved three hours, shows that the
        // save brought the timer up to now.
        Assert.Equal((1, 0), (saves, timers.GetElapsedMinutes(TimerType.LASTEST_LOGIN)));
        game.Play(20);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_save_touches_only_what_it_lists()
    {
        var saved = SavedGems;
        Player.SetCost(Gems, true, 5);
        // The gems belong to neither listed type, so their stored count stays as it was while the
        // online flag is written.
        CloudManager.Inst.DoSaveData(true, true, false, [CloudDataSaveType.TIMER_STATS]);
        CloudManager.Inst.DoSaveData(true, false, false, [CloudDataSaveType.ONLINE_STATS]);
        game.Frames(3);
        Assert.Equal((saved, true), (SavedGems, game.SavedDocument![Online] is true));
    }

    [Fact]
    public void An_update_sends_only_what_changed_and_the_store_holds_all_of_it()
    {
        // A full save first makes store and game agree, so the next one has only the gems to send.
        Assert.True(Finish(CloudManager.Inst.SaveDataAsync(true, true, true)));
        var sent = new List<string>();
        // Used to listen: it notes the field names of each update and refuses nothing.
        game.Cloud.Refuses = request =>
        {
            if (request is CloudRequest.Update update)
                sent.AddRange(update.Fields.Names);
            return false;
        };
        Player.SetCost(Gems, true, 5);
        Assert.True(Finish(CloudManager.Inst.SaveDataAsync(true, true, true)));

        Assert.Contains("userstats", sent);
        Assert.DoesNotContain("knightinventory", sent);
        Assert.All(
            UserDocument.FieldNames.Where(field => Player.GetSaveText(field.Key) is not null),
            field => Assert.Equal(Player.GetSaveText(field.Key), game.SavedDocument![field.Value])
        );
    }

    /// <summary>
    /// The first answer comes late (false) or never (true). Either way the store already has the
    /// extra gems, so the old count must be sent again, though it equals the last value the game
    /// knows to be saved.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_field_put_back_while_its_last_write_is_unsettled_is_written_again(bool wasLost)
    {
        game.FailsOnError = false;
        Assert.True(Finish(CloudManager.Inst.SaveDataAsync(true, true, true)));
        var answer = new TaskCompletionSource();
        game.Cloud.AnswersAfter = request => !wasLost && request is CloudRequest.Update ? answer.Task : null;
        game.Cloud.LosesAnswerTo = request => wasLost && request is CloudRequest.Update;
        var gems = SavedGems;

        // The store takes the gems at once; whether the game hears of it, it does not know yet, or ever.
        Player.SetCost(Gems, true, 5);
        // The hooks are cleared right after this call, so they touch only an update sent before it
        // returns.
        var first = CloudManager.Inst.SaveDataAsync(true, true, true);
        (game.Cloud.AnswersAfter, game.Cloud.LosesAnswerTo) = (null, null);
        if (wasLost)
            Assert.False(Finish(first));
        Player.SetCost(Gems, false, 5);
        var second = CloudManager.Inst.SaveDataAsync(true, true, true);
        // Answered only after the second save was asked for, so that in the late case the two
        // overlap.
        answer.SetResult();

        Assert.True(Finish(second));
        Assert.Equal(gems, SavedGems);
    }

    [Fact]
    public void A_save_that_the_store_holds_is_written_only_between_frames_and_heard_at_the_start_of_the_next()
    {
        Assert.True(Finish(CloudManager.Inst.SaveDataAsync(true, true, true)));
        game.Cloud.Holds = request => request is CloudRequest.Update;
        var gems = SavedGems;
        Player.SetCost(Gems, true, 5);
        var saving = CloudManager.Inst.SaveDataAsync(true, true, true);
        game.Frames(2);
        Assert.Equal((gems, false), (SavedGems, saving.IsCompleted));

        game.Cloud.CarryOutHeld();
        // Written, but the game hears it only in its next frame, as an answer from another thread.
        Assert.Equal((gems + 5, false), (SavedGems, saving.IsCompleted));
        game.Frame();
        Assert.True(saving.IsCompleted);
        Assert.True(Finish(saving));
    }

    [Fact]
    public void After_a_short_sleep_play_goes_on()
    {
        // Time stands still right after waking, then runs again without a quit box.
        Sleep(TimeSpan.FromMinutes(10.9));
        Assert.Equal(0, Time.Scale);
        game.Play(1);
        Assert.Equal((1f, false), (Time.Scale, QuitBox.IsShown));
        Assert.Equal(true, game.SavedDocument![Online]);
        // A stamp from before the sleep would be nearly eleven minutes old, so this one was
        // written after it.
        Assert.InRange((DateTime)game.SavedDocument[Stamp]!, Time.UtcNow.AddSeconds(-2), Time.UtcNow);
    }

    [Fact]
    public void A_long_sleep_ends_the_run_and_is_paid_as_time_away()
    {
        Player.SetCost(Gems, true, 5);
        var gems = Player.GetCost(Gems);
        Sleep(TimeSpan.FromHours(2));
        ExpectForcedQuit(SignOutBoxType.FORCE_QUIT_TIMEOUT);

        game.Restart();
        Assert.Equal(gems, Player.GetCost(Gems));
        Assert.True(MainUIManager.Inst.reconnectPanel.GetPanelOn());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_another_device_played_during_sleep_is_never_overwritten(bool networkWakesLate)
    {
        // What another device would leave behind: an offline document stamped three minutes ahead,
        // which falls inside the five minutes of sleep.
        var theirs = new Document(game.SavedDocument!) { [Online] = false, [Stamp] = Time.UtcNow.AddMinutes(3) };
        game.Cloud.Put(CloudManager.Inst.GetPlayerPath(), CloudManager.Inst.currentUID, theirs);
        // With the network down on waking, the game can't see the other document yet. It must
        // still find it later, and not save over it first.
        game.Cloud.IsDown = networkWakesLate;
        Sleep(TimeSpan.FromMinutes(5));
        game.Play(5);
        game.Cloud.IsDown = false;

        ExpectForcedQuit(SignOutBoxType.FORCE_QUIT_ONLINE);
        game.Quit();
        Assert.Equal(theirs.ToJson(), game.SavedDocument!.ToJson());
    }

    [Fact]
    public void A_save_whose_answer_was_lost_is_not_taken_for_another_device()
    {
        game.FailsOnError = false;
        // The store takes the update but the game never hears so, and may then meet a stamp it has
        // no confirmation of. It must know it for its own.
        game.Cloud.LosesAnswerTo = request => request is CloudRequest.Update;
        CloudManager.Inst.DoSaveData(true, true, true);
        game.Cloud.LosesAnswerTo = null;
        Sleep(TimeSpan.FromMinutes(1));
        game.Play(3);
        Assert.Equal((1f, false), (Time.Scale, QuitBox.IsShown));
    }

    [Fact]
    public void A_network_that_stays_away_ends_in_a_quit_box_that_outlasts_the_overlay()
    {
        var overlay = MainUIManager.Inst.internetLoadingPanel;
        game.Cloud.IsDown = true;
        game.PlayUntil(() => overlay.IsShown);
        // The box has to hold back this long after the overlay appears; only then is it waited
        // for.
        game.Play(197);
        Assert.False(QuitBox.IsShown);
        ExpectForcedQuit(SignOutBoxType.FORCE_QUIT_INTERNET_TIMEOUT);

        game.Cloud.IsDown = false;
        game.PlayUntil(() => !overlay.IsShown);
        game.Tap(QuitBox.AcceptButton);
        Assert.True(game.Runtime.IsQuitting);
    }

    [Fact]
    public void Escape_toggles_the_quit_question_but_not_behind_the_blocking_overlay()
    {
        MainUIManager.Inst.SetIngameLoadingPanel(true, IngameLoadingEnableType.SAVE);
        game.Press(Key.Escape);
        Assert.False(QuitBox.IsShown);

        MainUIManager.Inst.SetIngameLoadingPanel(false);
        game.Press(Key.Escape);
        Assert.True(QuitBox.IsShown);
        game.Press(Key.Escape);
        Assert.False(QuitBox.IsShown);
    }

    [Fact]
    public void The_first_quit_is_recorded_once_for_each_player()
    {
        // Restart ends one run and Quit the next, which makes two quits but one first quit. The
        // opening quote in the search keeps first_Quit out of the count for Quit.
        game.Restart();
        game.Quit();
        var lines = File.ReadAllLines(Path.Combine(game.ProfileFolder, AnalyticsLog.FileName));
        Assert.Equal(
            (1, 2),
            (lines.Count(line => line.Contains("\"first_Quit\"")), lines.Count(line => line.Contains("\"Quit\"")))
        );
    }

    /// <summary>
    /// Moves the clock with no frame played, then reports when the last frame was. That moment must
    /// be read before the clock moves, or the sleep would have no length.
    /// </summary>
    private void Sleep(TimeSpan span)
    {
        var lastFrame = game.Clock.GetUtcNow();
        game.Clock.Advance(span);
        game.Runtime.ReportSleep(lastFrame);
    }

    /// <summary>
    /// Waits for a quit box that can't be refused: Escape leaves it open, it has no close button,
    /// and time stands still behind it.
    /// </summary>
    private void ExpectForcedQuit(SignOutBoxType reason)
    {
        game.PlayUntil(() => QuitBox.IsShown);
        game.Press(Key.Escape);
        Assert.Equal((reason, 0f), (QuitBox.Reason, Time.Scale));
        Assert.True(game.CanTap(QuitBox.AcceptButton));
        Assert.False(QuitBox.CloseButton.IsShown);
    }
}
