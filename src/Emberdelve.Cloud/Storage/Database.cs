using System.Data.Common;
using System.Text;

namespace Emberdelve.Cloud;

/// <summary>A SQL database with the service's tables. Subclasses supply connections and the few words that differ.</summary>
public abstract class Database : IDisposable
{
    /// <summary>
    /// Version 2 added the counts of the boards' score ranges; version 3 the compared form of nicknames, the size of
    /// each document and the age of each session, for the limits on what one player may hold.
    /// </summary>
    private const long SchemaVersion = 3;

    /// <summary>Appended to a SELECT whose row the transaction is about to change.</summary>
    protected internal abstract string RowLock { get; }

    /// <summary>A text type that compares byte by byte.</summary>
    protected abstract string KeyType { get; }

    /// <summary>An expression for the length of a text column in UTF-8 bytes.</summary>
    protected abstract string ByteLengthOf(string column);

    /// <summary>
    /// A value for a text column, from UTF-8 that is sent before the caller lets go of it. The statement reads it as
    /// <c>CAST(@N AS TEXT)</c>.
    /// </summary>
    protected internal virtual object Utf8Text(ReadOnlyMemory<byte> utf8) => Encoding.UTF8.GetString(utf8.Span);

    /// <summary>Yields the names of the tables that exist, having made any other process that is setting up wait.</summary>
    protected abstract Task<List<string>> LockAndListTablesAsync(SqlSession sql);

    protected abstract Task<SqlSession> ConnectAsync();

    /// <summary>Does the work of one connection where this kind of database does it: by default, where it is called.</summary>
    protected virtual Task<T> InTurnAsync<T>(Func<Task<T>> work) => work();

    protected abstract bool IsUniqueViolation(DbException error);

    public abstract void Dispose();

    /// <summary>Creates the tables in an empty database, with <paramref name="firstVersion"/> allowed to play.</summary>
    /// <param name="firstVersion">Null when the store must already exist.</param>
    public Task PrepareAsync(string? firstVersion) =>
        WriteAsync(async sql =>
        {
            var tables = await LockAndListTablesAsync(sql);
            if (tables.Count == 0 && firstVersion is not null)
                await CreateTablesAsync(sql, firstVersion);
            else if (!tables.Contains("store_version") || !tables.Contains("documents"))
                throw new CloudException(
                    CloudError.Unavailable,
                    "The database is not an Emberdelve store.",
                    new StoreFaultException(ProfileFaultKind.NotAStore)
                );
            else
                await UpgradeAsync(sql, await sql.NumberAsync("SELECT version FROM store_version"));
        });

    /// <summary>Runs statements that each stand alone.</summary>
    public async Task<T> RunAsync<T>(Func<SqlSession, Task<T>> work)
    {
        try
        {
            // Where the work is done on a thread of the store's own, the caller goes on on the pool rather than in a
            // context of its own, which may be the very thread that waits for this call to complete.
            return await InTurnAsync(async () =>
                {
                    await using var sql = await ConnectAsync();
                    return await work(sql);
                })
                .ConfigureAwait(false);
        }
        catch (DbException error) when (IsUniqueViolation(error))
        {
            throw new CloudException(CloudError.Conflict, "The nickname or the id is taken.", error);
        }
        catch (DbException error)
        {
            throw new CloudException(CloudError.Unavailable, $"The store failed: {error.Message}", error);
        }
    }

    /// <summary>Runs a transaction, which is on disk when the task completes and undone if it throws.</summary>
    public Task WriteAsync(Func<SqlSession, Task> work) =>
        RunAsync(async sql =>
        {
            await sql.BeginAsync();
            await work(sql);
            await sql.CommitAsync();
            return true;
        });

    private async Task UpgradeAsync(SqlSession sql, long version)
    {
        if (version > SchemaVersion || version < 1)
            throw new CloudException(
                CloudError.Unavailable,
                "The store was made by a later version of Emberdelve.",
                new StoreFaultException(ProfileFaultKind.Newer)
            );
        if (version == 1)
        {
            await sql.ExecuteAsync(ScoreCountsTable);
            await BoardCounts.CountAllAsync(sql);
        }
        if (version <= 2)
            await UpgradeToOwnersAsync(sql);
        if (version != SchemaVersion)
            await sql.ExecuteAsync("UPDATE store_version SET version = @0", SchemaVersion);
    }

