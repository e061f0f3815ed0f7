/*
 * Tests what a deployment of the service must do, whichever it is; a subclass supplies one by
 * filling Transport and Operator in InitializeAsync. xUnit makes a new instance for each test,
 * with InitializeAsync run before it and DisposeAsync after it. The tests here join guests through
 * Transport and act as those players, while Operator writes documents without a session, under ids
 * of the test's choosing. Results are read back through a guest's client and compared with exact
 * values or an expected CloudError.
 */
using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Contract;

/// <summary>What every deployment of the service promises. A subclass supplies the deployment.</summary>
public abstract partial class CloudContract : IAsyncLifetime
{
    protected const string Version = "1.2.3";

    /// <summary>
    /// Moves only when a test advances it, so limits over time can be tested without waiting.
    /// </summary>
    protected FakeTimeProvider Time { get; } = new();
    /// <summary>
    /// Null, like Operator, until InitializeAsync has set it, so a subclass must not use either in
    /// its constructor.
    /// </summary>
    protected ICloudTransport Transport { get; set; } = null!;
    protected DocumentStore Operator { get; set; } = null!;

    public abstract Task InitializeAsync();

    public abstract Task DisposeAsync();

    [Fact]
    public async Task Fields_keep_their_kind()
    {
        var ann = await Join();
        // The extra ticks make a fraction of 0.1234567 s, so a format that rounds to microseconds
        // would fail the comparison.
        var time = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(1234567);
        var fields = new Document
        {
            ["text"] = "{\"한\":\"\\ \0 😀\"}",
            ["digits"] = "12",
            ["date as text"] = "2031-05-06T07:08:09Z",
            ["flag"] = false,
            ["large"] = long.MaxValue,
            ["small"] = long.MinValue,
            ["time"] = time,
        };
        // The JSON form wraps nested documents in "record" and times in "timestamp", so these
        // field names show that a player's own field is not taken for a wrapper. The copy keeps
        // the nested document out of fields, as it is checked separately below.
        await ann.Set(new Document(fields) { ["record"] = new Document { ["timestamp"] = time } });

        var read = (await ann.Get())!;
        Assert.All(fields, field => Assert.Equal(field.Value, read[field.Key]));
        Assert.Equal(time, Assert.IsType<Document>(read["record"])["timestamp"]);
    }

    [Fact]
    public async Task Set_replaces_and_update_merges_into_an_existing_document()
    {
        var ann = await Join();
        // An update needs an existing document and must not create one on its way to failing.
        await Fails(CloudError.NotFound, ann.Update(new() { ["a"] = 1 }));
        Assert.Null(await ann.Get());

        await ann.Set(
            new()
            {
                ["a"] = 1,
                ["b"] = new Document { ["x"] = 1 },
            }
        );
        await ann.Update(
            new()
            {
                ["b"] = new Document { ["y"] = 2 },
                ["c"] = 3,
            }
        );
        // The merge goes one level deep: b is replaced whole, so its x is gone, while a stays and
        // c is added.
        Assert.Equal("""{"a":1,"b":{"record":{"y":2}},"c":3}""", (await ann.Get())!.ToJson());

        await ann.Set(new() { ["d"] = 4 });
        Assert.Equal("""{"d":4}""", (await ann.Get())!.ToJson());

        // The second delete finds nothing and must still succeed.
        await ann.Delete();
        await ann.Delete();
        Assert.Null(await ann.Get());
    }

    [Fact]
    public async Task Writes_that_are_not_awaited_apply_in_call_order()
    {
        var ann = await Join();
        var fields = new Document();
        // One Document is changed and passed again and again, so each call has to take its content
        // before it returns. A client that serialised later would send a later n.
        List<Task> writes = [ann.Set(fields)];
        for (var n = 1; n <= 30; n++)
        {
            fields["n"] = n;
            writes.Add(ann.Update(fields));
        }
        fields["n"] = -1;

        // The read is made while writes may still be pending and must see them all: 30, not the -1
        // set after the last call. Awaiting the writes afterwards brings out a failure in any of
        // them.
        Assert.Equal(30L, (await ann.Get())!["n"]);
        await Task.WhenAll(writes);
    }

