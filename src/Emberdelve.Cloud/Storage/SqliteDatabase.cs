using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Emberdelve.Cloud;

/// <summary>
/// A store in one file. Its work is done one caller at a time, on a thread of its own; a store in memory does it on the
/// caller's thread, so that a call completes before it returns.
/// </summary>
public sealed class SqliteDatabase : Database
{
    public const string FileName = "cloud.db";

    private const string InMemoryPath = ":memory:";

    private const int PrimaryKeyViolation = 1555;
    private const int UniqueViolation = 2067;

    private readonly SqliteConnection connection;
    private readonly SemaphoreSlim turn = new(1);
    private readonly StoreThread? thread;

    /// <exception cref="CloudException">The file cannot be opened; it is left as it is.</exception>
    public SqliteDatabase(string path, bool create = true)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            if (create)
                CreateForOwner(path);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL";
            command.ExecuteNonQuery();
            if (path != InMemoryPath)
                thread = new StoreThread($"SQLite {Path.GetFileName(path)}");
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new CloudException(
                CloudError.Unavailable,
                $"The store {path} cannot be opened: {error.Message}",
                error
            );
        }
    }

    // A transaction holds the write lock of the whole file from its start.
    protected internal override string RowLock => "";

    protected override string KeyType => "TEXT";

    protected override string ByteLengthOf(string column) => $"LENGTH(CAST({column} AS BLOB))";

    // Bytes, which the statement casts to text as they stand: as a string, a save's fields would take their size
    // twice over in characters, and again when they are bound.
    protected internal override object Utf8Text(ReadOnlyMemory<byte> utf8) => utf8.ToArray();

    public static SqliteDatabase InMemory() => new(InMemoryPath);

    /// <summary>
    /// A new store holds its player's progress and the hashes of their secrets, so it is made readable by its owner
    /// only; the database's own journals take the same rights.
    /// </summary>
    private static void CreateForOwner(string path)
    {
        if (path == InMemoryPath || OperatingSystem.IsWindows() || File.Exists(path))
            return;
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
        };
        try
        {
            new FileStream(path, options).Dispose();
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process made it first.
        }
    }

    public override void Dispose()
    {
        thread?.Dispose();
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }

    protected override Task<List<string>> LockAndListTablesAsync(SqlSession sql) =>
        sql.QueryAsync(row => row.GetString(0), "SELECT name FROM sqlite_master WHERE type = 'table'");

    protected override Task<T> InTurnAsync<T>(Func<Task<T>> work) => thread is null ? work() : thread.RunAsync(work);

    protected override async Task<SqlSession> ConnectAsync()
    {
        await turn.WaitAsync();
        return new SqlSession(
            connection,
            () =>
            {
                turn.Release();
                return ValueTask.CompletedTask;
            }
        );
    }

    protected override bool IsUniqueViolation(DbException error) =>
        error is SqliteException { SqliteExtendedErrorCode: PrimaryKeyViolation or UniqueViolation };
}
