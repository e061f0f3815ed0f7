/*
 * Checks who may read, write, list or move which documents, as the part of an abstract contract
 * that deriving classes run against their own transport. Join supplies players with a client,
 * credential and session, Operator writes the documents that players may not, and Time moves the
 * clock. The tests tell a missing or ended session, which is Unauthenticated, from a valid one
 * without the right, which is Forbidden. After refusals they often read the document back to show
 * that nothing changed.
 */
namespace Emberdelve.Cloud.Tests.Contract;

public abstract partial class CloudContract
{
    [Fact]
    public async Task A_guest_is_opened_only_by_its_secret_and_a_session_only_until_it_ends()
    {
        var (ann, bob) = (await Join(), await Join());
        await ann.Set(new() { ["gold"] = 7 });
        // Ann's id with bob's secret, then a session made up from ann's id alone: knowing an id
        // must open nothing.
        await Fails(CloudError.Unauthenticated, bob.Client.SignInGuestAsync(new(ann.Id, bob.Credential.Secret)));
        await Fails(CloudError.Unauthenticated, bob.Client.GetAsync(new(ann.Id, ann.Id), Users, ann.Id));

        await ann.Client.SignOutAsync(ann.Session);
        await Fails(CloudError.Unauthenticated, ann.Get());
        await Fails(CloudError.Unauthenticated, ann.Set(new()));
        // Signing out ends the session but not the guest. The 7 also shows that the empty document
        // refused just above did not replace the save.
        var again = ann with { Session = await ann.Client.SignInGuestAsync(ann.Credential) };
        Assert.Equal(7L, (await again.Get())!["gold"]);

        Time.Advance(TimeSpan.FromDays(400));
        await Fails(CloudError.Unauthenticated, again.Get());
        await Fails(CloudError.Unauthenticated, again.Update(new() { ["gold"] = 8 }));
    }

    [Fact]
    public async Task A_players_documents_are_for_their_owner_only()
    {
        var (ann, bob) = (await Join(), await Join());
        // Both groups are closed to direct access by others, but signed-in players may rank the
        // boards, while the second group may not even be ranked or counted.
        string[] boards = ["rankingus2", "timerRankingkor", "editorRankings", "editorTimerRankings"];
        string[] closed = ["userskor", "deleteUserssea", "_scamList", "editorUsers", "editorDeleted"];
        // Picks a field that the collection accepts, since a board refuses unknown fields and
        // ann's own write would fail before the real checks.
        string Field(string collection) =>
            !boards.Contains(collection) ? "n"
            : BoardEntries.IsLadder(collection) ? BoardEntries.LadderScores[0]
            : Score;
        foreach (var collection in boards.Concat(closed))
        {
            var n = Field(collection);
            await ann.Set(new() { [n] = 1 }, collection);
            await Fails(CloudError.Forbidden, bob.Get(collection, ann.Id));
            await Fails(CloudError.Forbidden, bob.Set(new(), collection, ann.Id));
            await Fails(CloudError.Forbidden, bob.Update(new() { [n] = 2 }, collection, ann.Id));
            await Fails(CloudError.Forbidden, bob.Delete(collection, ann.Id));
            await Fails(CloudError.Forbidden, bob.Client.ListAsync(bob.Session, collection));
            // Still 1, not 2 or missing, so none of bob's refused writes or deletes took effect.
            Assert.Equal(1L, (await ann.Get(collection))![n]);
        }
        foreach (var board in boards)
        {
            // Bob sees through the ranking the entry that he could not fetch by id, but only with
            // a session.
            Assert.Single(await bob.Client.TopAsync(bob.Session, board, Field(board), descending: true, 1));
            await Fails(
                CloudError.Unauthenticated,
                bob.Client.TopAsync(null, board, Field(board), descending: true, 1)
            );
        }
        foreach (var collection in closed)
        {
            await Fails(CloudError.Forbidden, bob.Client.TopAsync(bob.Session, collection, "n", descending: true, 1));
            // A count has to be closed too, since trying different thresholds would reveal a
            // value.
            await Fails(CloudError.Forbidden, bob.Client.CountAsync(bob.Session, collection, "n", atLeast: 0));
        }
    }

    [Fact]
    public async Task Players_write_to_none_of_the_operators_collections()
    {
        var ann = await Join();
        foreach (
            var collection in new[] { Collections.Versions, Collections.Prison, Collections.Mails, Collections.Coupons }
        )
        {
            await Fails(CloudError.Forbidden, ann.Set(new(), collection));
            await Fails(CloudError.Forbidden, ann.Delete(collection));
        }
    }