    [Fact]
    public async Task A_write_that_arrives_after_its_successor_is_refused()
    {
        var ann = await Join();
        // Goes straight to the transport because the test must choose the sequence number. The
        // same n is stored as the value, so the read at the end tells which write was kept.
        Task Send(long n, string id) =>
            Transport.SendAsync(
                new CloudRequest.Set(Users, id, new() { ["n"] = n }) { Sequence = n },
                ann.Session.Token,
                default
            );

        await Send(2, ann.Id);
        await Fails(CloudError.Conflict, Send(1, ann.Id));
        // What it may not do at all is refused as such, late or not.
        await Fails(CloudError.Forbidden, Send(1, "bob"));
        Assert.Equal(2L, (await ann.Get())!["n"]);
    }

    [Fact]
    public async Task Updates_from_several_devices_lose_no_field()
    {
        var ann = await Join();
        await ann.Set(new());
        // One device fewer than the limit, since ann's own session is needed for the last read.
        // Each device has its own client, so no ordering within a client can help: concurrent
        // merges must keep each other's fields.
        await Task.WhenAll(
            Enumerable
                .Range(0, CloudLimits.Default.SessionsPerPlayer - 1)
                .Select(async device =>
                {
                    var client = new CloudClient(Transport, TimeProvider.System);
                    await client.UpdateAsync(
                        await client.SignInGuestAsync(ann.Credential),
                        Users,
                        ann.Id,
                        new() { [$"device{device}"] = true }
                    );
                })
        );
        Assert.Equal(CloudLimits.Default.SessionsPerPlayer - 1, (await ann.Get())!.Count);
    }

    [Fact]
    public async Task Boards_are_ordered_limited_and_counted_by_current_scores()
    {
        var (ann, bob) = (await Join(), await Join());
        // The board ends with huge, ann at 10 instead of 1, and nine. The entry with text for a
        // score, the one on another board and bob's deleted one must not appear.
        await Operator.SetAsync(Ranking, "nine", new() { [Score] = 9 });
        await Operator.SetAsync(Ranking, "huge", new() { [Score] = 5_000_000_000 });
        await Operator.SetAsync(Ranking, "unscored", new() { [Score] = "many" });
        await Operator.SetAsync("rankingjpn", "abroad", new() { [Score] = 50 });
        await ann.Set(new() { [Score] = 1 }, Ranking);
        await ann.Update(new() { [Score] = 10 }, Ranking);
        await bob.Set(new() { [Score] = 70 }, Ranking);
        await bob.Delete(Ranking);

        async Task<IEnumerable<string>> Top(bool descending, int limit) =>
            (await bob.Client.TopAsync(bob.Session, Ranking, Score, descending, limit)).Select(entry => entry.Id);
        Assert.Equal(["huge", ann.Id, "nine"], await Top(descending: true, 50));
        Assert.Equal(["nine", ann.Id], await Top(descending: false, 2));
        // Counts huge and ann, whose 10 equals the bound, so the bound is inclusive.
        Assert.Equal(2, await bob.Client.CountAsync(bob.Session, Ranking, Score, atLeast: 10));
        // A limit out of range is refused, not cut to the nearest allowed one.
        await Fails(CloudError.BadRequest, Top(descending: true, Limits.TopListLength + 1));
        await Fails(CloudError.BadRequest, Top(descending: true, -1));
    }

