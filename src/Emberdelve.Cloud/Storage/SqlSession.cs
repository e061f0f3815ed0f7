using System.Data.Common;

namespace Emberdelve.Cloud;

/// <summary>
/// A connection on loan from a database. Statements name their arguments @0, @1 and so on; an argument that is a
/// parameter already is sent as it is.
/// </summary>
public sealed class SqlSession(DbConnection connection, Func<ValueTask> giveBack) : IAsyncDisposable
{
    private DbTransaction? transaction;

    public async Task BeginAsync() => transaction = await connection.BeginTransactionAsync();

    public Task CommitAsync() => transaction!.CommitAsync();

    /// <summary>Returns the number of rows changed.</summary>
    public async Task<int> ExecuteAsync(string sql, params object?[] arguments)
    {
        await using var command = Command(sql, arguments);
        return await command.ExecuteNonQueryAsync();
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
        foreach (var (index, value) in arguments.Index())
        {
            if (value is not DbParameter parameter)
            {
                parameter = command.CreateParameter();
                parameter.Value = value ?? DBNull.Value;
            }
            parameter.ParameterName = $"@{index}";
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
