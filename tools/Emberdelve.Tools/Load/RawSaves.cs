/*
 * StartAsync opens one pooled data source and has JoinAsync insert a session and a first document
 * for each saver; JoinAsync returns a delegate that makes one more save per call. The delegate
 * borrows a connection, checks the session and locks the document in one command, then writes and
 * commits in one batch. Its closure keeps the saver's ids, encoded bodies and write counter, so
 * two calls of one saver must not overlap, while different savers may run side by side. Dispose
 * only after the last save has ended, since each save draws its connection from the pool.
 */
using System.Security.Cryptography;
using Emberdelve.Cloud;
using Npgsql;
using NpgsqlTypes;

namespace Emberdelve.Tools;

/// <summary>
/// The floor under the server: the statements that the service sends to PostgreSQL for a save, in the same two round
/// trips, sent by bare connections with a document that is already encoded. Each saver has its own session and
/// document.
/// </summary>
internal sealed class RawSaves : IAsyncDisposable
{
    /// <summary>
    /// Npgsql splits this text at the semicolons into four statements, whose result sets the saver
    /// reads in this order. The UPDATE returns a row only for a known, unexpired session whose last
    /// write number is below the new one. FOR UPDATE keeps the document locked until the commit.
    /// </summary>
    private const string Check = """
        UPDATE sessions SET last_write = @1, expires = @3 WHERE token_hash = @0 AND last_write < @1 AND expires > @2
        RETURNING user_id;
        SELECT COUNT(*) FROM documents WHERE collection = @4 AND id = (SELECT user_id FROM sessions WHERE token_hash = @0);
        SELECT collection, size FROM documents WHERE id = (SELECT user_id FROM sessions WHERE token_hash = @0);
        SELECT fields FROM documents WHERE collection = @5 AND id = @6 FOR UPDATE
        """;
    private const string Upsert = """
        INSERT INTO documents (collection, id, nickname, fields, size) VALUES (@0, @1, @2, @3, @4)
        ON CONFLICT (collection, id) DO UPDATE SET nickname = excluded.nickname, fields = excluded.fields,
        size = excluded.size
        """;

    private readonly NpgsqlDataSource source;

    private RawSaves(NpgsqlDataSource source) => this.source = source;

    public List<Func<Task>> Savers { get; } = [];

    public static async Task<RawSaves> StartAsync(string connectionString, int players)
    {
        // As the server's own store sets it up.
        var settings = new NpgsqlConnectionStringBuilder(connectionString)
        {
            MaxAutoPrepare = 32,
            NoResetOnClose = true,
        };
        var raw = new RawSaves(NpgsqlDataSource.Create(settings));
        for (var i = 0; i < players; i++)
            raw.Savers.Add(await raw.JoinAsync(i));
        return raw;
    }

    public ValueTask DisposeAsync() => source.DisposeAsync();

    private async Task<Func<Task>> JoinAsync(int index)
    {
        var (id, tokenHash) = (
            RandomNumberGenerator.GetHexString(28, true),
            RandomNumberGenerator.GetHexString(64, true)
        );
        var save = SaveLoad.NewSave(index);
        save[Collections.NicknameField] = $"Raw{index}";
        var stored = SaveLoad.StoredBodies(save);
        var nickname = (string)save[Collections.NicknameField]!;
        // There is no column list, so the values must stay in the column order of the sessions
        // table.
        await using (var setUp = source.CreateCommand("INSERT INTO sessions VALUES ($1, $2, $3, 0, 0)"))
        {
            setUp.Parameters.Add(new() { Value = tokenHash });
            setUp.Parameters.Add(new() { Value = id });
            setUp.Parameters.Add(new() { Value = long.MaxValue });
            await setUp.ExecuteNonQueryAsync();
        }
        // Each save sends the next number, 1, 2, 3 and so on, because the check accepts only a
        // number above the session's last.
        var saves = 0L;
        // The document must exist before the first save, or the check's last SELECT finds no row
        // and the saver throws.
        await using (var first = await source.OpenConnectionAsync())
        await using (
            var put = Command(first, Upsert, SaveLoad.Users, id, nickname, Utf8Text(stored(0)), (long)stored(0).Length)
        )
            await put.ExecuteNonQueryAsync();
        return async () =>
        {
            await using var connection = await source.OpenConnectionAsync();
            // Npgsql holds BEGIN back and sends it with the next command, so opening the
            // transaction costs no round trip.
            await using var transaction = await connection.BeginTransactionAsync();
            await using (
                var check = Command(
                    connection,
                    Check,
                    tokenHash,
                    ++saves,
                    DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
                    long.MaxValue,
                    Collections.Prison,
                    SaveLoad.Users,
                    id
                )
            )
            await using (var reader = await check.ExecuteReaderAsync())
            {
                // No row here means that the UPDATE matched no session; the throw then rolls the
                // transaction back on disposal.
                if (!await reader.ReadAsync())
                    throw new InvalidOperationException("The session was refused.");
                await reader.NextResultAsync();
                await reader.NextResultAsync();
                while (await reader.ReadAsync()) { }
                await reader.NextResultAsync();
                if (!await reader.ReadAsync())
                    throw new InvalidOperationException("The document is missing.");
            }
            // The write and its commit, in the second round trip.
            await using var put = new NpgsqlBatch(connection, transaction)
            {
                BatchCommands =
                {
                    Statement(
                        Upsert,
                        SaveLoad.Users,
                        id,
                        nickname,
                        Utf8Text(stored(saves)),
                        (long)stored(saves).Length
                    ),
                    new("COMMIT"),
                },
            };
            // The batch's own COMMIT has ended the transaction once this returns, so its disposal
            // has nothing left to roll back.
            await put.ExecuteNonQueryAsync();
        };
    }

    private static NpgsqlParameter Parameter(int index, object value)
    {
        var parameter = value as NpgsqlParameter ?? new() { Value = value };
        parameter.ParameterName = $"@{index}";
        return parameter;
    }

    /// <summary>As the service sends a document that it has encoded.</summary>
    private static NpgsqlParameter Utf8Text(ReadOnlyMemory<byte> utf8) =>
        new() { Value = utf8, NpgsqlDbType = NpgsqlDbType.Text };

    private static NpgsqlBatchCommand Statement(string sql, params object[] arguments)
    {
        var statement = new NpgsqlBatchCommand(sql);
        foreach (var (index, value) in arguments.Index())
            statement.Parameters.Add(Parameter(index, value));
        return statement;
    }

    private static NpgsqlCommand Command(NpgsqlConnection connection, string sql, params object[] arguments)
    {
        var command = new NpgsqlCommand(sql, connection);
        foreach (var (index, value) in arguments.Index())
            command.Parameters.Add(Parameter(index, value));
        return command;
    }
}
