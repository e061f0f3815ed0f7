using System.Data.Common;
using Npgsql;
using NpgsqlTypes;

namespace Emberdelve.Server;

/// <summary>A store that any number of servers can share.</summary>
public sealed class PostgresDatabase : Database
{
    private readonly NpgsqlDataSource source;

    public PostgresDatabase(string connectionString)
    {
        try
        {
            var settings = new NpgsqlConnectionStringBuilder(connectionString);
            // The service has only a few statements, and sends them all the time.
            if (settings.MaxAutoPrepare == 0)
                settings.MaxAutoPrepare = 32;
            // It sets nothing on a connection that outlasts its transaction, which is rolled back if it was left open,
            // so a connection needs no resetting statements each time that it goes back to the pool.
            settings.NoResetOnClose = true;
            source = NpgsqlDataSource.Create(settings);
        }
        catch (ArgumentException)
        {
            // The cause may quote the string, password and all.
            throw new CloudException(CloudError.Unavailable, "The PostgreSQL connection string is not valid.");
        }
    }

    protected override string RowLock => " FOR UPDATE";

    protected override string KeyType => "TEXT COLLATE \"C\"";

    protected override string ByteLengthOf(string column) => $"OCTET_LENGTH({column})";

    protected override object Utf8Text(ReadOnlyMemory<byte> utf8) =>
        new NpgsqlParameter { Value = utf8, NpgsqlDbType = NpgsqlDbType.Text };

    public override void Dispose() => source.Dispose();

    protected override async Task<List<string>> LockAndListTablesAsync(SqlSession sql)
    {
        await sql.ExecuteAsync("SELECT pg_advisory_xact_lock(hashtext('emberdelve set-up'))");
        return await sql.QueryAsync(
            row => row.GetString(0),
            "SELECT tablename::text FROM pg_tables WHERE schemaname = current_schema()"
        );
    }

    protected override async Task<SqlSession> ConnectAsync()
    {
        var connection = await source.OpenConnectionAsync();
        return new SqlSession(connection, connection.DisposeAsync);
    }

    protected override bool IsUniqueViolation(DbException error) =>
        error.SqlState == PostgresErrorCodes.UniqueViolation;
}
