/*
 * Turns the command line into either a running server or one operation on a stored document.
 * RunAsync wraps the three streams in an instance, has Root declare the commands, then parses and
 * invokes the line, which runs one action. The document commands go through OnDocuments, which
 * checks the collection, opens and prepares the store and then calls the command's own method,
 * while serving opens a store that it may also create. The option and argument objects are fields
 * because they are both the declarations and the keys by which the actions read parsed values.
 * Results go to the output writer, and the store's name and failures to the error writer.
 */
using System.CommandLine;
using System.Net;
using System.Text.Json;
using Npgsql;

namespace Emberdelve.Server;

/// <summary>The command line: serving, and the operator's commands on documents.</summary>
public sealed class ServerCommands
{
    private const string PostgresVariable = "EMBERDELVE_POSTGRES";

    /// <summary>
    /// Recursive makes the option valid after a subcommand as well as before it, so "get users bob
    /// --sqlite a.db" works although the option is declared on the root.
    /// </summary>
    private readonly Option<string> sqlite = new("--sqlite")
    {
        Description = $"The store's file (default {SqliteDatabase.FileName})",
        Recursive = true,
    };
    private readonly Option<string> profile = new("--profile")
    {
        Description = "Use the embedded store of this game profile",
        Recursive = true,
    };
    private readonly Option<string> postgres = new("--postgres")
    {
        Description = $"A PostgreSQL connection string; one with a password belongs in {PostgresVariable}",
        Recursive = true,
    };
    private readonly Option<string> urls = new("--urls")
    {
        Description = "Where to listen",
        DefaultValueFactory = _ => "http://127.0.0.1:5740",
    };
    private readonly Option<string[]> proxies = new("--proxy")
    {
        Description = "The address of a proxy in front of the server, whose X-Forwarded-For is believed; repeatable",
        HelpName = "ADDRESS",
        AllowMultipleArgumentsPerToken = false,
    };
    private readonly Argument<string> collection = new("collection");
    private readonly Argument<string> id = new("id");
    private readonly Argument<string> fields = new("fields")
    {
        Description = "A JSON object, or - to read one from standard input",
    };
    private readonly TextReader input;
    private readonly TextWriter output;
    private readonly TextWriter errors;

    private ServerCommands(TextReader input, TextWriter output, TextWriter errors)
    {
        (this.input, this.output, this.errors) = (input, output, errors);
        // Runs while the line is parsed, so a bad address is reported as a usage error before any
        // store is opened, and ServeAsync can parse the same values without handling a failure.
        proxies.Validators.Add(given =>
        {
            foreach (var token in given.Tokens.Where(token => !IPAddress.TryParse(token.Value, out _)))
                given.AddError($"--proxy needs an IP address, not '{token.Value}'.");
        });
    }

    public static string Version { get; } = typeof(ServerCommands).Assembly.GetName().Version!.ToString(3);

    /// <summary>Returns the exit code.</summary>
    public static async Task<int> RunAsync(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        // The expected failures become one line on the error writer and exit code 1. Any other
        // exception passes through to the caller.
        try
        {
            // Without this an id that begins with @ would name a file of further arguments.
            var line = new ServerCommands(input, output, errors)
                .Root()
                .Parse(args, new() { ResponseFileTokenReplacer = null });
            // The library's own exception handler has to be off, or it would take the exceptions
            // before the catch below could see them.
            return await line.InvokeAsync(
                new()
                {
                    Output = output,
                    Error = errors,
                    EnableDefaultExceptionHandler = false,
                }
            );
        }
        catch (Exception error) when (error is CloudException or JsonException or IOException)
        {
            await errors.WriteLineAsync(error.Message);
            return 1;
        }
    }

    private RootCommand Root()
    {
        // The initialiser adds these two options to this command alone, so the document commands
        // do not accept them.
        var serve = new Command("serve", "Run the server") { urls, proxies };
        serve.SetAction(ServeAsync);
        // The store options sit on the root for all subcommands to inherit. The document commands
        // share the same argument objects, which lets one helper read the id whichever of them was
        // parsed.
        var root = new RootCommand("The Emberdelve server")
        {
            sqlite,
            profile,
            postgres,
            serve,
            OnDocuments(new("put", "Create or replace a document") { collection, id, fields }, PutAsync),
            OnDocuments(new("get", "Print a document") { collection, id }, GetAsync),
            OnDocuments(new("list", "Print the ids of a collection") { collection }, ListAsync),
            OnDocuments(new("delete", "Delete a document") { collection, id }, DeleteAsync),
        };
        return root;
    }

    /// <summary>
    /// The store is opened and prepared before the server starts listening. Disposal runs in
    /// reverse, so the server is gone before the database that it uses is closed.
    /// </summary>
    private async Task ServeAsync(ParseResult line, CancellationToken stop)
    {
        using var database = Open(line, create: true);
        await database.PrepareAsync(Version);
        var service = new CloudService(
            database,
            TimeProvider.System,
            IdentityProvider.FromEnvironment(),
            CloudLimits.FromEnvironment()
        );
        // Without --proxy the value may be null, which becomes an empty list of addresses.
        await using var server = await CloudServer.StartAsync(
            service,
            line.GetRequiredValue(urls),
            [.. (line.GetValue(proxies) ?? []).Select(IPAddress.Parse)]
        );
        await output.WriteLineAsync($"Listening on {server.Address}");
        // Holds the method open until shutdown; returning is what disposes of the server and the
        // database.
        await server.WaitForShutdownAsync(stop);
    }

