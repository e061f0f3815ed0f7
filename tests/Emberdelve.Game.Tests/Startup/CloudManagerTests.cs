/*
 * Drives CloudManager against the game's in-memory cloud, with a player already in town. Tests
 * write documents straight into that cloud, or make it refuse or lose chosen requests, then look
 * at what CloudManager reports and what the collections hold afterwards. Operations that end in
 * callbacks go through Outcome, those that return a task through Finish; both run game frames,
 * because an answer comes only while the game plays. Signing in, linking and deleting change
 * currentUID, so tests read the id they need beforehand.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Startup;

public sealed class CloudManagerTests : IDisposable
{
    private const string Failed = "failed";

    private readonly GameDriver game = GameDriver.InTown();

    private static CloudManager Cloud => CloudManager.Inst;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Boards_keep_scores_whole_and_skip_entries_that_cannot_be_read()
    {
        // Larger than an int can hold (2,147,483,647), so a score cut to 32 bits on its way to the
        // cloud or back would show.
        const long power = 5_000_000_000;
        var mine = DataManager.Inst.GetRankingData();
        mine.SetScore(RankingType.USER_POWER, power);
        Assert.Equal("done", Outcome(end => Cloud.UpdateRanking(mine, () => end("done"), () => end(Failed))));
        PutRival("equal", RecordJson.ToJson(new RankingData { NickName = "Equal" }), power);
        PutRival("better", RecordJson.ToJson(new RankingData { NickName = "Better" }), power + 1);
        PutRival("torn", "{", 2);
        PutRival("future", """{"costumType":999}""", 1);

        // Only Better's score is higher, so the rank is 1 + 1 = 2; the rival with the same score
        // does not push the player down.
        Assert.Equal(2, Outcome(end => Cloud.GetRank(RankingType.USER_POWER, power, rank => end(rank), null)));
        var board =
            (List<RankingData>)
                Outcome(end => Cloud.GetLeaderboard(RankingType.USER_POWER, 500, (_, list) => end(list), null));
        // A costume of a later version is shown as the first one; only text that is no entry is left out.
        Assert.Equal([power + 1, power, power, 1], board.Select(entry => entry.GetScore(RankingType.USER_POWER)));
        Assert.Equal(default, board[^1].costumType);
        Assert.Contains(board, entry => entry.NickName == GameDriver.DefaultNickname);

        void PutRival(string id, string info, long score) =>
            game.Cloud.Put(Cloud.GetRankingPath(), id, new() { ["rankInfo"] = info, ["_userPower"] = score });
    }

    /// <summary>
    /// Anything but a bare JSON number gives -1: a number wrapped in an object, a number in quotes,
    /// or text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"PlayerLevel":57}""", 57)]
    [InlineData("""{"PlayerLevel":{"value":57}}""", -1)]
    [InlineData("""{"PlayerLevel":"57"}""", -1)]
    [InlineData("{", -1)]
    public void Only_a_whole_number_is_taken_for_a_level(string rankInfo, int level)
    {
        game.FailsOnError = false;
        Assert.Equal(level, CloudManager.ExtractPlayerLevel(rankInfo));
    }

    [Fact]
    public void The_timer_ladder_places_the_first_hundred_fastest_first()
    {
        // The ladder stores thousandths with the rest cut off, not rounded: 12.3456 becomes 12345,
        // not 12346. The board still returns 12.3456, which cannot be rebuilt from 12345, so the
        // exact time has to travel beside the sorting score.
        DataManager.Inst.GetRankInventory().SetTimerScore(12.3456f);
        UploadToBothBoards();
        Assert.Equal(12345L, game.Cloud.Get(Cloud.GetTimerLadderPath(), Cloud.currentUID)!["_userLadderScore"]);
        Assert.Equal(
            12.3456f,
            Outcome(end => Cloud.GetTimerLeaderboard(20, list => end(list.Single().TimerLadderScore), null))
        );

        // Rivals score 1 to 100, all below 12345 and so all faster. The reported place counts the
        // faster entries: with 99 rivals it is 99, which is the hundredth position counted from
        // zero, and one more rival puts the player outside the hundred, which ends in the failure
        // callback.
        for (var rival = 1; rival <= 100; rival++)
        {
            game.Cloud.Put(Cloud.GetTimerLadderPath(), $"rival{rival}", new() { ["_userLadderScore"] = rival });
            if (rival >= 99)
                Assert.Equal(
                    rival == 99 ? 99 : Failed,
                    Outcome(end => Cloud.GetTimerLeaderboardOnlyRank(place => end(place), () => end(Failed)))
                );
        }
    }

    [Fact]
    public void A_bad_mail_costs_only_itself_and_a_failed_fetch_gives_none()
    {
        game.Cloud.Put(Collections.Mails, "a", new() { ["mailData"] = """{"receiveCode":"a","amount":"lots"}""" });
        game.Cloud.Put(
            Collections.Mails,
            "b",
            new() { ["mailData"] = """{"receiveCode":"b","costType":1,"amount":30,"receiveAbleTime":"2999-01-01"}""" }
        );
        // Mail "a" has a word where the amount should be a number, so it is dropped while "b"
        // arrives whole.
        var mail = Assert.Single((List<MailReceiveData>)Outcome(Cloud.GetMails));
        Assert.Equal(
            ("b", CostType.DIA, 30, new DateTime(2999, 1, 1)),
            (mail.receiveCode, mail.costType, mail.amount, mail.receiveAbleTime)
        );

        (game.FailsOnError, game.Cloud.IsDown) = (false, true);
        // With the cloud down the callback still comes, carrying an empty list, so a caller need
        // not handle a missing answer.
        Assert.Empty((List<MailReceiveData>)Outcome(Cloud.GetMails));
    }

    [Fact]
    public void Coupons_pay_what_their_texts_say()
    {
        game.FailsOnError = false;
        (Document? Coupon, object Expected)[] cases =
        [
            (null, Failed),
            (new() { ["amount"] = "500", ["costtype"] = "1" }, new CouponCallbackItems(CostType.DIA, 500)),
            (new() { ["amount"] = 500 }, new CouponCallbackItems(CostType.GOLD, 0)),
            (new() { ["amount"] = "5x" }, Failed),
            (new() { ["amount"] = "5", ["costtype"] = "9" }, Failed),
        ];
        // The cases share one coupon id and run in order: the null case has to come first, while
        // no such coupon is stored, and each later one replaces the coupon before it. An amount
        // stored as a number and not as text counts as 0, and a missing cost type means gold.
        foreach (var (coupon, expected) in cases)
        {
            if (coupon is not null)
                game.Cloud.Put(Collections.Coupons, "a/b", coupon);
            Assert.Equal(expected, Outcome(end => Cloud.CheckCoupon("a/b", items => end(items), () => end(Failed))));
        }
    }

    [Theory]
    [InlineData("0.10", true)]
    [InlineData("1.0.0.0", true)]
    [InlineData("999.0", false)]
    [InlineData("0.2b", false)]
    public void This_version_is_the_newest_unless_a_higher_or_unreadable_one_is_listed(string other, bool isNewest)
    {
        game.FailsOnError = false;
        game.Cloud.Put(Collections.Versions, other, new());
        // A listed version that cannot be parsed, such as 0.2b, counts against this one just as a
        // higher version does.
        Assert.Equal(isNewest, Outcome(end => Cloud.NewVersionCheck(answer => end(answer))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_moves_the_player_and_leaves_nothing_of_the_guest(bool answerIsLost)
    {
        var guest = Cloud.currentUID;
        UploadToBothBoards();
        // In the second case the take-over's answer never arrives, yet the link has to end as
        // linked and leave the same state as in the first.
        game.Cloud.LosesAnswerTo = request => answerIsLost && request is CloudRequest.TakeOver;

        Assert.Equal("linked", Link());
        Assert.NotEqual(guest, Cloud.currentUID);
        AssertGone(guest);
        game.Relaunch();
        // The nickname offered here would stick only if the account were new; getting the default
        // name back shows that the guest's progress moved to the account.
        game.EnterTown(LoginType.GOOGLE, nickname: "Stranger");
        Assert.Equal(
            (GameDriver.DefaultNickname, LoginType.GOOGLE),
            (DataManager.Inst.UserName, DataManager.Inst.GetCurrentLoginType())
        );
    }

    [Fact]
    public void A_link_to_an_account_with_progress_overwrites_nothing_even_if_a_save_falls_into_it()
    {
        // The account must have progress before the guest tries to link, so a veteran is created
        // first and its document is copied as text for the comparison at the end.
        game.Relaunch();
        game.EnterTown(LoginType.GOOGLE, nickname: "Veteran");
        var veteran = Cloud.currentUID;
        game.Relaunch();
        game.EnterTown();
        var (guest, theirs) = (Cloud.currentUID, game.Cloud.Get(Cloud.GetPlayerPath(), veteran)!.ToJson());

        // Refuses serves only as a hook here. It returns false, so nothing is refused, but when
        // the account sign-in passes it queues a full save, which then runs in the middle of the
        // link. A save made under the wrong id at that moment would overwrite the veteran's
        // document.
        game.Cloud.Refuses = request =>
        {
            if (request is CloudRequest.SignInAccount)
                game.Runtime.Post(() => Cloud.DoSaveData(true, true, true));
            return false;
        };
        Assert.Equal("exists", Link());
        Assert.Equal((guest, theirs), (Cloud.currentUID, game.Cloud.Get(Cloud.GetPlayerPath(), veteran)!.ToJson()));
    }

    [Theory]
    [InlineData(typeof(CloudRequest.SignInAccount))]
    [InlineData(typeof(CloudRequest.Get))]
    [InlineData(typeof(CloudRequest.TakeOver))]
    public void A_link_that_fails_at_any_step_keeps_the_guest(Type failing)
    {
        var guest = Cloud.currentUID;
        (game.FailsOnError, game.Cloud.Refuses) = (false, failing.IsInstanceOfType);
        // The refused request type stands for the step at which the link breaks off: signing in,
        // reading the account's document, or taking over.
        Assert.Equal(Failed, Link());
        Assert.Equal(guest, Cloud.currentUID);
        // The guest must still be able to save after the failed link, even while that request type
        // stays refused.
        Assert.True(Finish(Cloud.SaveDataAsync(true, true, true)));
    }

    [Fact]
    public void Deletion_reports_failure_clears_both_boards_and_is_not_undone_by_quitting()
    {
        var id = Cloud.currentUID;
        UploadToBothBoards();
        (game.FailsOnError, game.Cloud.Refuses) = (false, request => request is CloudRequest.Delete);
        // While deletes are refused, both clearing calls must return false and not pretend that
        // the data is gone.
        Assert.False(Finish(Cloud.ClearAlldata(id)));
        Assert.False(Finish(Cloud.ClearRankingdata(id)));

        game.Cloud.Refuses = null;
        // The && stops at the first call that fails, so the deletion notice has to succeed before
        // the ranking and then the player data are cleared.
        Assert.True(Finish(Cloud.SendDelete()) && Finish(Cloud.ClearRankingdata(id)) && Finish(Cloud.ClearAlldata(id)));
        Cloud.DoSignOut();
        // Quitting comes after the deletion because a save made on the way out would write the
        // player's document again.
        game.Quit();
        AssertGone(id);
        Assert.Equal(Cloud.GetPlayerPath(), game.Cloud.Get(Cloud.GetDeletePath(), id)!["Server"]);
    }

    [Fact]
    public void Only_a_gain_of_more_than_forty_thousand_diamonds_is_reported()
    {
        // Exactly 40,000 is still within the limit; 40,001 below is the smallest gain that is
        // reported.
        DataManager.Inst.SetCost(CostType.DIA, true, 40_000);
        game.Frames(3);
        Assert.Null(game.Cloud.Get(Collections.ScamList, Cloud.currentUID));

        DataManager.Inst.SetCost(CostType.DIA, true, 40_001);
        game.Frames(3);
        var report = (Document)game.Cloud.Get(Collections.ScamList, Cloud.currentUID)!["scamInfo"]!;
        Assert.Equal("1_Obtaining Unhealthy Diamonds 40001", report["reason"]);
    }

    /// <summary>
    /// Turns the three possible endings of a link into three words, so a test can compare the
    /// ending with one assertion.
    /// </summary>
    private object Link() =>
        Outcome(end =>
            Cloud.DoSyncAccount(LoginType.GOOGLE, () => end("linked"), () => end(Failed), () => end("exists"))
        );

    private void UploadToBothBoards()
    {
        // No failure callback is passed: a failed upload would leave Outcome without any result,
        // and its Assert.Single would fail the test.
        Outcome(end => Cloud.UpdateRanking(DataManager.Inst.GetRankingData(), () => end(true), null));
        Outcome(end => Cloud.UpdateTimerRanking(DataManager.Inst.GetTimerLadderData(), () => end(true), null));
    }

    private void AssertGone(string id) =>
        Assert.All(
            [Cloud.GetPlayerPath(), Cloud.GetRankingPath(), Cloud.GetTimerLadderPath()],
            collection => Assert.Null(game.Cloud.Get(collection, id))
        );

    /// <summary>Starts an operation, and checks that it ends in exactly one callback, in a later frame.</summary>
    private object Outcome(Action<Action<object>> start)
    {
        List<object> outcomes = [];
        start(outcomes.Add);
        // Catches a callback that runs inside the call itself. The ten frames that follow are both
        // the time allowed for the answer and the time in which a second callback would be
        // noticed.
        Assert.Empty(outcomes);
        game.Frames(10);
        return Assert.Single(outcomes);
    }

    private bool Finish(Task<bool> task)
    {
        // Frames have to run until the task ends, since blocking on Result first would stop the
        // very game that completes it.
        game.PlayUntil(() => task.IsCompleted);
        return task.Result;
    }
}
