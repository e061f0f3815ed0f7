/*
 * Stores documents through `DocumentStore`, closes the database and reads the rows with a plain
 * SQLite connection, to check that each document is kept as text equal to its own JSON. One
 * document is only set, the other is set and then updated, and `Document.Merge` works out what the
 * update should give.
 */
using Emberdelve.Cloud.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Emberdelve.Cloud.Tests.Server;

public sealed class StoredTextTests : IDisposable
{
    private readonly ScratchFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async Task A_document_is_stored_as_the_text_of_its_json_when_set_and_when_updated()
    {
        var set = new Document { ["save"] = """{"gold":12,"name":"한글 🔥"}""", ["count"] = 3 };
        var change = new Document { ["save"] = "\"quoted\" \\ é" };
        // The database is closed at the end of this block, before `Read` opens the file.
        using (var database = new SqliteDatabase(profile.Store))
        {
            await database.PrepareAsync("1");
            var store = new DocumentStore(database);
            await store.SetAsync(Collections.Coupons, "ann", set);
            await store.SetAsync(Collections.Coupons, "bob", set);
            await store.UpdateAsync(Collections.Coupons, "bob", change);
        }
        // Merged into a second document, because `set` is still needed to compare with ann's row.
        var updated = new Document(set);
        updated.Merge(change);

        Assert.Equal(
            [("ann", "text", set.ToJson()), ("bob", "text", updated.ToJson())],
            Read("SELECT id, typeof(fields), fields FROM documents WHERE collection = '_coupons' ORDER BY id")
        );
    }

    private List<(string, string, string)> Read(string query)
    {
        // Without pooling, disposing the connection lets go of the file, so the folder can be
        // deleted afterwards.
        using var connection = new SqliteConnection($"Data Source={profile.Store};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var row = command.ExecuteReader();
        List<(string, string, string)> rows = [];
        while (row.Read())
            rows.Add((row.GetString(0), row.GetString(1), row.GetString(2)));
        return rows;
    }
}