    /// <summary>
    /// Gives a command the steps that the document commands share, and returns that same command so
    /// that Root can call this inside its initialiser.
    /// </summary>
    private Command OnDocuments(Command command, Func<DocumentStore, string, ParseResult, Task> action)
    {
        command.SetAction(
            async (line, _) =>
            {
                var name = line.GetRequiredValue(collection);
                // The result is discarded, so the call matters only if it throws, and then no
                // store has been opened or named yet.
                Collections.KindOf(name);
                // Never created here: a ban put into a mistyped path would seem to have worked.
                using var database = Open(line, create: false);
                await database.PrepareAsync(firstVersion: null);
                await action(new DocumentStore(database), name, line);
            }
        );
        return command;
    }

    /// <summary>
    /// The text is read and parsed before SetAsync is entered, so malformed JSON stops the command
    /// with nothing written. With "-" the input is read to its end, so the document may span
    /// several lines.
    /// </summary>
    private async Task PutAsync(DocumentStore store, string name, ParseResult line)
    {
        var json = line.GetRequiredValue(fields);
        await store.SetAsync(
            name,
            line.GetRequiredValue(id),
            Document.Parse(json == "-" ? await input.ReadToEndAsync() : json)
        );
    }

    /// <summary>
    /// A missing document throws in FindAsync, which leaves the output empty and the exit code 1.
    /// </summary>
    private async Task GetAsync(DocumentStore store, string name, ParseResult line) =>
        await output.WriteLineAsync((await FindAsync(store, name, line)).ToJson());

    /// <summary>
    /// Prints one id to a line, and nothing for an empty collection, which still counts as success.
    /// </summary>
    private async Task ListAsync(DocumentStore store, string name, ParseResult line)
    {
        foreach (var found in await store.ListIdsAsync(name))
            await output.WriteLineAsync(found);
    }

    /// <summary>
    /// The document found is not used: the lookup is there so that an unknown id ends in NotFound
    /// instead of passing for a deletion.
    /// </summary>
    private async Task DeleteAsync(DocumentStore store, string name, ParseResult line)
    {
        await FindAsync(store, name, line);
        await store.DeleteAsync(name, line.GetRequiredValue(id));
    }

    private async Task<Document> FindAsync(DocumentStore store, string name, ParseResult line) =>
        await store.GetAsync(name, line.GetRequiredValue(id))
        ?? throw new CloudException(CloudError.NotFound, "There is no such document.");

    /// <summary>
    /// Opens the store that the line names, and says which on standard error, where it stays apart from what the
    /// commands print: with nothing named, it is <c>cloud.db</c> in the current folder, or the PostgreSQL database of
    /// <c>EMBERDELVE_POSTGRES</c>.
    /// </summary>
    private Database Open(ParseResult line, bool create)
    {
        (string? file, string? connection, string why) = (
            line.GetValue(sqlite),
            line.GetValue(profile),
            line.GetValue(postgres)
        ) switch
        {
            ({ } named, null, null) => (named, (string?)null, ""),
            (null, { } folder, null) => (Path.Combine(folder, SqliteDatabase.FileName), null, ""),
            (null, null, { } named) => (null, named, ""),
            (null, null, null) when Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } named => (
                null,
                named,
                $" (from {PostgresVariable})"
            ),
            (null, null, null) => (
                SqliteDatabase.FileName,
                null,
                $" (none was named: give --sqlite, --profile, --postgres or {PostgresVariable})"
            ),
            _ => throw new CloudException(
                CloudError.BadRequest,
                "Give only one of --sqlite, --profile and --postgres."
            ),
        };
        // Named before it is opened, so that a store that fails to open is named too.
        var name = file is not null ? $"the SQLite file {Path.GetFullPath(file)}" : PostgresName(connection!);
        // The suffix is empty when an option named the store; otherwise it tells the operator that
        // the environment or the default decided. "--profile saves" shows the full path of
        // cloud.db inside saves.
        errors.WriteLine($"The store: {name}{why}");
        // Each arm of the switch that returns sets exactly one of file and connection, so the
        // connection cannot be null when the file is. Only the SQLite store takes the create flag.
        return file is not null ? new SqliteDatabase(file, create) : new PostgresDatabase(connection!);
    }

    /// <summary>A PostgreSQL database by its host, port, user and name: never its password.</summary>
    public static string PostgresName(string connection)
    {
        NpgsqlConnectionStringBuilder settings;
        try
        {
            // Only parses the string, without connecting; a malformed string or an unknown keyword
            // throws ArgumentException.
            settings = new(connection);
        }
        catch (ArgumentException)
        {
            // The cause may quote the string, password and all.
            return "a PostgreSQL database";
        }
        var user = settings.Username is { } name ? $" as {name}" : "";
        // The database name falls back to the user name, as PostgreSQL itself does:
        // "Host=db;Username=ann" gives "the PostgreSQL database ann on db:5432 as ann".
        return $"the PostgreSQL database {settings.Database ?? settings.Username} on {settings.Host}:{settings.Port}{user}";
    }
}
