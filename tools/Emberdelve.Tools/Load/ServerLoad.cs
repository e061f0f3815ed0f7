/*
 * Runs the save, board and flood benchmarks and passes each result to a callback, some with a
 * limit that it has to keep. The public RunAsync goes through the private one twice, first on
 * PostgreSQL and then on SQLite, and then runs the save flood on both. The private RunAsync
 * measures saves on one site, disposes it, and then compares a small and a large board on two
 * more. A Site ties together a database, a server over it and a client transport, and closes them
 * in the order they depend on each other.
 */
using Emberdelve.Cloud;
using Emberdelve.Server;

namespace Emberdelve.Tools;

/// <summary>The server's benchmarks, over loopback HTTP, on a throw-away PostgreSQL and on a SQLite file.</summary>
internal static class ServerLoad
{
    /// <summary>A save through the server, against the same statements sent straight to PostgreSQL.</summary>
    private const double LeastSavesOverRaw1Client = 0.5,
        LeastSavesOverRaw8Clients = 0.7;

    /// <summary>A save's 99th percentile through the server, against the same statements' sent straight to PostgreSQL.</summary>
    private const double MostSaveLatencyP99OverRaw = 2;
    /// <summary>
    /// A ratio, applied in the PostgreSQL run only: for a document of 1,000 bytes it allows 3,000
    /// allocated bytes a save.
    /// </summary>
    private const double MostBytesAllocatedOverDocument = 3;

    /// <summary>What a server holds at its peak while saves of the largest size arrive all at once, over one at a time.</summary>
    private const double MostConcurrentOverSerialMemory = 1.3;

    /// <summary>What a board of a million may cost, over the same on a board of a thousand.</summary>
    private const double MostMillionOverThousand = 2;

