/*
 * Runs the contract against real HTTP servers and adds tests of limits, malformed requests and
 * servers sharing a database. A subclass only says how to open its database; each call must lead
 * to the same data within one test. StartServerAsync opens and prepares a database, starts a
 * server on it and records both with their transport in sites, which DisposeAsync later clears up.
 * Tests that need other limits use StartServer instead and dispose what they open themselves.
 */
using System.Net.Http.Json;

namespace Emberdelve.Cloud.Tests.Contract;

/// <summary>The contract over HTTP, and what only a server has to cope with.</summary>
public abstract class ServedContract : CloudContract
{
    /// <summary>
    /// The first entry is the server behind Transport and Operator; tests may add more.
    /// </summary>
    private readonly List<(Database Database, CloudServer Server, HttpTransport Transport)> sites = [];

    protected abstract Database OpenDatabase();

    public override async Task InitializeAsync()
    {
        Transport = await StartServerAsync();
        // Opens the store on the server's own Database, so operator writes land where that server
        // reads.
        Operator = new DocumentStore(sites[0].Database);
    }

    public override async Task DisposeAsync()
    {
        // Clients close first, then the server, and last the database that it works on.
        foreach (var (database, server, transport) in sites)
        {
            transport.Dispose();
            await server.DisposeAsync();
            database.Dispose();
        }
    }

    [Fact]
    public async Task Two_servers_on_one_database_share_sessions_and_documents()
    {
        var ann = await Join();
        await ann.Set(new() { ["gold"] = 7 });
        // A second server with its own Database object gets ann's existing token, so the session
        // must be found in the shared database, not in the memory of the first server.
        var elsewhere = ann with { Client = new CloudClient(await StartServerAsync(), Time) };
        Assert.Equal(7L, (await elsewhere.Get())!["gold"]);
    }

    [Fact]
    public async Task New_guests_do_not_buy_more_coupon_guesses()
    {
        // Each guest uses up a personal allowance until the shared one of the address is spent;
        // the next guest, with no guesses made, is then refused. This needs CouponTriesPerAddress
        // to be a multiple of CouponTriesPerPlayer, or the division would leave some guesses over.
        for (
            var guest = 0;
            guest < CloudLimits.Default.CouponTriesPerAddress / CloudLimits.Default.CouponTriesPerPlayer;
            guest++
        )
        {
            var guesser = await Join();
            for (var guess = 0; guess < CloudLimits.Default.CouponTriesPerPlayer; guess++)
                await guesser.Get(Collections.Coupons, "guess");
        }
        await Fails(CloudError.RateLimited, (await Join()).Get(Collections.Coupons, "guess"));
    }

    [Fact]
    public async Task An_address_makes_a_few_guests_a_minute()
    {
        var client = new CloudClient(Transport, Time);
        for (var guest = 0; guest < CloudLimits.Default.GuestsPerAddress; guest++)
            await client.CreateGuestAsync();
        await Fails(CloudError.RateLimited, client.CreateGuestAsync());
        // Server and test share this clock, so the period passes at once and the allowance comes
        // back.
        Time.Advance(CloudLimits.Default.GuestPeriod);
        await client.CreateGuestAsync();
    }

    [Fact]
    public async Task Requests_past_those_in_flight_are_turned_away_before_they_are_read()
    {
        using var database = OpenDatabase();
        await using var server = await StartServer(database, CloudLimits.Default with { RequestsInFlight = 2 });
        using var http = new HttpClient { BaseAddress = server.Address };
        var stalled = new TaskCompletionSource();
        // ToList starts both posts now; left lazy, they would not be sent until the loop at the
        // end.
        var held = Enumerable
            .Range(0, 2)
            .Select(_ => http.PostAsync(Wire.Path, new StalledContent(stalled.Task)))
            .ToList();

        // Until both held requests have reached the server, another still gets in; a moment first, so that the first
        // of those does not reach it before them and turn one of them away.
        await Task.Delay(200);
        await PingUntilBusy(http);
        // Once let go, both held requests must succeed, and the ping after them shows that their
        // places were given back.
        stalled.SetResult();
        foreach (var request in held)
            (await request).EnsureSuccessStatusCode();
        (await http.PostAsync(Wire.Path, new StringContent("""{"op":"ping"}"""))).EnsureSuccessStatusCode();
    }

