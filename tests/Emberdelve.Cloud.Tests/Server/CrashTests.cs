/*
 * Runs the server as a separate process on one SQLite file, kills it while a client saves in a
 * loop, and checks after each restart what the file holds. Each round signs the same guest in
 * again, reads the document, compares it with what was confirmed, and saves on until the kill. The
 * count `acknowledged` is shared by the test and its local function and carries over from round to
 * round.
 */
using System.Diagnostics;
using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Server;

public sealed class CrashTests
{
    private const int Kills = 20;
    private const int Fields = 30;

    [Fact]
    public async Task A_writer_killed_in_mid_save_leaves_a_whole_document_and_every_acknowledged_save()
    {
        using var folder = new ScratchFolder();
        Guest? ann = null;
        var acknowledged = 0L;
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var server = StartServer(folder.Store);
            try
            {
                var listening = await server.StandardOutput.ReadLineAsync();
                // The server picks its own port, so its address is taken from the last word of the
                // first line it prints.
                using var transport = new HttpTransport(new Uri(listening!.Split(' ')[^1]));
                if (ann is null)
                    await (ann = await JoinAsync(transport)).Set(Save(0));
                var client = new CloudClient(transport, TimeProvider.System);
                ann = ann with { Client = client, Session = await client.SignInGuestAsync(ann.Credential) };

                var found = (await ann.Get())!;
                var number = (long)found["number"]!;
                // The save under way at the kill may or may not have been stored: after 7
                // acknowledged saves the file may hold 7 or 8.
                Assert.InRange(number, acknowledged, acknowledged + 1);
                Assert.Equal(Save(number).ToJson(), found.ToJson());

                await ann.Update(Save(acknowledged = number + 1));
                var saving = SaveUntilItFails(ann);
                // The wait grows from 20 to 160 milliseconds, so the kills fall at different
                // moments of the saving.
                await Task.Delay(20 + 7 * kill);
                server.Kill();
                await Fails(CloudError.Unavailable, saving);
            }
            finally
            {
                // Ends the server also when an assertion failed before the kill. Waiting for the
                // exit lets go of the file before the next start.
                server.Kill();
                await server.WaitForExitAsync();
            }
        }

        async Task SaveUntilItFails(Guest player)
        {
            // The count rises only after an update has returned, so the one that fails is not
            // counted.
            for (; ; acknowledged++)
                await player.Update(Save(acknowledged + 1));
        }
    }

    private static Process StartServer(string store)
    {
        string[] arguments =
        [
            typeof(CloudServer).Assembly.Location,
            "serve",
            "--sqlite",
            store,
            "--urls",
            "http://127.0.0.1:0",
        ];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }

    // Large enough to span many pages of the file.
    private static Document Save(long number)
    {
        var save = new Document { ["number"] = number };
        // `number` counts as a field, so 29 texts of 8,000 characters follow. Each repeats the
        // number, so a mixture of two saves would show.
        while (save.Count < Fields)
            save[$"field{save.Count}"] = string.Concat(Enumerable.Repeat($"{number:D8}", 1000));
        return save;
    }
}
