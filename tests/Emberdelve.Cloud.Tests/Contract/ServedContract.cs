using System.Net.Http.Json;

namespace Emberdelve.Cloud.Tests.Contract;

/// <summary>The contract over HTTP, and what only a server has to cope with.</summary>
public abstract class ServedContract : CloudContract
{
    private readonly List<(Database Database, CloudServer Server, HttpTransport Transport)> sites = [];

    protected abstract Database OpenDatabase();

    public override async Task InitializeAsync()
    {
        Transport = await StartServerAsync();
        Operator = new DocumentStore(sites[0].Database);
    }

    public override async Task DisposeAsync()
    {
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
        var elsewhere = ann with { Client = new CloudClient(await StartServerAsync(), Time) };
        Assert.Equal(7L, (await elsewhere.Get())!["gold"]);
    }

    [Fact]
    public async Task New_guests_do_not_buy_more_coupon_guesses()
    {
        for (var guest = 0; guest < CloudService.CouponTriesPerAddress / CloudService.CouponTriesPerPlayer; guest++)
        {
            var guesser = await Join();
            for (var guess = 0; guess < CloudService.CouponTriesPerPlayer; guess++)
                await guesser.Get(Collections.Coupons, "guess");
        }
        await Fails(CloudError.RateLimited, (await Join()).Get(Collections.Coupons, "guess"));
    }

    [Fact]
    public async Task Bad_requests_get_a_reason_and_change_nothing()
    {
        var ann = await Join();
        string Set(string fields) =>
            $$"""{"op":"set","collection":"{{Users}}","id":"{{ann.Id}}","sequence":1,"fields":{{fields}}}""";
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
        http.DefaultRequestHeaders.ExpectContinue = true;

        foreach (
            var (body, status) in malformed
                .Select(body => (body, 400))
                .Append((new string(' ', Limits.RequestBytes + 1), 413))
        )
        {
            using var response = await http.PostAsync(Wire.Path, new StringContent(body));
            Assert.Equal((body, status), (body, (int)response.StatusCode));
            Assert.NotEmpty((await response.Content.ReadFromJsonAsync<Wire.Refusal>(Wire.Json))!.Error);
        }
        Assert.Null(await ann.Get());

        (await http.PostAsync(Wire.Path, new StringContent(Set("{}")))).EnsureSuccessStatusCode();
    }

    private async Task<HttpTransport> StartServerAsync()
    {
        var database = OpenDatabase();
        await database.PrepareAsync(Version);
        var server = await CloudServer.StartAsync(new CloudService(database, Time));
        sites.Add((database, server, new HttpTransport(server.Address)));
        return sites[^1].Transport;
    }
}
