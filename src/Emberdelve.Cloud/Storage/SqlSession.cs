using System.Data.Common;

namespace Emberdelve.Cloud;

/// <summary>
/// A connection on loan from a database. Statements name their arguments @0, @1 and so on; an argument that is a
/// parameter already is sent as it is.
/// </summary>
public sealed class SqlSession(DbConnection connection, Func<ValueTask> giveBack) : IAsyncDisposable
{
    private const string Commit = "COMMIT";

    private DbTransaction? transaction;
    private bool isCommitted;

    public async Task BeginAsync() => transaction = await connection.BeginTransactionAsync();

    /// <summary>Commits the transaction, unless its last statement already did.</summary>
    public async Task CommitAsync()
    {
        if (!isCommitted)
            await transaction!.CommitAsync();
        isCommitted = true;
    }

    /// <summary>Returns the number of rows changed.</summary>
    public async Task<int> ExecuteAsync(string sql, params object?[] arguments)
    {
        await using var command = Command(sql, arguments);
        return await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Runs the transaction's last statement and commits it. A server that takes statements in batches gets both in one
    /// round trip, and skips the commit if the statement fails, so that the transaction is rolled back as ever.
    /// </summary>
    public async Task ExecuteAndCommitAsync(string sql, params object?[] arguments)
    {
        if (!connection.CanCreateBatch)
        {
            await ExecuteAsync(sql, arguments);
            await CommitAsync();
            return;
        }
        await using var batch = connection.CreateBatch();
        batch.Transaction = transaction;
        var statement = batch.CreateBatchCommand();
        statement.CommandText = sql;
        AddArguments(statement.Parameters, statement.CreateParameter, arguments);
        var commit = batch.CreateBatchCommand();
        commit.CommandText = Commit;
        batch.BatchCommands.Add(statement);
        batch.BatchCommands.Add(commit);
        await batch.ExecuteNonQueryAsync();
        isCommitted = true;
    }

    public async Task<List<T>> QueryAsync<T>(Func<DbDataReader, T> read, string sql, params object?[] arguments)
    {
        await using var command = Command(sql, arguments);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Hands the reader of a statement, or of several that go in one round trip, to <paramref name="read"/>.</summary>
    public async Task<T> ReadAsync<T>(Func<DbDataReader, Task<T>> read, string sql, params object?[] arguments)
    {
        await using var command = Command(sql, arguments);
        await using var reader = await command.ExecuteReaderAsync();
        return await read(reader);
    }

    public async Task<string?> TextAsync(string sql, params object?[] arguments) =>
        (await QueryAsync(row => row.GetString(0), sql, arguments)).FirstOrDefault();

    public async Task<long> NumberAsync(string sql, params object?[] arguments) =>
        (await QueryAsync(row => row.GetInt64(0), sql, arguments)).Single();

    /// <summary>Rolls back whatever was begun and not committed.</summary>
    public async ValueTask DisposeAsync()
    {
        try
        {
            if (transaction is not null)
                await transaction.DisposeAsync();
        }
        finally
        {
            await giveBack();
        }
    }

    private DbCommand Command(string sql, object?[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        AddArguments(command.Parameters, command.CreateParameter, arguments);
        return command;
    }

    private static void AddArguments(DbParameterCollection parameters, Func<DbParameter> create, object?[] arguments)
    {
        foreach (var (index, value) in arguments.Index())
        {
            if (value is not DbParameter parameter)
            {
                parameter = create();
                parameter.Value = value ?? DBNull.Value;
            }
            parameter.ParameterName = $"@{index}";
            parameters.Add(parameter);
        }
    }
}
