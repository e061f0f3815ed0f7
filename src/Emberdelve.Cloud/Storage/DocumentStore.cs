using System.Data.Common;
using System.Text;
using System.Text.Json;

namespace Emberdelve.Cloud;

/// <summary>Documents and their indexes, with no access rules: the service and the operator stand in front of it.</summary>
public sealed class DocumentStore(Database database)
{
    private const string SelectFields = "SELECT fields FROM documents WHERE collection = @0 AND id = @1";

    /// <summary>
    /// Advances a session's writes and renews it, and says who it is and whether they are banned, in one round trip.
    /// </summary>
    private const string TakeTicket = """
        UPDATE sessions SET last_write = @1, expires = @3 WHERE token_hash = @0 AND last_write < @1 AND expires > @2
        RETURNING user_id;
        SELECT COUNT(*) FROM documents WHERE collection = @4 AND id = (SELECT user_id FROM sessions WHERE token_hash = @0)
        """;

    /// <summary>What the session's player keeps, for the limits on it, in the same round trip.</summary>
    private const string SelectUsage =
        ";\nSELECT collection, size, nickname FROM documents WHERE id = (SELECT user_id FROM sessions WHERE token_hash = @0)";

    private const string SelectFieldsAfterTicket = ";\nSELECT fields FROM documents WHERE collection = @5 AND id = @6";

    // The fields come as the database's kind of UTF-8 text, which may reach it as bytes to be read as text.
    private const string Insert =
        "INSERT INTO documents (collection, id, nickname, fields, size) VALUES (@0, @1, @2, CAST(@3 AS TEXT), @4)";
    private const string Upsert =
        Insert
        + " ON CONFLICT (collection, id) DO UPDATE SET nickname = excluded.nickname, fields = excluded.fields,"
        + " size = excluded.size";

    public Task<Document?> GetAsync(string collection, string id) =>
        database.RunAsync(sql =>
            sql.ReadAsync(reader => ReadFieldsAsync(reader, null), SelectFields, collection, Limits.CheckName(id))
        );

    public Task<List<DocumentEntry>> ListAsync(
        string collection,
        int rows = int.MaxValue,
        long bytes = long.MaxValue
    ) =>
        database.RunAsync(sql =>
            QueryEntriesAsync(
                sql,
                bytes,
                "SELECT id, fields FROM documents WHERE collection = @0 ORDER BY id LIMIT @1",
                collection,
                rows
            )
        );

    public Task<List<string>> ListIdsAsync(string collection) =>
        database.RunAsync(sql =>
            sql.QueryAsync(
                row => row.GetString(0),
                "SELECT id FROM documents WHERE collection = @0 ORDER BY id",
                collection
            )
        );

    /// <summary>
    /// The first entries of a board by an integer field. Entries without that field are left out, and so are those
    /// past <paramref name="bytes"/>.
    /// </summary>
    public Task<List<DocumentEntry>> TopAsync(
        string collection,
        string field,
        bool descending,
        int limit,
        long bytes = long.MaxValue
    )
    {
        var direction = descending ? "DESC" : "ASC";
        var query = $"""
            SELECT id, (SELECT fields FROM documents WHERE collection = @0 AND documents.id = scores.id)
            FROM scores WHERE collection = @0 AND field = @1
            ORDER BY score {direction}, id {direction} LIMIT @2
            """;
        return database.RunAsync(sql =>
            QueryEntriesAsync(sql, bytes, query, collection, Limits.CheckName(field), limit)
        );
    }

    /// <summary>The entries of a board whose integer field is at least <paramref name="atLeast"/>.</summary>
    public Task<long> CountAsync(string collection, string field, long atLeast) =>
        database.RunAsync(sql => BoardCounts.CountAsync(sql, collection, Limits.CheckName(field), atLeast));

    public async Task<bool> IsNicknameFreeAsync(string collection, string nickname) =>
        await database
            .RunAsync(sql =>
                sql.TextAsync(
                    "SELECT id FROM documents WHERE collection = @0 AND nickname = @1",
                    collection,
                    Nicknames.Normalise(Limits.CheckName(nickname))
                )
            )
            .ConfigureAwait(false)
            is null;

