/*
 * Checks the limits that hold for signed-in players: what a board entry may contain, which
 * nicknames count as the same, how many sessions, documents and bytes one player keeps, how large
 * a list grows and how fast coupons can be tried. The bounds come mostly from the limit constants,
 * so the tests follow when those change. Players come from Join, Operator fills in what players
 * could not, and the clock moves only through Time.Advance, which makes the time traces exact.
 */
using System.Text.Json.Nodes;

namespace Emberdelve.Cloud.Tests.Contract;

// What players tried against each other's games and against the store, and the refusal that each now meets.
public abstract partial class CloudContract
{
    [Fact]
    public async Task A_board_entry_holds_only_its_fields_with_sane_scores_and_the_accounts_own_nickname()
    {
        var (ann, mallory) = (await Join(), await Join());
        await ann.Set(new() { [Collections.NicknameField] = "Ann" });
        await mallory.Set(new() { [Collections.NicknameField] = "Mallory" });
        // Sent by mallory below, this claims ann's name, together with a level that is mallory's
        // to state.
        var impostor = """{"NickName":"Ann","PlayerLevel":99}""";

        (string Field, object Value, CloudError Error)[] refused =
        [
            (Score, long.MaxValue, CloudError.BadRequest),
            (Score, BoardEntries.Ceilings[Score] + 1, CloudError.BadRequest),
            ("_hyperforce_score", BoardEntries.Ceilings["_hyperforce_score"] + 1, CloudError.BadRequest),
            (Score, -1L, CloudError.BadRequest),
            (Score, "9", CloudError.BadRequest),
            ("gold", 1L, CloudError.BadRequest),
            (BoardEntries.RankInfoField, "[1]", CloudError.BadRequest),
            (BoardEntries.RankInfoField, "{", CloudError.BadRequest),
            (BoardEntries.RankInfoField, 7L, CloudError.BadRequest),
            (BoardEntries.RankInfoField, """{"PlayerLevel":-1}""", CloudError.BadRequest),
            (BoardEntries.RankInfoField, """{"costumType":"x"}""", CloudError.BadRequest),
            (BoardEntries.RankInfoField, """{"ladderTier":1.5}""", CloudError.BadRequest),
            (BoardEntries.RankInfoField, new string(' ', BoardEntries.InfoBytes + 1), CloudError.TooLarge),
        ];
        // The field is part of the compared tuple so that a failure names its case, and the
        // refusal must mention the field too. The oversized text is all blanks and so not valid
        // JSON, yet TooLarge is expected, which means that size is judged before content.
        foreach (var (field, value, error) in refused)
        {
            var refusal = await Assert.ThrowsAsync<CloudException>(() =>
                mallory.Set(new() { [field] = value }, Ranking)
            );
            Assert.Equal((field, error, true), (field, refusal.Error, refusal.Message.Contains(field)));
        }
        await Fails(CloudError.BadRequest, mallory.Set(new() { ["_userLadderScore"] = -5L }, "timerRankingglobal"));
        // None of the refused writes may leave an entry behind.
        Assert.Null(await mallory.Get(Ranking));

        // The highest score that the game can reach is taken.
        await mallory.Set(
            new() { [BoardEntries.RankInfoField] = impostor, [Score] = BoardEntries.Ceilings[Score] },
            Ranking
        );
        // Ladder boards keep their description and scores under other field names, so the nickname
        // rule is tried there separately.
        await mallory.Set(
            new() { [BoardEntries.LadderInfoField] = impostor, ["_userLadderScore"] = 1L },
            "timerRankingglobal"
        );
        var top = await ann.Client.TopAsync(ann.Session, Ranking, Score, descending: true, 1);
        var shown = JsonNode.Parse((string)top[0].Fields[BoardEntries.RankInfoField]!)!;
        // The name is replaced by that of mallory's own account, while the level of 99 is kept as
        // sent.
        Assert.Equal(("Mallory", 99), ((string)shown["NickName"]!, (int)shown["PlayerLevel"]!));
        var ladder = await ann.Client.TopAsync(ann.Session, "timerRankingglobal", "_userLadderScore", false, 1);
        Assert.Contains("\"Mallory\"", (string)ladder[0].Fields[BoardEntries.LadderInfoField]!);
    }

