/*
 * Runs the served contract on an SQLite file in a scratch folder, disposed only after the servers
 * and databases using it.
 */
using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Contract;

public sealed class ServedSqliteTests : ServedContract
{
    private readonly ScratchFolder folder = new();

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        folder.Dispose();
    }

    protected override Database OpenDatabase() => new SqliteDatabase(folder.Store);
}