    public Task SetAsync(string collection, string id, Document fields, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            (collection, id, null),
            (sql, _, usage) => PutAsync(sql, Upsert, collection, id, fields, usage)
        );

    /// <summary>Replaces the given fields whole and keeps the others, in their places.</summary>
    public Task UpdateAsync(string collection, string id, Document changes, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            (collection, id, changes),
            async (sql, stored, usage) =>
            {
                var fields =
                    stored ?? throw new CloudException(CloudError.NotFound, "There is no such document to update.");
                fields.Merge(changes);
                await PutAsync(sql, Upsert, collection, id, fields, usage);
            }
        );

    public Task DeleteAsync(string collection, string id, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            null,
            async (sql, _, _) =>
                await BoardCounts.MoveAsync(sql, collection, await RemoveAsync(sql, collection, id), [])
        );

    /// <summary>Deletes one document and creates another, which must not exist yet and may take over its nickname.</summary>
    public Task MoveAsync(string collection, string fromId, string toId, Document fields, WriteTicket? ticket = null) =>
        WriteAsync(
            ticket,
            null,
            async (sql, _, _) =>
            {
                // The nickname moves with the player, and stays theirs as it was.
                var held = await StoredNicknameAsync(sql, collection, fromId);
                var removed = await RemoveAsync(sql, collection, fromId);
                await PutAsync(sql, Insert, collection, toId, fields, null, ticket?.Rules, removed, held);
            }
        );

    /// <summary>
    /// Runs a write in one transaction. Its ticket is taken first, and in the same round trip what the player keeps is
    /// read for the limits, and the stored document of <paramref name="changed"/> is read and locked for the write to
    /// merge its changes into; the fields that those replace are not read.
    /// </summary>
    /// <param name="changed">The document written, and the changes to merge into it, if any.</param>
    private Task WriteAsync(
        WriteTicket? ticket,
        (string Collection, string Id, Document? Changes)? changed,
        Func<SqlSession, Document?, Usage?, Task> write
    ) =>
        database.WriteAsync(async sql =>
        {
            var (collection, id, changes) = changed ?? ("", "", null);
            Document? stored = null;
            Usage? usage = null;
            if (ticket is null)
            {
                if (changes is not null)
                    stored = await sql.ReadAsync(
                        reader => ReadFieldsAsync(reader, changes),
                        SelectFields + database.RowLock,
                        collection,
                        Limits.CheckName(id)
                    );
                await write(sql, stored, usage);
                return;
            }
            var counts = ticket.Rules is not null && changed is not null;
            var query =
                TakeTicket
                + (counts ? SelectUsage : "")
                + (changes is not null ? SelectFieldsAfterTicket + database.RowLock : "");
            await sql.ReadAsync(
                async reader =>
                {
                    await TakeTicketAsync(reader, ticket);
                    if (counts)
                        usage = await ReadUsageAsync(reader, ticket.Rules!, collection);
                    if (changes is not null)
                    {
                        await reader.NextResultAsync();
                        stored = await ReadFieldsAsync(reader, changes);
                    }
                    return true;
                },
                query,
                ticket.TokenHash,
                ticket.Sequence,
                ticket.Now,
                ticket.Renews,
                Collections.Prison,
                collection,
                changes is not null ? Limits.CheckName(id) : id
            );
            await write(sql, stored, usage);
        });

    private static async Task TakeTicketAsync(DbDataReader reader, WriteTicket ticket)
    {
        var user = await reader.ReadAsync() ? reader.GetString(0) : null;
        await reader.NextResultAsync();
        await reader.ReadAsync();
        var isBanned = reader.GetInt64(0) > 0;
        if (ticket.Admit is null && user is null)
            throw new CloudException(CloudError.Conflict, "A later write of this session came first.");
        ticket.Admit?.Invoke(user, isBanned);
    }

    private static async Task<Usage> ReadUsageAsync(DbDataReader reader, CloudLimits rules, string collection)
    {
        await reader.NextResultAsync();
        var usage = new Usage(rules);
        while (await reader.ReadAsync())
        {
            var (kept, size) = (reader.GetString(0), reader.GetInt64(1));
            if (kept == collection)
                (usage.Replaced, usage.StoredNickname) = (size, reader.IsDBNull(2) ? null : reader.GetString(2));
            else
            {
                usage.Documents++;
                usage.Bytes += size;
                usage.BoardEntries += Collections.KindOf(kept) == CollectionKind.Board ? 1 : 0;
            }
        }
        return usage;
    }

