using System.Data.Common;

namespace Emberdelve.Cloud;

/// <summary>Documents and their indexes, with no access rules: the service and the operator stand in front of it.</summary>
public sealed class DocumentStore(Database database)
{
    private const string SelectFields = "SELECT fields FROM documents WHERE collection = @0 AND id = @1";

    /// <summary>Advances a session's writes, and says who it is and whether they are banned, in one round trip.</summary>
    private const string TakeTicket = """
        UPDATE sessions SET last_write = @1 WHERE token_hash = @0 AND last_write < @1 AND expires > @2 RETURNING user_id;
        SELECT COUNT(*) FROM documents WHERE collection = @3 AND id = (SELECT user_id FROM sessions WHERE token_hash = @0)
        """;
    private const string SelectFieldsAfterTicket = ";\nSELECT fields FROM documents WHERE collection = @4 AND id = @5";

    // The fields come as the database's kind of UTF-8 text, which may reach it as bytes to be read as text.
    private const string Insert =
        "INSERT INTO documents (collection, id, nickname, fields) VALUES (@0, @1, @2, CAST(@3 AS TEXT))";
    private const string Upsert =
        Insert + " ON CONFLICT (collection, id) DO UPDATE SET nickname = excluded.nickname, fields = excluded.fields";

    public Task<Document?> GetAsync(string collection, string id) =>
        database.RunAsync(sql =>
            sql.ReadAsync(reader => ReadFieldsAsync(reader, null), SelectFields, collection, Limits.CheckName(id))
        );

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

    /// <summary>The entries of a board whose integer field is at least <paramref name="atLeast"/>.</summary>
    public Task<long> CountAsync(string collection, string field, long atLeast) =>
        database.RunAsync(sql => BoardCounts.CountAsync(sql, collection, Limits.CheckName(field), atLeast));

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

    /// <summary>Replaces the given fields whole and keeps the others, in their places.</summary>
    public Task UpdateAsync(string collection, string id, Document changes, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            (collection, id, changes),
            async (sql, stored) =>
            {
                var fields =
                    stored ?? throw new CloudException(CloudError.NotFound, "There is no such document to update.");
                fields.Merge(changes);
                await PutAsync(sql, Upsert, collection, id, fields);
            }
        );

    public Task DeleteAsync(string collection, string id, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            async sql => await BoardCounts.MoveAsync(sql, collection, await RemoveAsync(sql, collection, id), [])
        );

    /// <summary>Deletes one document and creates another, which must not exist yet and may take over its nickname.</summary>
    public Task MoveAsync(string collection, string fromId, string toId, Document fields, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            async sql =>
            {
                var removed = await RemoveAsync(sql, collection, fromId);
                await PutAsync(sql, Insert, collection, toId, fields, removed);
            }
        );

    private Task WriteAsync(WriteTicket? ticket, Func<SqlSession, Task> write) =>
        WriteAsync(ticket, null, (sql, _) => write(sql));

    /// <summary>
    /// Runs a write in one transaction. Its ticket is taken first, and the stored document of <paramref name="changed"/>
    /// is read and locked in the same round trip, for the write to merge its changes into; the fields that those
    /// replace are not read.
    /// </summary>
    private Task WriteAsync(
        WriteTicket? ticket,
        (string Collection, string Id, Document Changes)? changed,
        Func<SqlSession, Document?, Task> write
    ) =>
        database.WriteAsync(async sql =>
        {
            var rowLock = database.RowLock;
            Document? stored;
            if (ticket is null)
                stored = changed is var (collection, id, changes)
                    ? await sql.ReadAsync(
                        reader => ReadFieldsAsync(reader, changes),
                        SelectFields + rowLock,
                        collection,
                        Limits.CheckName(id)
                    )
                    : null;
            else if (changed is var (collection, id, changes))
                stored = await sql.ReadAsync(
                    reader => TakeTicketAsync(reader, ticket, changes),
                    TakeTicket + SelectFieldsAfterTicket + rowLock,
                    ticket.TokenHash,
                    ticket.Sequence,
                    ticket.Now,
                    Collections.Prison,
                    collection,
                    Limits.CheckName(id)
                );
            else
                stored = await sql.ReadAsync(
                    reader => TakeTicketAsync(reader, ticket, null),
                    TakeTicket,
                    ticket.TokenHash,
                    ticket.Sequence,
                    ticket.Now,
                    Collections.Prison
                );
            await write(sql, stored);
        });