    /// <summary>
    /// Gives each nickname its compared form, each document its size and each session its age. Nicknames that were
    /// stored apart but read the same keep their places: the first by id takes the compared form, and the others a
    /// form that no new nickname can take, so no player loses a name that they hold.
    /// </summary>
    private async Task UpgradeToOwnersAsync(SqlSession sql)
    {
        await sql.ExecuteAsync(
            $"""
            DROP INDEX documents_by_nickname;
            ALTER TABLE documents ADD COLUMN size BIGINT NOT NULL DEFAULT 0;
            UPDATE documents SET size = {ByteLengthOf("fields")};
            ALTER TABLE sessions ADD COLUMN created BIGINT NOT NULL DEFAULT 0;
            UPDATE sessions SET created = expires;
            """
        );
        var named = await sql.QueryAsync(
            row => (Collection: row.GetString(0), Id: row.GetString(1), Nickname: row.GetString(2)),
            "SELECT collection, id, nickname FROM documents WHERE nickname IS NOT NULL ORDER BY collection, id"
        );
        var taken = new HashSet<(string, string)>();
        foreach (var (collection, id, nickname) in named)
        {
            var key = Nicknames.Normalise(nickname);
            if (!taken.Add((collection, key)))
                key = Nicknames.Held(key, id);
            await sql.ExecuteAsync(
                "UPDATE documents SET nickname = @0 WHERE collection = @1 AND id = @2",
                key,
                collection,
                id
            );
        }
        await sql.ExecuteAsync(OwnerIndexes);
    }

    private const string OwnerIndexes = """
        CREATE UNIQUE INDEX documents_by_nickname ON documents (collection, nickname) WHERE nickname IS NOT NULL;
        CREATE INDEX documents_by_owner ON documents (id);
        CREATE INDEX sessions_by_user ON sessions (user_id, created);
        """;

    private string ScoreCountsTable =>
        $"""
            CREATE TABLE score_counts (
                collection {KeyType} NOT NULL, field {KeyType} NOT NULL, bucket BIGINT NOT NULL, entries BIGINT NOT NULL,
                PRIMARY KEY (collection, field, bucket))
            """;

    private async Task CreateTablesAsync(SqlSession sql, string firstVersion)
    {
        await sql.ExecuteAsync(ScoreCountsTable);
        await sql.ExecuteAsync(
            $"""
            CREATE TABLE store_version (version BIGINT NOT NULL);
            INSERT INTO store_version VALUES ({SchemaVersion});

            CREATE TABLE documents (
                collection {KeyType} NOT NULL, id {KeyType} NOT NULL, nickname {KeyType}, fields TEXT NOT NULL,
                size BIGINT NOT NULL DEFAULT 0, PRIMARY KEY (collection, id));

            CREATE TABLE scores (
                collection {KeyType} NOT NULL, id {KeyType} NOT NULL, field {KeyType} NOT NULL, score BIGINT NOT NULL,
                PRIMARY KEY (collection, id, field));
            CREATE INDEX scores_in_order ON scores (collection, field, score, id);

            CREATE TABLE guests (id {KeyType} PRIMARY KEY, secret_hash TEXT NOT NULL);

            CREATE TABLE sessions (
                token_hash {KeyType} PRIMARY KEY, user_id {KeyType} NOT NULL, expires BIGINT NOT NULL,
                last_write BIGINT NOT NULL, created BIGINT NOT NULL DEFAULT 0);
            CREATE INDEX sessions_by_expiry ON sessions (expires);

            CREATE TABLE attempts (
                period BIGINT NOT NULL, source {KeyType} NOT NULL, made BIGINT NOT NULL, PRIMARY KEY (period, source));
            """
        );
        await sql.ExecuteAsync(OwnerIndexes);
        await sql.ExecuteAsync(
            "INSERT INTO documents (collection, id, fields) VALUES (@0, @1, '{}')",
            Collections.Versions,
            firstVersion
        );
    }
}
