using Emberdelve.Cloud;
using Emberdelve.Server;

namespace Emberdelve.Tools;

/// <summary>The server's benchmarks, over loopback HTTP on a throw-away PostgreSQL.</summary>
internal static class ServerLoad
{
    public static async Task RunAsync(Action<string, double> report)
    {
        using var postgres = new ScratchPostgres();
        await using var small = await Site.StartAsync(postgres);
        await using var large = await Site.StartAsync(postgres);

        var saves = await new SaveLoad(new DocumentStore(small.Database), small.Transport).RunAsync();
        report("saves_per_second", saves.Served);
        report("direct_writes_per_second", saves.Direct);
        report("saves_over_direct_writes", saves.Served / saves.Direct);
        report("lost_saves", saves.Lost);

        await BoardLoad.FillAsync(small.Database, BoardLoad.SmallBoard);
        await BoardLoad.FillAsync(large.Database, BoardLoad.LargeBoard);
        var board = await new BoardLoad(small.Transport, large.Transport).RunAsync();
        report("board_thousand_ms", board.Small);
        report("board_million_ms", board.Large);
        report("board_million_over_thousand", board.Large / board.Small);
    }

    private sealed record Site(Database Database, CloudServer Server, HttpTransport Transport) : IAsyncDisposable
    {
        public static async Task<Site> StartAsync(ScratchPostgres postgres)
        {
            var database = new PostgresDatabase(postgres.CreateDatabase());
            await database.PrepareAsync(ServerCommands.Version);
            var server = await CloudServer.StartAsync(new CloudService(database, TimeProvider.System));
            return new Site(database, server, new HttpTransport(server.Address));
        }

        public async ValueTask DisposeAsync()
        {
            Transport.Dispose();
            await Server.DisposeAsync();
            Database.Dispose();
        }
    }
}
