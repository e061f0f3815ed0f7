/*
 * Runs the contract on an EmbeddedCloud, which works in process on an SQLite file in a scratch
 * folder, and adds tests of that file. Most of the added tests write through the cloud, dispose
 * it, then read or alter the file directly, and several reopen the folder to see how the store is
 * upgraded or its damage reported. A reopened cloud needs a new CloudClient and a new sign-in,
 * because the inherited Transport and Operator still belong to the first one.
 */
using System.Text;
using Emberdelve.Cloud.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Emberdelve.Cloud.Tests.Contract;

public sealed class EmbeddedTests : CloudContract
{
    private readonly ScratchFolder profile = new();
    /// <summary>
    /// Tests may replace this after disposing the old one; DisposeAsync disposes whichever is here
    /// last. One test leaves a disposed cloud in place, so a second Dispose must do no harm.
    /// </summary>
    private EmbeddedCloud cloud = null!;

    public override async Task InitializeAsync()
    {
        Transport = cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        // Opening the documents here also creates the store file, which some tests read without
        // joining a guest first.
        Operator = await cloud.OpenDocumentsAsync();
    }

    public override Task DisposeAsync()
    {
        // The cloud goes before the folder, since it works on a file inside it.
        cloud.Dispose();
        profile.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task A_newer_game_finds_its_version_allowed_and_its_player_there()
    {
        var ann = await Join();
        await ann.Set(new() { ["gold"] = 7 });
        cloud.Dispose();

        // Same folder, later version: opening it must add 2.0.0 to the allowed versions and keep
        // the guest's credential and document.
        cloud = EmbeddedCloud.InFolder(profile.Path, "2.0.0", Time);
        var client = new CloudClient(cloud, Time);
        Assert.Contains("2.0.0", await client.ListVersionsAsync());
        Assert.NotNull(await client.GetAsync(await client.SignInGuestAsync(ann.Credential), Users, ann.Id));
    }

    [Fact]
    public async Task A_store_of_the_first_version_is_upgraded_and_counts_its_boards()
    {
        var ann = await Join();
        foreach (var (id, score) in new[] { ("a", 3L), ("b", 300L), ("c", 300L), ("d", 1L << 33) })
            await Operator.SetAsync(Ranking, id, new() { [Score] = score });
        cloud.Dispose();
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // when the cloud opens it again.
        using (var old = new SqliteConnection($"Data Source={profile.Store};Pooling=False"))
        {
            // The script takes away what later versions added and sets the version back to 1, so
            // the next opening has to rebuild it. The recursive query adds 1100 scores, x - 550
            // for x from 1 to 1100, which is -549 to 550.
            old.Open();
            using var downgrade = old.CreateCommand();
            // As that version kept them, and more ranges of scores than are counted in one statement.
            downgrade.CommandText = $"""
                DROP TABLE score_counts;
                DROP INDEX documents_by_owner;
                DROP INDEX sessions_by_user;
                ALTER TABLE documents DROP COLUMN size;
                ALTER TABLE sessions DROP COLUMN created;
                UPDATE store_version SET version = 1;
                WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 1100)
                INSERT INTO scores SELECT '{Ranking}', 'old' || x, '{Score}', x - 550 FROM n;
                """;
            downgrade.ExecuteNonQuery();
        }

        cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        var client = new CloudClient(cloud, Time);
        var session = await client.SignInGuestAsync(ann.Credential);
        List<long> counts = [];
        foreach (var atLeast in new[] { 3L, 4L, 301L, -549L })
            counts.Add(await client.CountAsync(session, Ranking, Score, atLeast));
        // From 3 up there are 548 old scores (3 to 550) and all four new ones, 552. From 4 up it
        // is 547 and three, from 301 up 250 and the one at 1L << 33, and from -549 up all 1100 and
        // four.
        Assert.Equal([552L, 550L, 251L, 1104L], counts);
    }

    [Fact]
    public async Task Nicknames_of_an_older_store_are_compared_in_their_normal_form_and_none_is_lost()
    {
        var (ann, bob, eve) = (await Join(), await Join(), await Join());
        await ann.Set(new() { [Collections.NicknameField] = "Ember" });
        await bob.Set(new() { [Collections.NicknameField] = "Bob" });
        cloud.Dispose();
        using (var old = new SqliteConnection($"Data Source={profile.Store};Pooling=False"))
        {
            old.Open();
            // The JSON for bob stands in a string literal inside an interpolation, because a bare
            // brace in this raw string would itself open one.
            using var downgrade = old.CreateCommand();
            // That version kept each nickname as it was typed, so two could read the same.
            downgrade.CommandText = $"""
                DROP INDEX documents_by_owner;
                DROP INDEX sessions_by_user;
                ALTER TABLE documents DROP COLUMN size;
                ALTER TABLE sessions DROP COLUMN created;
                UPDATE documents SET nickname = 'Ember' WHERE id = '{ann.Id}';
                UPDATE documents SET nickname = 'ember', fields = '{"{\"__nickname\":\"ember\"}"}' WHERE id = '{bob.Id}';
                UPDATE store_version SET version = 2;
                """;
            downgrade.ExecuteNonQuery();
        }

        cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        // The copy keeps id and credential but swaps the client, whose cloud is disposed; the
        // sign-ins below then replace the sessions.
        Guest Again(Guest guest) => guest with { Client = new CloudClient(cloud, Time) };
        (ann, bob, eve) = (Again(ann), Again(bob), Again(eve));
        (ann, bob, eve) = (
            ann with
            {
                Session = await ann.Client.SignInGuestAsync(ann.Credential),
            },
            bob with
            {
                Session = await bob.Client.SignInGuestAsync(bob.Credential),
            },
            eve with
            {
                Session = await eve.Client.SignInGuestAsync(eve.Credential),
            }
        );
        // After the upgrade ann and bob hold names with the same normal form. Neither may be
        // locked out: ann can update another field, and bob can write again the name he already
        // has.
        await ann.Update(new() { ["gold"] = 1 });
        await bob.Set(new() { [Collections.NicknameField] = "ember", ["gold"] = 2 });
        Assert.Equal("ember", (await bob.Get())![Collections.NicknameField]);
        // Case and the trailing space are ignored in the comparison, so eve, who holds neither
        // name, is refused both spellings.
        Assert.False(await eve.Client.IsNicknameFreeAsync(eve.Session, Users, "EMBER "));
        await Fails(CloudError.Conflict, eve.Set(new() { [Collections.NicknameField] = "eMber" }));
    }

    [Fact]
    public async Task The_store_holds_no_secret_and_no_token()
    {
        var ann = await Join();
        cloud.Dispose();

        // Latin-1 turns each byte into one character, so a binary file can be searched for ASCII
        // text.
        var stored = File.ReadAllText(profile.Store, Encoding.Latin1);
        // Shows that the player's data did reach this file; otherwise the absences checked below
        // would prove nothing.
        Assert.Contains(ann.Id, stored);
        // Appending ann adds her ToString, so a secret that shows when a guest is printed fails
        // the test too.
        Assert.DoesNotContain(ann.Credential.Secret, stored + ann);
        Assert.DoesNotContain(ann.Session.Token, stored + ann);
    }

    [Fact]
    public async Task A_store_that_cannot_be_opened_is_reported_and_left_alone()
    {
        cloud.Dispose();
        var damaged = File.ReadAllBytes(profile.Store);
        // An SQLite file starts with a fixed signature, so overwriting the first 64 bytes makes it
        // unreadable as a database.
        damaged.AsSpan(0, 64).Fill(0xFF);
        File.WriteAllBytes(profile.Store, damaged);

        // Opening the folder must not throw here; the failure is expected from the first request,
        // with the path of the store in its message. The file must keep its damaged bytes, not be
        // replaced by a new store.
        cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        var failure = await Assert.ThrowsAsync<CloudException>(new CloudClient(cloud, Time).PingAsync);
        Assert.Contains(profile.Store, failure.Message);
        Assert.Equal(damaged, File.ReadAllBytes(profile.Store));
    }

    [Fact]
    public void A_new_store_is_readable_by_its_owner_only()
    {
        // Windows has no Unix file modes, and GetUnixFileMode throws there.
        if (OperatingSystem.IsWindows())
            return;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(profile.Store));
    }

