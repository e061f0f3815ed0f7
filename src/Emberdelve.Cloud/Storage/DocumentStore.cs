using System.Data.Common;

namespace Emberdelve.Cloud;

/// <summary>Documents and their indexes, with no access rules: the service and the operator stand in front of it.</summary>
public sealed class DocumentStore(Database database)
{
    private const string SelectFields = "SELECT fields FROM documents WHERE collection = @0 AND id = @1";
    private const string Insert = "INSERT INTO documents (collection, id, nickname, fields) VALUES (@0, @1, @2, @3)";
    private const string Upsert =
        Insert + " ON CONFLICT (collection, id) DO UPDATE SET nickname = excluded.nickname, fields = excluded.fields";

    public async Task<Document?> GetAsync(string collection, string id) =>
        await database.RunAsync(sql => sql.TextAsync(SelectFields, collection, Limits.CheckName(id))) is { } json
            ? Document.Parse(json)
            : null;

    public Task<List<DocumentEntry>> ListAsync(string collection) =>
        database.RunAsync(sql =>
            sql.QueryAsync(ReadEntry, "SELECT id, fields FROM documents WHERE collection = @0 ORDER BY id", collection)
        );

    public Task<List<string>> ListIdsAsync(string collection) =>
        database.RunAsync(sql =>
            sql.QueryAsync(
                row => row.GetString(0),
                "SELECT id FROM documents WHERE collection = @0 ORDER BY id",
                collection
            )
        );

    /// <summary>The first entries of a board by an integer field. Entries without that field are left out.</summary>
    public Task<List<DocumentEntry>> TopAsync(string collection, string field, bool descending, int limit)
    {
        var direction = descending ? "DESC" : "ASC";
        var query = $"""
            SELECT id, (SELECT fields FROM documents WHERE collection = @0 AND documents.id = scores.id)
            FROM scores WHERE collection = @0 AND field = @1
            ORDER BY score {direction}, id {direction} LIMIT @2
            """;
        return database.RunAsync(sql => sql.QueryAsync(ReadEntry, query, collection, Limits.CheckName(field), limit));
    }

    public Task<long> CountAsync(string collection, string field, long atLeast) =>
        database.RunAsync(sql =>
            sql.NumberAsync(
                "SELECT COUNT(*) FROM scores WHERE collection = @0 AND field = @1 AND score >= @2",
                collection,
                Limits.CheckName(field),
                atLeast
            )
        );

    public async Task<bool> IsNicknameFreeAsync(string collection, string nickname) =>
        await database.RunAsync(sql =>
            sql.TextAsync(
                "SELECT id FROM documents WHERE collection = @0 AND nickname = @1",
                collection,
                Limits.CheckName(nickname)
            )
        )
            is null;

    public Task SetAsync(string collection, string id, Document fields, WriteTicket? ticket = null) =>
        WriteAsync(ticket, sql => PutAsync(sql, Upsert, collection, id, fields));

    public Task UpdateAsync(string collection, string id, Document changes, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            async sql =>
            {
                var stored =
                    await sql.TextAsync(SelectFields + database.RowLock, collection, Limits.CheckName(id))
                    ?? throw new CloudException(CloudError.NotFound, "There is no such document to update.");
                var fields = Document.Parse(stored);
                fields.Merge(changes);
                await PutAsync(sql, Upsert, collection, id, fields);
            }
        );

    public Task DeleteAsync(string collection, string id, WriteTicket? ticket = null) =>
        WriteAsync(ticket, sql => RemoveAsync(sql, collection, id));

    /// <summary>Deletes one document and creates another, which must not exist yet and may take over its nickname.</summary>
    public Task MoveAsync(string collection, string fromId, string toId, Document fields, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            async sql =>
            {
                await RemoveAsync(sql, collection, fromId);
                await PutAsync(sql, Insert, collection, toId, fields);
            }
        );

    private Task WriteAsync(WriteTicket? ticket, Func<SqlSession, Task> write) =>
        database.WriteAsync(async sql =>
        {
            const string advance = "UPDATE sessions SET last_write = @1 WHERE token_hash = @0 AND last_write < @1";
            if (ticket is not null && await sql.ExecuteAsync(advance, ticket.TokenHash, ticket.Sequence) == 0)
                throw new CloudException(CloudError.Conflict, "A later write of this session came first.");
            await write(sql);
        });

    private static async Task PutAsync(SqlSession sql, string statement, string collection, string id, Document fields)
    {
        var kind = Collections.KindOf(collection);
        var nickname =
            kind == CollectionKind.Users && fields[Collections.NicknameField] is string name
                ? Limits.CheckName(name)
                : null;
        await sql.ExecuteAsync(
            statement,
            collection,
            Limits.CheckName(id),
            nickname,
            Limits.CheckAndEncode(fields, kind)
        );
        if (kind != CollectionKind.Board)
            return;

        await RemoveScoresAsync(sql, collection, id);
        foreach (var (field, score) in fields.Where(field => field.Value is long))
            await sql.ExecuteAsync("INSERT INTO scores VALUES (@0, @1, @2, @3)", collection, id, field, score);
    }

    private static async Task RemoveAsync(SqlSession sql, string collection, string id)
    {
        await sql.ExecuteAsync(
            "DELETE FROM documents WHERE collection = @0 AND id = @1",
            collection,
            Limits.CheckName(id)
        );
        await RemoveScoresAsync(sql, collection, id);
    }

    private static Task<int> RemoveScoresAsync(SqlSession sql, string collection, string id) =>
        sql.ExecuteAsync("DELETE FROM scores WHERE collection = @0 AND id = @1", collection, id);

    private static DocumentEntry ReadEntry(DbDataReader row) => new(row.GetString(0), Document.Parse(row.GetString(1)));
}