    [Fact]
    public async Task A_place_counts_every_entry_at_or_above_the_score_on_a_board_that_changes()
    {
        var ann = await Join();
        // The scores crowd around ExactBelow, its double, zero, a power of two and both ends of
        // long, with some repeated, because a count that is off by one at the edge of a range
        // shows only there.
        const long exact = ScoreBuckets.ExactBelow;
        long[] scores =
        [
            long.MinValue,
            -exact - 1,
            -exact,
            -1,
            0,
            0,
            0,
            1,
            exact - 1,
            exact,
            exact + 1,
            exact + 2,
            2 * exact - 1,
            2 * exact,
            1_000_000,
            1_000_000,
            1_000_001,
            (1L << 40) - 1,
            1L << 40,
            long.MaxValue - 1,
            long.MaxValue,
        ];
        // The model: it follows the changes made to the store, and a plain count over it gives the
        // expected place.
        var board = scores.Select((score, n) => (Id: $"p{n}", Score: score)).ToDictionary();
        foreach (var (id, score) in board)
            await Operator.SetAsync(Ranking, id, new() { [Score] = score, ["other"] = 7 });
        // Uploads move entries from one range of scores to another, and players leave the board.
        foreach (var (id, score) in new[] { ("p3", 129L), ("p8", -2L), ("p15", 3_000_000L) })
            await Operator.SetAsync(Ranking, id, new() { [Score] = board[id] = score, ["other"] = 7 });
        // Text for a score takes p11 out of the places, but its "other" is still a number, so the
        // last assertion counts it: 21 entries less p14 make 20.
        await Operator.SetAsync(Ranking, "p11", new() { [Score] = "none", ["other"] = 7 });
        await Operator.DeleteAsync(Ranking, "p14");
        await ann.Set(new() { [Score] = 5 }, Ranking);
        await ann.Set(new() { [Score] = board[ann.Id] = 5_000_000 }, Ranking);
        var bob = await Join();
        // The move gives bob an entry with score 7 and takes ann's away, hence her removal from
        // the model below.
        await bob.Client.MoveAsync(ann.Session, bob.Session, Ranking, new() { [Score] = board[bob.Id] = 7 });
        foreach (var gone in new[] { "p11", "p14", ann.Id })
            board.Remove(gone);

        // In unchecked arithmetic the steps past either end of long wrap to the other end, which
        // is a probe already; Distinct drops such repeats.
        var probes = scores.SelectMany(score => new[] { score, score - 1, score + 1 }).Append(2);
        foreach (var probe in probes.Distinct())
            Assert.Equal(
                (probe, board.Values.LongCount(score => score >= probe)),
                (probe, await ann.Client.CountAsync(ann.Session, Ranking, Score, probe))
            );
        // Every entry but the deleted one and the player's own.
        Assert.Equal(scores.Length - 1, await ann.Client.CountAsync(ann.Session, Ranking, "other", 7));
    }

    [Theory]
    [InlineData("../usersglobal/x")]
    [InlineData("'; DROP TABLE documents; --")]
    [InlineData("\"a\".b%_@0 $1")]
    public async Task Ids_and_field_names_are_opaque(string odd)
    {
        var ann = await Join();
        Assert.Null(await ann.Get(Collections.Coupons, odd));
        await Operator.SetAsync(Collections.Coupons, odd, new() { [odd] = odd });
        Assert.Equal(odd, (await ann.Get(Collections.Coupons, odd))![odd]);

        // Here the odd string is also the field to rank by, so it has to work as a name in the
        // board query too.
        await Operator.SetAsync(Ranking, odd, new() { [odd] = 5 });
        Assert.Single(await ann.Client.TopAsync(ann.Session, Ranking, odd, descending: true, 5));
        // As a collection name the same string is refused; only ids and field names are free.
        await Fails(CloudError.BadRequest, ann.Get(odd));
    }

    [Fact]
    public async Task Oversized_and_malformed_writes_change_nothing()
    {
        var ann = await Join();
        // Each half fits alone. Two pass the limit once the JSON around them is added, so the
        // update is refused for the size of the merged document.
        var half = new string('x', Limits.DocumentBytes / 2);
        await ann.Set(new() { ["a"] = half });

        await Fails(CloudError.TooLarge, ann.Update(new() { ["b"] = half }));
        await Fails(CloudError.TooLarge, ann.Set(new() { ["b"] = half + half + half }));
        // This would fit within the document limit, so a tighter one applies to it on a board.
        await Fails(CloudError.TooLarge, ann.Set(new() { [BoardEntries.RankInfoField] = half }, Ranking));
        await Fails(CloudError.BadRequest, ann.Update(new() { [""] = 1 }));
        await Fails(CloudError.BadRequest, ann.Update(new() { [Collections.NicknameField] = "a\0b" }));
        Assert.Equal(["a"], (await ann.Get())!.Select(field => field.Key));
    }

    protected Task<Guest> Join() => JoinAsync(Transport);
}
