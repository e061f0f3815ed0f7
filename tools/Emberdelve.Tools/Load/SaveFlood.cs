using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>
/// Players who each save a document of the largest size, all at once, to a server process of its own, against the same
/// saves one after another to another such process on a store of the same kind, with the peak resident memory of each.
/// A save turned away as busy is sent again shortly after, so that both servers store all of them.
/// </summary>
internal static class SaveFlood
{
    public const int Saves = 96;

    /// <summary>Room for the request around the document.</summary>
    private const int Envelope = 4 * 1024;

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(100);

    /// <param name="SerialMb">The peak resident memory of the server that took the saves one at a time.</param>
    /// <param name="ConcurrentMb">The same of the server that took them all at once.</param>
    /// <param name="TurnedAway">The 503s that the second server answered before it had taken all.</param>
    public sealed record Figures(double SerialMb, double ConcurrentMb, int TurnedAway);

    /// <summary>What a server is told of its store: the arguments that name it, and a variable that it reads.</summary>
    public sealed record Store(string[] Arguments, string? Variable = null, string? Value = null)
    {
        public static Store Sqlite(string file) => new(["--sqlite", file]);

        /// <summary>The connection string goes by the environment, where other users of the machine cannot read it.</summary>
        public static Store Postgres(string connection) => new([], "EMBERDELVE_POSTGRES", connection);
    }

    /// <param name="newStore">Makes a new, empty store, once for each server.</param>
    public static async Task<Figures> RunAsync(Func<Store> newStore)
    {
        var (serial, _) = await MeasureAsync(newStore(), atOnce: false);
        var (concurrent, turnedAway) = await MeasureAsync(newStore(), atOnce: true);
        return new(serial, concurrent, turnedAway);
    }

    private static async Task<(double PeakMb, int TurnedAway)> MeasureAsync(Store store, bool atOnce)
    {
        using var server = StartServer(store, out var address);
        try
        {
            using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromMinutes(2) };
            var bodies = await JoinAsync(address);
            var turnedAway = 0;
            async Task SaveAsync((string Token, byte[] Body) save)
            {
                while (true)
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, Wire.Path)
                    {
                        Content = new ByteArrayContent(save.Body)
                        {
                            Headers = { ContentType = new MediaTypeHeaderValue("application/json") },
                        },
                    };
                    request.Headers.Authorization = new("Bearer", save.Token);
                    using var response = await http.SendAsync(request);
                    if (response.StatusCode != HttpStatusCode.ServiceUnavailable)
                    {
                        response.EnsureSuccessStatusCode();
                        return;
                    }
                    Interlocked.Increment(ref turnedAway);
                    await Task.Delay(Retry);
                }
            }
            if (atOnce)
                await Task.WhenAll(bodies.Select(SaveAsync));
            else
                foreach (var save in bodies)
                    await SaveAsync(save);
            return (PeakResidentMb(server), turnedAway);
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            await server.WaitForExitAsync();
        }
    }

    /// <summary>The players, each with the body of a save of the largest document that a player may store.</summary>
    private static async Task<List<(string Token, byte[] Body)>> JoinAsync(Uri address)
    {
        using var transport = new HttpTransport(address);
        var filler = string.Concat(
            Enumerable.Repeat("0123456789abcdefghijklmnopqrstuvwxyz", Limits.DocumentBytes / 36)
        )[..(Limits.DocumentBytes - Envelope)];
        List<(string, byte[])> bodies = [];
        for (var player = 0; player < Saves; player++)
        {
            var client = new CloudClient(transport, TimeProvider.System);
            var session = await client.SignInGuestAsync(await client.CreateGuestAsync());
            CloudRequest save = new CloudRequest.Set(
                SaveLoad.Users,
                session.UserId,
                new Document { ["inventory"] = filler, [SaveLoad.Counter] = player }
            )
            {
                Sequence = 1,
            };
            bodies.Add((session.Token, JsonSerializer.SerializeToUtf8Bytes(save, Wire.Json)));
        }
        return bodies;
    }

    /// <summary>The server as an operator runs it, with room for as many new guests as there are players.</summary>
    private static Process StartServer(Store store, out Uri address)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Emberdelve.Server.dll");
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [CloudLimits.Prefix + "GUESTS"] = $"{Saves}" },
        };
        // Under the dotnet host, as this tool runs; else the program's own launcher beside it.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(program);
        else
            start.FileName = Path.ChangeExtension(program, null);
        if (store.Variable is not null)
            start.Environment[store.Variable] = store.Value;
        foreach (var argument in (string[])["serve", .. store.Arguments, "--urls", "http://127.0.0.1:0"])
            start.ArgumentList.Add(argument);
        var server = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        const string Listening = "Listening on ";
        while (server.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(Listening, StringComparison.Ordinal))
            {
                address = new Uri(line[Listening.Length..]);
                // Read on, so that what it writes never fills the pipes and holds it up.
                _ = server.StandardOutput.ReadToEndAsync();
                _ = server.StandardError.ReadToEndAsync();
                return server;
            }
        throw new InvalidOperationException($"The server stopped: {server.StandardError.ReadToEnd()}");
    }

    /// <summary>What the kernel counted as the process's highest resident memory, in megabytes.</summary>
    private static double PeakResidentMb(Process process)
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1000.0;
        throw new InvalidOperationException("The kernel does not say how much memory the server held.");
    }
}
