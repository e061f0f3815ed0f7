/*
 * Runs the served contract on PostgreSQL, with one fixture for the class and a new database for
 * each test.
 */
using Emberdelve.Tools;

namespace Emberdelve.Cloud.Tests.Contract;

public sealed class ServedPostgresTests(ScratchPostgres postgres) : ServedContract, IClassFixture<ScratchPostgres>
{
    private readonly string connectionString = postgres.CreateDatabase();

    protected override Database OpenDatabase() => new PostgresDatabase(connectionString);
}