    [Theory]
    [InlineData("UPDATE store_version SET version = 99", ProfileFaultKind.Newer)]
    [InlineData("DROP TABLE documents", ProfileFaultKind.NotAStore)]
    [InlineData("DROP TABLE store_version", ProfileFaultKind.NotAStore)]
    [InlineData(
        "UPDATE documents SET fields = '{\"torn' WHERE collection = 'usersglobal'",
        ProfileFaultKind.DamagedDocument
    )]
    public async Task A_store_that_is_newer_not_ours_or_holds_a_damaged_document_says_which(
        string harm,
        ProfileFaultKind kind
    )
    {
        var ann = await Join();
        // Gives the last case a document to damage; without a row its UPDATE would change nothing.
        await ann.Set(new() { ["gold"] = 7 });
        cloud.Dispose();
        using (var store = new SqliteConnection($"Data Source={profile.Store};Pooling=False"))
        {
            store.Open();
            using var command = store.CreateCommand();
            command.CommandText = harm;
            command.ExecuteNonQuery();
        }

        cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        var client = new CloudClient(cloud, Time);
        // Sign-in and read share one lambda, because a bad version or missing table may show at
        // the first request, but a torn document only once it is read.
        var failure = await Assert.ThrowsAsync<CloudException>(async () =>
            await client.GetAsync(await client.SignInGuestAsync(ann.Credential), Users, ann.Id)
        );
        Assert.Equal(new ProfileFault(kind, SqliteDatabase.FileName), ProfileFault.Of(failure));
    }
}