    [Fact]
    public async Task A_nickname_keeps_to_the_rules_and_one_that_reads_the_same_as_anothers_is_taken()
    {
        var (ann, bob) = (await Join(), await Join());
        await ann.Set(new() { [Collections.NicknameField] = "Ember" });
        // Copies that differ by case, outer blanks, invisible characters, full-width forms or
        // look-alike letters of another alphabet all count as "Ember".
        foreach (
            var copy in new[]
            {
                "ember",
                "EMBER",
                " Ember",
                "Ember ",
                "Em\u200Bber",
                "Ｅｍｂｅｒ",
                "Еmbеr",
                "Ember\u00AD",
            }
        )
        {
            // The check and the write have to agree, or a player would be offered a name that is
            // then refused. The last argument only labels a failure.
            Assert.False(await bob.Client.IsNicknameFreeAsync(bob.Session, Users, copy), copy);
            await Fails(CloudError.Conflict, bob.Set(new() { [Collections.NicknameField] = copy }));
        }
        // A barred word in mixed case, one character, eleven characters, a reserved name split by
        // an invisible character, and a name with nothing visible in it.
        foreach (var bad in new[] { "fUcKer", "x", "ElevenChars", "Adm\u200Bin", "\u200B\u200B\u200B" })
        {
            var refusal = await Assert.ThrowsAsync<CloudException>(() =>
                bob.Set(new() { [Collections.NicknameField] = bad })
            );
            Assert.Equal(
                (bad, CloudError.BadRequest, true),
                (bad, refusal.Error, refusal.Message.Contains(Collections.NicknameField))
            );
        }
        Assert.Null(await bob.Get());

        // An accent that can be seen makes a different name. Bob's "Émber" therefore does not keep
        // "EMBER" taken after ann's document is deleted.
        await bob.Set(new() { [Collections.NicknameField] = "Émber" });
        Assert.Equal("Émber", (await bob.Get())![Collections.NicknameField]);
        await ann.Delete();
        Assert.True(await bob.Client.IsNicknameFreeAsync(bob.Session, Users, "EMBER"));
    }

    [Fact]
    public async Task A_player_holds_a_few_sessions_that_last_while_they_are_used()
    {
        var ann = await Join();
        var sessions = new List<CloudSession> { ann.Session };
        // With the session from Join this makes one more than the limit, and the oldest is the one
        // to go.
        for (var more = 1; more <= CloudLimits.Default.SessionsPerPlayer; more++)
            sessions.Add(await ann.Client.SignInGuestAsync(ann.Credential));
        await Fails(CloudError.Unauthenticated, ann.Get());
        // The reads return null because ann has no document yet; what matters is that they are not
        // refused. They also count as use of these sessions at time zero.
        foreach (var kept in sessions.Skip(1))
            Assert.Null(await ann.Client.GetAsync(kept, Users, ann.Id));

        var used = ann with { Session = sessions[^1] };
        var idle = ann with { Session = sessions[^2] };
        // With a life of L, the used session is touched at 0, 0.7L, 1.4L and 2.1L, so it is never
        // idle for a whole L. The other was last used at 0 and has ended by 1.4L. A final wait of
        // L and one second ends the used one too.
        var life = CloudLimits.Default.SessionLife;
        await used.Set(new());
        Time.Advance(life * 0.7);
        await used.Update(new() { ["n"] = 1 });
        Time.Advance(life * 0.7);
        Assert.NotNull(await used.Get());
        await Fails(CloudError.Unauthenticated, idle.Get());
        Time.Advance(life * 0.7);
        Assert.NotNull(await used.Get());
        Time.Advance(life + TimeSpan.FromSeconds(1));
        await Fails(CloudError.Unauthenticated, used.Get());
    }