    /// <summary>
    /// Figures are reported as they come, so those already measured have been handed over if a
    /// later benchmark throws.
    /// </summary>
    public static async Task RunAsync(Action<Figure> report)
    {
        using var postgres = new ScratchPostgres();
        var folder = Directory.CreateTempSubdirectory("emberdelve-load-");
        try
        {
            // A store is named by a string, here a connection string and below a file path. Each
            // call of the factory makes a new one, and the private RunAsync asks for three.
            await RunAsync(report, "", () => postgres.CreateDatabase(), connection => new PostgresDatabase(connection));
            var files = 0;
            await RunAsync(
                report,
                "sqlite_",
                () => Path.Combine(folder.FullName, $"store{++files}.db"),
                file => new SqliteDatabase(file)
            );
            // The flood's figures on SQLite stand unprefixed, as they came first.
            var floods = 0;
            Report(
                report,
                "",
                await SaveFlood.RunAsync(() =>
                    SaveFlood.Store.Sqlite(Path.Combine(folder.FullName, $"flood{++floods}.db"))
                )
            );
            // The prefixes are the other way round from the runs above: here it is PostgreSQL that
            // carries one.
            Report(
                report,
                "postgres_",
                await SaveFlood.RunAsync(() => SaveFlood.Store.Postgres(postgres.CreateDatabase()))
            );
        }
        finally
        {
            // The sites of the SQLite run are disposed by now even after an exception, since their
            // scopes unwind first; the PostgreSQL cluster goes last, when the method ends.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Only the ratio has a limit; the absolute figures are for information. With 100 MB for serial
    /// saves and 120 MB for concurrent ones it is 1.2, under the 1.3 allowed.
    /// </summary>
    private static void Report(Action<Figure> report, string prefix, SaveFlood.Figures flood)
    {
        report(new(prefix + "serial_saves_peak_memory_mb", flood.SerialMb));
        report(new(prefix + "concurrent_saves_peak_memory_mb", flood.ConcurrentMb));
        report(new(prefix + "concurrent_saves_turned_away", flood.TurnedAway));
        report(
            new(
                prefix + "concurrent_saves_peak_memory_over_serial",
                flood.ConcurrentMb / flood.SerialMb,
                AtMost: MostConcurrentOverSerialMemory
            )
        );
    }

    /// <summary>
    /// Measures one kind of store. The newStore function must name a fresh store on each call, and
    /// open turns that name into a database. An empty prefix does more than name the figures: it
    /// marks the PostgreSQL run and switches on the comparisons with raw statements.
    /// </summary>
    private static async Task RunAsync(
        Action<Figure> report,
        string prefix,
        Func<string> newStore,
        Func<string, Database> open
    )
    {
        var isPostgres = prefix == "";
        var saveStore = newStore();
        // The block ends this site before the boards start, so its server does not run beside
        // theirs.
        await using (var site = await Site.StartAsync(open(saveStore)))
        {
            // The load reads back through its own DocumentStore on the site's database what it
            // saved over HTTP. The connection string lets it send raw statements to that same
            // database; with null the raw figures stay zero, so they may be divided by only when
            // isPostgres holds.
            using var load = new SaveLoad(
                new DocumentStore(site.Database),
                site.Server.Address,
                isPostgres ? saveStore : null
            );
            var saves = await load.RunAsync();
            report(new(prefix + "saves_per_second_1_client", saves.Served1));
            report(new(prefix + "saves_per_second_8_clients", saves.Served8));
            if (isPostgres)
            {
                report(new("raw_postgres_saves_per_second_1_client", saves.Raw1));
                report(new("raw_postgres_saves_per_second_8_clients", saves.Raw8));
                // For example, 600 saves a second through the server against 1,000 raw ones give
                // 0.6, above the least of 0.5.
                report(
                    new(
                        "saves_over_raw_postgres_1_client",
                        saves.Served1 / saves.Raw1,
                        AtLeast: LeastSavesOverRaw1Client
                    )
                );
                report(
                    new(
                        "saves_over_raw_postgres_8_clients",
                        saves.Served8 / saves.Raw8,
                        AtLeast: LeastSavesOverRaw8Clients
                    )
                );
                // Measured on the same server, but only after the load has finished, so that its
                // saves do not mix with these.
                report(
                    new(
                        "bytes_allocated_per_save_over_document",
                        await SaveAllocations.PerDocumentByteAsync(site.Server.Address),
                        AtMost: MostBytesAllocatedOverDocument
                    )
                );
                // Both percentiles come from the rounds with eight players.
                report(new("save_latency_p99_ms", saves.LatencyP99Ms));
                // Rounds of the two alternate, so that a busy machine lengthens both alike.
                report(
                    new(
                        "save_latency_p99_over_raw_postgres",
                        saves.LatencyP99Ms / saves.RawLatencyP99Ms,
                        AtMost: MostSaveLatencyP99OverRaw
                    )
                );
            }
            else
                report(new(prefix + "save_latency_p99_ms", saves.LatencyP99Ms));
            report(new(prefix + "cpu_ms_per_save", saves.CpuMsPerSave));
            if (isPostgres)
            {
                report(new("raw_postgres_save_latency_p99_ms", saves.RawLatencyP99Ms));
                report(new("raw_postgres_cpu_ms_per_save", saves.RawCpuMsPerSave));
            }
            // Acknowledged saves minus the number found in the store, added up after every round.
            // A player with 50 acknowledged saves and 49 in the store adds 1, which already breaks
            // the limit of 0.
            report(new(prefix + "lost_saves", saves.Lost, AtMost: 0));
        }

        // Both sites stay up until the method ends, so that the two sizes can be measured side by
        // side.
        await using var small = await Site.StartAsync(open(newStore()));
        await using var large = await Site.StartAsync(open(newStore()));
        // The boards are filled through the database directly, without going through the server.
        await BoardLoad.FillAsync(small.Database, BoardLoad.SmallBoard);
        await BoardLoad.FillAsync(large.Database, BoardLoad.LargeBoard);
        var board = new BoardLoad(small.Transport, large.Database, large.Transport);
        var top = await board.TopAsync();
        report(new(prefix + "board_thousand_ms", top.Small));
        report(new(prefix + "board_million_ms", top.Large));
        // The limit is on growth and not on time: 3 ms on the large board against 2 ms on the
        // small one is 1.5 and passes.
        report(new(prefix + "board_million_over_thousand", top.Large / top.Small, AtMost: MostMillionOverThousand));
        var place = await board.OwnPlaceAsync();
        report(new(prefix + "own_rank_thousand_ms", place.Small));
        report(new(prefix + "own_rank_million_ms", place.Large));
        report(
            new(prefix + "own_rank_million_over_thousand", place.Large / place.Small, AtMost: MostMillionOverThousand)
        );
        // Speed alone is not enough: a single wrong place breaks the limit of 0.
        var check = await board.CheckPlacesAsync();
        report(new(prefix + "own_rank_wrong_of_20", check.Wrong, AtMost: 0));
        report(new(prefix + "full_count_million_ms", check.FullCountMs));
    }

    /// <summary>
    /// Owns all three parts, so whoever starts a site must dispose it and nothing else.
    /// </summary>
    private sealed record Site(Database Database, CloudServer Server, HttpTransport Transport) : IAsyncDisposable
    {
        public static async Task<Site> StartAsync(Database database)
        {
            // The database is prepared before the server starts, so no request can meet an
            // unprepared one.
            await database.PrepareAsync(ServerCommands.Version);
            var server = await CloudServer.StartAsync(new CloudService(database, TimeProvider.System));
            return new Site(database, server, new HttpTransport(server.Address));
        }

        public async ValueTask DisposeAsync()
        {
            // The client goes first and the database last, because the server's service works on
            // the database until it has stopped.
            Transport.Dispose();
            await Server.DisposeAsync();
            Database.Dispose();
        }
    }
}