    [Fact]
    public async Task Bodies_past_the_bytes_in_flight_are_turned_away_and_one_too_large_is_refused_unread()
    {
        using var database = OpenDatabase();
        // 1000 bytes are less than the body of unknown length is counted as, so that one body
        // fills the allowance and even a small ping is turned away.
        await using var server = await StartServer(database, CloudLimits.Default with { BytesInFlight = 1000 });
        using var http = new HttpClient { BaseAddress = server.Address };
        var stalled = new TaskCompletionSource();
        // Of no declared length, so counted as the largest; alone, it is still served.
        var held = http.PostAsync(Wire.Path, new StalledContent(stalled.Task));

        await Task.Delay(200);
        await PingUntilBusy(http);
        stalled.SetResult();
        (await held).EnsureSuccessStatusCode();
        (await http.PostAsync(Wire.Path, new StringContent("""{"op":"ping"}"""))).EnsureSuccessStatusCode();

        // The reply comes though not a byte of the body was sent.
        using var tcp = new System.Net.Sockets.TcpClient();
        // A raw socket is used because it can announce a body one byte over the limit and then
        // send none of it.
        await tcp.ConnectAsync(server.Address.Host, server.Address.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(
            System.Text.Encoding.ASCII.GetBytes(
                $"POST /{Wire.Path} HTTP/1.1\r\nHost: x\r\nContent-Length: {Limits.RequestBytes + 1}\r\n\r\n"
            )
        );
        var reply = new byte[4096];
        // A server that waited for the body would never answer, so the timeout turns a hang into a
        // failure.
        var read = await stream.ReadAsync(reply).AsTask().WaitAsync(TimeSpan.FromSeconds(10));
        var text = System.Text.Encoding.ASCII.GetString(reply, 0, read);
        Assert.StartsWith("HTTP/1.1 413", text);
        Assert.Contains("larger than", text);
    }

    /// <summary>
    /// Not recorded in sites, so the caller owns both. It must declare the database before the
    /// server, as using variables are disposed in reverse order and the server has to stop first.
    /// </summary>
    private async Task<CloudServer> StartServer(Database database, CloudLimits limits)
    {
        await database.PrepareAsync(Version);
        return await CloudServer.StartAsync(new CloudService(database, Time, limits: limits));
    }

    /// <summary>Pings until the server, holding what it may, turns one away as busy.</summary>
    private static async Task PingUntilBusy(HttpClient http)
    {
        HttpResponseMessage refused;
        var tries = 0;
        while ((refused = await http.PostAsync(Wire.Path, new StringContent("""{"op":"ping"}"""))).IsSuccessStatusCode)
        {
            // Gives up after 200 accepted pings, which at 50 ms apart is about ten seconds.
            Assert.InRange(++tries, 1, 200);
            await Task.Delay(50);
        }
        Assert.Equal(503, (int)refused.StatusCode);
        Assert.Contains("busy", (await refused.Content.ReadFromJsonAsync<Wire.Refusal>(Wire.Json))!.Error);
    }

    /// <summary>A body whose last bytes come only when it is let go.</summary>
    private sealed class StalledContent(Task release) : HttpContent
    {
        /// <summary>
        /// The two parts together read {"op":"ping"}, so the request is valid once released. The
        /// flush pushes the first part out, so that the server has a request under way while the
        /// rest is held back.
        /// </summary>
        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            await stream.WriteAsync("{\"op\":\""u8.ToArray());
            await stream.FlushAsync();
            await release;
            await stream.WriteAsync("ping\"}"u8.ToArray());
        }

        /// <summary>
        /// With no length known, HttpClient sends the body in chunks without a Content-Length
        /// header.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    [Fact]
    public async Task Bad_requests_get_a_reason_and_change_nothing()
    {
        var ann = await Join();
        // Two dollar signs make {{ }} the interpolation, so single braces stay plain JSON.
        string Set(string fields) =>
            $$"""{"op":"set","collection":"{{Users}}","id":"{{ann.Id}}","sequence":1,"fields":{{fields}}}""";
        // Covers bodies that are not a request at all, then field values with no place in a
        // document: a fraction, a list, null, half a surrogate pair, times that are not times and
        // a number beyond long.
        string[] malformed =
        [
            "",
            "null",
            "[]",
            "{",
            "{}",
            """{"op":"drop"}""",
            """{"op":"get"}""",
            """{"op":"get","collection":null,"id":"x"}""",
            Set("null"),
            Set("""{"a":1.5}"""),
            Set("""{"a":[1]}"""),
            Set("""{"a":null}"""),
            Set("""{"a":"\ud800"}"""),
            Set("""{"a":{"timestamp":"soon"}}"""),
            Set("""{"a":{"timestamp":1}}"""),
            Set("""{"a":99999999999999999999}"""),
        ];
        using var http = new HttpClient { BaseAddress = sites[0].Server.Address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", ann.Session.Token);
        // The client then sends its headers first and waits briefly for a go-ahead, so the server
        // can refuse the oversized body before it is uploaded.
        http.DefaultRequestHeaders.ExpectContinue = true;

        foreach (
            var (body, status) in malformed
                .Select(body => (body, 400))
                .Append((new string(' ', Limits.RequestBytes + 1), 413))
        )
        {
            using var response = await http.PostAsync(Wire.Path, new StringContent(body));
            // The body stands on both sides only so that a failure shows which one it was.
            Assert.Equal((body, status), (body, (int)response.StatusCode));
            var error = (await response.Content.ReadFromJsonAsync<Wire.Refusal>(Wire.Json))!.Error;
            Assert.NotEmpty(error);
            // In words, never the name of a type that the server is built of.
            Assert.DoesNotMatch(@"Emberdelve\.|System\.|CloudRequest|\+", error);
        }
        // Nothing was stored. The valid write below reuses sequence 1, so the refused ones must
        // not have used that number up either.
        Assert.Null(await ann.Get());

        (await http.PostAsync(Wire.Path, new StringContent(Set("{}")))).EnsureSuccessStatusCode();
    }

    private async Task<HttpTransport> StartServerAsync()
    {
        // Opened anew for each server, so servers share data only through the store itself.
        var database = OpenDatabase();
        await database.PrepareAsync(Version);
        var server = await CloudServer.StartAsync(new CloudService(database, Time));
        sites.Add((database, server, new HttpTransport(server.Address)));
        return sites[^1].Transport;
    }
}