    [Fact]
    public async Task A_player_keeps_a_bounded_number_of_documents_board_entries_and_bytes()
    {
        var limits = CloudLimits.Default;
        var ann = await Join();
        // One ranking board per partition and the editor's, enough to go past the number of
        // entries allowed.
        var boards = Collections
            .Partitions.SelectMany(suffix => new[] { Collections.Ranking + suffix })
            .Append(Collections.EditorRanking)
            .ToList();
        foreach (var board in boards.Take(limits.BoardEntriesPerPlayer))
            await ann.Set(new() { [Score] = 1 }, board);
        await Fails(CloudError.TooLarge, ann.Set(new() { [Score] = 1 }, boards[limits.BoardEntriesPerPlayer]));
        // Replacing an entry that is kept takes nothing more.
        await ann.Set(new() { [Score] = 2 }, boards[0]);

        var closed = Collections
            .Partitions.Select(suffix => Collections.Users + suffix)
            .Concat(Collections.Partitions.Select(suffix => Collections.DeletedUsers + suffix))
            .Append(Collections.ScamList)
            .ToList();
        // Board entries count as documents too, so only the difference is left for other
        // collections.
        var room = limits.DocumentsPerPlayer - limits.BoardEntriesPerPlayer;
        foreach (var collection in closed.Take(room))
            await ann.Set(new() { ["n"] = 1 }, collection);
        await Fails(CloudError.TooLarge, ann.Set(new() { ["n"] = 1 }, closed[room]));

        // The 100 bytes left over make room for the JSON around the text, so that a single
        // document is within its own limit.
        var large = new string('x', Limits.DocumentBytes - 100);
        var filled = 0;
        // Stops when one more document would pass the player's total. With a length of 300 and a
        // limit of 1000 it writes three, and the fourth is refused. The writes replace the small
        // documents made above, so the document count does not interfere.
        for (; filled * (long)large.Length < limits.BytesPerPlayer - large.Length; filled++)
            await ann.Set(new() { ["save"] = large }, closed[filled]);
        await Fails(CloudError.TooLarge, ann.Set(new() { ["save"] = large }, closed[filled]));
        // The refused replacement leaves the small document as it was.
        Assert.Equal(1L, (await ann.Get(closed[filled]))!["n"]);
    }

    [Fact]
    public async Task A_top_list_returns_no_more_bytes_than_its_limit()
    {
        var ann = await Join();
        var description = $$"""{"NickName":"{{new string('n', BoardEntries.InfoBytes - 100)}}"}""";
        // Descriptions near their largest size make the full list exceed the byte limit. Operator
        // writes them under made-up ids, which a player could not.
        for (var n = 0; n < Limits.TopListLength; n++)
            await Operator.SetAsync(
                Ranking,
                $"p{n}",
                new() { [BoardEntries.RankInfoField] = description, [Score] = n }
            );

        var top = await ann.Client.TopAsync(ann.Session, Ranking, Score, descending: true, Limits.TopListLength);
        // The lower bound shows that the list was filled towards its limit, not cut to almost
        // nothing.
        Assert.InRange(
            top.Sum(entry => entry.Fields.ToJson().Length),
            CloudLimits.Default.ListBytes / 2,
            CloudLimits.Default.ListBytes
        );
        // The highest score comes first, so what the byte limit drops is the low end.
        Assert.Equal("p99", top[0].Id);
    }

    [Fact]
    public async Task Coupon_guesses_are_counted_over_a_window_that_slides()
    {
        var ann = await Join();
        var limits = CloudLimits.Default;
        // Just before a boundary of ten minutes on the clock, which a fixed count would have started afresh.
        var now = Time.GetUtcNow();
        // Moves to two seconds before the next multiple of the period: with a period of 600 and a
        // clock at 100 past a multiple, it advances 498 seconds, to 598.
        Time.Advance(
            TimeSpan.FromSeconds(
                limits.CouponPeriod.TotalSeconds - now.ToUnixTimeSeconds() % limits.CouponPeriod.TotalSeconds - 2
            )
        );
        // The clock stands still here, so all these guesses share one instant, time 0 in the steps
        // below.
        for (var guess = 0; guess < limits.CouponTriesPerPlayer; guess++)
            Assert.Null(await ann.Get(Collections.Coupons, $"guess{guess}"));
        // At 5 seconds the boundary is past, but the guesses are still inside the window.
        Time.Advance(TimeSpan.FromSeconds(5));
        await Fails(CloudError.RateLimited, ann.Get(Collections.Coupons, "again"));
        // This reaches 5 seconds short of a full period after the guesses, still too early. The
        // next step goes 5 seconds beyond it, where they no longer count.
        Time.Advance(limits.CouponPeriod - TimeSpan.FromSeconds(10));
        await Fails(CloudError.RateLimited, ann.Get(Collections.Coupons, "again"));
        Time.Advance(TimeSpan.FromSeconds(10));
        Assert.Null(await ann.Get(Collections.Coupons, "again"));
    }
}