    /// <param name="changes">The changes to be merged into the stored document; null to read none.</param>
    private static async Task<Document?> TakeTicketAsync(DbDataReader reader, WriteTicket ticket, Document? changes)
    {
        var user = await reader.ReadAsync() ? reader.GetString(0) : null;
        await reader.NextResultAsync();
        await reader.ReadAsync();
        var isBanned = reader.GetInt64(0) > 0;
        if (ticket.Admit is null && user is null)
            throw new CloudException(CloudError.Conflict, "A later write of this session came first.");
        ticket.Admit?.Invoke(user, isBanned);
        if (changes is null)
            return null;
        await reader.NextResultAsync();
        return await ReadFieldsAsync(reader, changes);
    }

    /// <summary>The document in the first column of the next row, or null without one.</summary>
    private static async Task<Document?> ReadFieldsAsync(DbDataReader reader, Document? replaced)
    {
        if (!await reader.ReadAsync())
            return null;
        await using var stream = reader.GetStream(0);
        using var json = await PooledBytes.ReadAsync(stream);
        return Document.Parse(json.Written.Span, replaced);
    }

    /// <summary>Writes a document as the last step of its transaction.</summary>
    /// <param name="removed">Scores that the same transaction took off the board, to be counted with these.</param>
    private async Task PutAsync(
        SqlSession sql,
        string statement,
        string collection,
        string id,
        Document fields,
        List<(string Field, long Score)>? removed = null
    )
    {
        var kind = Collections.KindOf(collection);
        var nickname =
            kind == CollectionKind.Users && fields[Collections.NicknameField] is string name
                ? Limits.CheckName(name)
                : null;
        using (var json = Limits.CheckAndEncode(fields, kind))
        {
            object?[] arguments = [collection, Limits.CheckName(id), nickname, database.Utf8Text(json.Written)];
            // Anything else than a board entry is written by this one statement, which may as well take the commit.
            if (kind != CollectionKind.Board)
            {
                await sql.ExecuteAndCommitAsync(statement, arguments);
                return;
            }
            await sql.ExecuteAsync(statement, arguments);
        }

        removed = [.. removed ?? [], .. await RemoveScoresAsync(sql, collection, id)];
        List<(string Field, long Score)> added =
        [
            .. fields.Held.Where(field => field.Value is long).Select(field => (field.Key, (long)field.Value)),
        ];
        if (added.Count > 0)
            await sql.ExecuteAsync(
                "INSERT INTO scores VALUES "
                    + string.Join(", ", added.Select((_, n) => $"(@0, @1, @{2 * n + 2}, @{2 * n + 3})")),
                [collection, id, .. added.SelectMany(score => new object[] { score.Field, score.Score })]
            );
        // Counted once for the whole transaction, so that its ranges are locked in one order.
        await BoardCounts.MoveAsync(sql, collection, removed, added);
    }

    /// <summary>Deletes a document, and returns the scores that it had on a board.</summary>
    private static async Task<List<(string Field, long Score)>> RemoveAsync(
        SqlSession sql,
        string collection,
        string id
    )
    {
        await sql.ExecuteAsync(
            "DELETE FROM documents WHERE collection = @0 AND id = @1",
            collection,
            Limits.CheckName(id)
        );
        return await RemoveScoresAsync(sql, collection, id);
    }

    private static Task<List<(string Field, long Score)>> RemoveScoresAsync(
        SqlSession sql,
        string collection,
        string id
    ) =>
        sql.QueryAsync(
            row => (row.GetString(0), row.GetInt64(1)),
            "DELETE FROM scores WHERE collection = @0 AND id = @1 RETURNING field, score",
            collection,
            id
        );

    private static DocumentEntry ReadEntry(DbDataReader row) => new(row.GetString(0), Document.Parse(row.GetString(1)));
}
