/*
 * Builds a private PostgreSQL cluster in a temporary folder, runs it on a loopback port and hands
 * out new databases in it. The constructor does the whole start: it creates the cluster, sets the
 * password, writes the access rules and settings, and only then starts the server. CreateDatabase
 * can be called after that, and Dispose stops the server before it deletes the folder. The
 * external programs go through Run, which waits for each and turns a failing exit code into an
 * exception.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Npgsql;

namespace Emberdelve.Tools;

/// <summary>A throw-away PostgreSQL cluster on a free loopback port, for tests and benchmarks.</summary>
public sealed class ScratchPostgres : IDisposable
{
    private const string DebianVersions = "/usr/lib/postgresql";

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"emberdelve-postgres-{Guid.NewGuid():N}");
    /// <summary>
    /// Hex digits only, so it fits into the SQL literal and the connection string without escaping.
    /// </summary>
    private readonly string password = RandomNumberGenerator.GetHexString(32);
    private readonly int port = FreePort();
    private int databases;

    public ScratchPostgres()
    {
        Run("initdb", "", "-D", folder, "-U", "postgres", "-A", "trust", "-E", "UTF8", "--no-locale", "--no-sync");
        // Single-user mode reads the statement from standard input without a listening server, so
        // the password exists before the next line starts to demand it.
        Run("postgres", $"ALTER ROLE postgres PASSWORD '{password}'\n", "--single", "-D", folder, "postgres");
        // Overwrites the trust rules that initdb wrote.
        File.WriteAllText(Path.Combine(folder, "pg_hba.conf"), "host all all 127.0.0.1/32 scram-sha-256\n");
        // Where a setting occurs twice the last one wins, so appending is enough; the empty socket
        // directory leaves TCP as the only way in.
        File.AppendAllText(
            Path.Combine(folder, "postgresql.conf"),
            $"listen_addresses = '127.0.0.1'\nport = {port}\nunix_socket_directories = ''\n"
        );
        // With -w the constructor returns once the server is up. With -l the server logs to a file
        // instead of holding on to the error pipe, which Run reads to its end.
        Run("pg_ctl", "", "start", "-w", "-D", folder, "-l", Path.Combine(folder, "log"));
    }

    /// <summary>Returns the connection string of a new, empty database.</summary>
    public string CreateDatabase()
    {
        var name = $"store{Interlocked.Increment(ref databases)}";
        using var source = NpgsqlDataSource.Create(ConnectionString("postgres"));
        using var create = source.CreateCommand($"CREATE DATABASE {name}");
        create.ExecuteNonQuery();
        return ConnectionString(name);
    }

    public void Dispose()
    {
        Run("pg_ctl", "", "stop", "-w", "-m", "immediate", "-D", folder);
        Directory.Delete(folder, recursive: true);
    }

    private string ConnectionString(string database) =>
        $"Host=127.0.0.1;Port={port};Username=postgres;Password={password};Database={database}";

    private static void Run(string program, string input, params string[] arguments)
    {
        // PostgreSQL refuses to run as root.
        var start = Environment.IsPrivilegedProcess
            ? new ProcessStartInfo(
                "setpriv",
                ["--reuid=postgres", "--regid=postgres", "--init-groups", Locate(program), .. arguments]
            )
            : new ProcessStartInfo(Locate(program), arguments);
        start.WorkingDirectory = Path.GetTempPath();
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // End of input is what ends the single-user server.
        process.StandardInput.Close();
        // Output is drained in the background while errors are read, as a full pipe would block
        // the program.
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {errors}");
    }

    // Debian keeps the server's programs off the PATH.
    private static string Locate(string program) =>
        (Directory.Exists(DebianVersions) ? Directory.GetDirectories(DebianVersions) : [])
            .Select(version => Path.Combine(version, "bin", program))
            .Order()
            .LastOrDefault(File.Exists)
        ?? program;

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