    [Fact]
    public async Task Of_players_racing_for_a_nickname_one_wins_it_in_each_partition()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Join()));
        var name = new Document { [Collections.NicknameField] = "Ember" };
        // ToList starts the eight writes at once and keeps their tasks; a lazy query would send
        // the writes again each time it was enumerated.
        var claims = players.Select(player => player.Set(name)).ToList();
        // The empty continuation waits for all the claims without rethrowing, because seven of
        // them are meant to fail.
        await Task.WhenAll(claims).ContinueWith(_ => { });

        var won = Assert.Single(claims, claim => claim.IsCompletedSuccessfully);
        await Task.WhenAll(claims.Where(claim => claim != won).Select(claim => Fails(CloudError.Conflict, claim)));
        var (winner, loser) = (players[claims.IndexOf(won)], players[claims.FindIndex(claim => claim != won)]);
        Task<bool> IsFree(CloudSession? asker) => loser.Client.IsNicknameFreeAsync(asker, Users, "Ember");

        // An update that does not mention the nickname must not give it up.
        await winner.Update(new() { ["gold"] = 1 });
        Assert.False(await IsFree(loser.Session));
        await Fails(CloudError.Unauthenticated, IsFree(null));
        // The loser can hold the same name in another partition, and that claim does not keep it
        // taken in Users once the winner's document is gone.
        await loser.Set(name, "usersjpn");
        await winner.Delete();
        Assert.True(await IsFree(loser.Session));
    }

    [Fact]
    public async Task A_document_moves_with_its_nickname_or_not_at_all()
    {
        var (guest, fresh, taken) = (await Join(), await Join(), await Join());
        var save = new Document { [Collections.NicknameField] = "Ember" };
        await guest.Set(save);
        await taken.Set(new() { ["gold"] = 9 });

        // First the target already has a document, then the source session has a guessed token.
        // The reads below show that both saves outlived the refusals.
        await Fails(CloudError.Conflict, guest.Client.MoveAsync(guest.Session, taken.Session, Users, save));
        await Fails(
            CloudError.Unauthenticated,
            fresh.Client.MoveAsync(new(guest.Id, "guess"), fresh.Session, Users, save)
        );
        Assert.NotNull(await guest.Get());
        Assert.Equal(9L, (await taken.Get())!["gold"]);

        // The name is still guest's when the move begins, so it has to pass to fresh together with
        // the document instead of conflicting with it.
        await guest.Client.MoveAsync(guest.Session, fresh.Session, Users, save);
        Assert.Null(await guest.Get());
        Assert.Equal("Ember", (await fresh.Get())![Collections.NicknameField]);
    }

    [Fact]
    public async Task Anyone_lists_the_ids_of_the_allowed_versions()
    {
        await Operator.SetAsync(Collections.Versions, "2.0", new() { ["note"] = "private" });
        var listed = await new CloudClient(Transport, Time).ListAsync(null, Collections.Versions);
        // Without a session the ids come back but the fields do not: the count is 0 even for the
        // version that was stored with a note.
        Assert.Equal([(Version, 0), ("2.0", 0)], listed.Select(entry => (entry.Id, entry.Fields.Count)));
    }

    [Fact]
    public async Task A_banned_player_reads_their_own_entry_and_nothing_else()
    {
        var (ann, bob) = (await Join(), await Join());
        await Operator.SetAsync(Collections.Prison, ann.Id, new());
        // A banned player can still sign in. With this live session the refusals below are
        // Forbidden, caused by the ban and not by a missing session.
        ann = ann with { Session = await ann.Client.SignInGuestAsync(ann.Credential) };

        Assert.NotNull(await ann.Get(Collections.Prison));
        await Fails(CloudError.Forbidden, ann.Get());
        await Fails(CloudError.Forbidden, ann.Set(new()));
        await Fails(CloudError.Forbidden, ann.Client.ListAsync(ann.Session, Collections.Mails));
        // Moving the save to another account must not be a way round the ban.
        await Fails(CloudError.Forbidden, bob.Client.MoveAsync(ann.Session, bob.Session, Users, new()));

        // An unbanned player asking for their own entry gets null, not a refusal.
        Assert.Null(await bob.Get(Collections.Prison));
        await Fails(CloudError.Forbidden, bob.Get(Collections.Prison, ann.Id));
        await Fails(CloudError.Forbidden, bob.Client.ListAsync(bob.Session, Collections.Prison));
    }

    [Fact]
    public async Task A_player_receives_only_mail_for_everyone_or_for_them()
    {
        var ann = await Join();
        (string Id, string Json)[] mails =
        [
            ("all", """{"UID":""}"""),
            ("hers", $$"""{"UID":"{{ann.Id}}"}"""),
            ("his", """{"UID":"bob"}"""),
            ("torn", """{"UID":"bob" """),
            ("odd", """{"UID":7}"""),
            ("unaddressed", "{}"),
        ];
        foreach (var (id, json) in mails)
            await Operator.SetAsync(Collections.Mails, id, new() { [Collections.MailField] = json });

        // An empty or absent UID means everyone. Mail for another player, JSON that breaks off and
        // a UID that is not text are withheld, so a damaged letter reaches nobody by mistake.
        Assert.Equal(
            ["all", "hers", "unaddressed"],
            (await ann.Client.ListAsync(ann.Session, Collections.Mails)).Select(mail => mail.Id)
        );
        // The filter holds for fetching by id as well as for listing.
        await Fails(CloudError.Forbidden, ann.Get(Collections.Mails, "his"));
    }

    [Fact]
    public async Task Coupons_can_be_neither_listed_nor_guessed_at_speed()
    {
        var ann = await Join();
        await Operator.SetAsync(Collections.Coupons, "gift", new());
        await Fails(CloudError.Forbidden, ann.Client.ListAsync(ann.Session, Collections.Coupons));

        // Wrong guesses return null and use up the allowance, after which even the right code is
        // refused, so the refusal tells nothing about the code.
        for (var guess = 0; guess < CloudLimits.Default.CouponTriesPerPlayer; guess++)
            Assert.Null(await ann.Get(Collections.Coupons, $"guess{guess}"));
        await Fails(CloudError.RateLimited, ann.Get(Collections.Coupons, "gift"));

        // Once the period has passed the same request succeeds, which shows that the coupon was
        // there all along.
        Time.Advance(CloudLimits.Default.CouponPeriod);
        Assert.NotNull(await ann.Get(Collections.Coupons, "gift"));
    }
}
