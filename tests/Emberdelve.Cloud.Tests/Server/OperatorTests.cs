/*
 * Runs the operator's commands inside the test process against a store in a scratch folder, and
 * checks their exit codes and output. Most calls go through `Run`, which adds the profile's path
 * and leaves out the line that names the store. Where a test opens an embedded cloud on the same
 * folder first, the commands work on a store that is in use.
 */
using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Server;

public sealed class OperatorTests : IDisposable
{
    private readonly ScratchFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async Task Documents_are_put_into_a_running_game_read_and_deleted()
    {
        using var cloud = EmbeddedCloud.InFolder(profile.Path, "1", TimeProvider.System);
        var ann = await JoinAsync(cloud);

        // The cloud stays open throughout, so the guest's read below shows that a command's write
        // reaches a running game.
        Assert.Equal((0, ""), await Run("put", "_coupons", "@gift", """{"amount":"500"}"""));
        Assert.Equal("500", (await ann.Get(Collections.Coupons, "@gift"))!["amount"]);
        Assert.Equal((0, """{"amount":"500"}"""), await Run("get", "_coupons", "@gift"));
        Assert.Equal((0, "@gift"), await Run("list", "_coupons"));
        Assert.Equal((0, ""), await Run("delete", "_coupons", "@gift"));

        Assert.Equal((1, "There is no such document."), await Run("delete", "_coupons", "@gift"));
        Assert.Equal((1, "There is no such collection."), await Run("list", "coupons"));
        Assert.Equal(1, (await Run("put", "_coupons", "gift", """{"amount":1.5}""")).Code);
    }

    [Fact]
    public async Task A_mistyped_path_makes_no_store()
    {
        // No cloud is opened here, so the folder starts empty and a store made by the command
        // would be found in it.
        Assert.Equal(1, (await Run("put", "_prison", "ann", "{}")).Code);
        Assert.Empty(Directory.GetFiles(profile.Path));
    }

    [Fact]
    public async Task Each_command_names_its_store_apart_from_what_it_prints_and_never_a_password()
    {
        using var cloud = EmbeddedCloud.InFolder(profile.Path, "1", TimeProvider.System);
        await JoinAsync(cloud);
        var (output, errors) = (new StringWriter(), new StringWriter());
        var store = Path.Combine(profile.Path, "cloud.db");
        // Called directly and not through `Run`, which would merge the two writers and drop the
        // very line that is checked.
        var code = await ServerCommands.RunAsync(
            ["list", "_coupons", "--sqlite", store],
            TextReader.Null,
            output,
            errors
        );
        Assert.Equal(
            (0, "", $"The store: the SQLite file {store}"),
            (code, output.ToString(), errors.ToString().Trim())
        );

        // The name is built from host, port, user and database; the password of the connection
        // string must not appear in it.
        Assert.Equal(
            "the PostgreSQL database game on db.example:5433 as keeper",
            ServerCommands.PostgresName("Host=db.example;Port=5433;Username=keeper;Password=hunter2;Database=game")
        );
    }

    private async Task<(int Code, string Output)> Run(params string[] args)
    {
        var output = new StringWriter();
        // Output and errors share one writer, so a failed command's message is part of the result.
        var code = await ServerCommands.RunAsync([.. args, "--profile", profile.Path], TextReader.Null, output, output);
        // Trimming each line also removes the carriage return of a Windows line end, so the
        // expected texts hold on either platform.
        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        return (code, string.Join('\n', lines.Where(line => !line.StartsWith("The store: "))).Trim());
    }
}