    /// <summary>The document in the first column of the next row, or null without one.</summary>
    private static async Task<Document?> ReadFieldsAsync(DbDataReader reader, Document? replaced)
    {
        if (!await reader.ReadAsync())
            return null;
        await using var stream = reader.GetStream(0);
        using var json = await PooledBytes.ReadAsync(stream);
        return Parse(() => Document.Parse(json.Written.Span, replaced));
    }

    /// <summary>Writes a document as the last step of its transaction.</summary>
    /// <param name="usage">What the player keeps besides this document, when the write is a player's.</param>
    /// <param name="removed">Scores that the same transaction took off the board, to be counted with these.</param>
    private Task PutAsync(
        SqlSession sql,
        string statement,
        string collection,
        string id,
        Document fields,
        Usage? usage
    ) => PutAsync(sql, statement, collection, id, fields, usage, usage?.Rules, null, null);

    private async Task PutAsync(
        SqlSession sql,
        string statement,
        string collection,
        string id,
        Document fields,
        Usage? usage,
        CloudLimits? rules,
        List<(string Field, long Score)>? removed,
        string? heldNickname
    )
    {
        var kind = Collections.KindOf(collection);
        var nickname = kind == CollectionKind.Users ? fields[Collections.NicknameField] as string : null;
        string? key = null;
        if (nickname is not null)
        {
            var stored =
                heldNickname
                ?? (usage is not null ? usage.StoredNickname : await StoredNicknameAsync(sql, collection, id));
            key = Nicknames.KeyFor(Limits.CheckName(nickname), stored);
            // A nickname that the player already holds is theirs, whatever rules came after it.
            if (rules is not null && key != stored)
                Nicknames.Check(nickname);
        }
        if (rules is not null && kind == CollectionKind.Board)
            fields = BoardEntries.Check(collection, fields, await NicknameOfAsync(sql, collection, id));
        using (var json = Limits.CheckAndEncode(fields, kind))
        {
            usage?.Check(json.Length, kind);
            object?[] arguments =
            [
                collection,
                Limits.CheckName(id),
                key,
                database.Utf8Text(json.Written),
                (long)json.Length,
            ];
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

    private static Task<string?> StoredNicknameAsync(SqlSession sql, string collection, string id) =>
        sql.TextAsync(
            "SELECT nickname FROM documents WHERE collection = @0 AND id = @1 AND nickname IS NOT NULL",
            collection,
            id
        );

    /// <summary>The nickname of a board entry's player, as they typed it; empty before they have one.</summary>
    private static async Task<string> NicknameOfAsync(SqlSession sql, string board, string id)
    {
        var player = await sql.ReadAsync(
            reader => ReadFieldsAsync(reader, null),
            SelectFields,
            Collections.UsersOf(board),
            id
        );
        return player?[Collections.NicknameField] as string ?? "";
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

    /// <summary>The entries that a statement yields, as far as they fit in <paramref name="bytes"/> of UTF-8.</summary>
    private static async Task<List<DocumentEntry>> QueryEntriesAsync(
        SqlSession sql,
        long bytes,
        string query,
        params object?[] arguments
    )
    {
        var texts = await sql.QueryAsync(row => (Id: row.GetString(0), Fields: row.GetString(1)), query, arguments);
        var entries = new List<DocumentEntry>(texts.Count);
        foreach (var (id, fields) in texts)
        {
            bytes -= Encoding.UTF8.GetByteCount(fields);
            if (bytes < 0)
                break;
            entries.Add(new(id, Parse(() => Document.Parse(fields))));
        }
        return entries;
    }

    /// <summary>A stored document that cannot be read is a fault of the store, not of the request.</summary>
    private static Document Parse(Func<Document> parse)
    {
        try
        {
            return parse();
        }
        catch (JsonException error)
        {
            throw new CloudException(
                CloudError.Unavailable,
                "A document in the store is damaged.",
                new StoreFaultException(ProfileFaultKind.DamagedDocument, error)
            );
        }
    }
}
