using Microsoft.Extensions.Logging;

namespace Emberdelve.Desktop;

/// <summary>
/// Writes this run's log into the profile, beside that of the run before. Errors also go to the terminal, and so does
/// everything when the log cannot be opened.
/// </summary>
internal sealed class FileLogger : ILogger, IDisposable
{
    // A fault that repeats every frame must not fill the disk of a game left running for days.
    private const long MostCharacters = 8_000_000;

    private readonly Lock gate = new();
    private TextWriter file;
    private bool isTerminal;
    private long written;

    public FileLogger(string profileFolder)
    {
        var path = Path.Combine(profileFolder, "logs", "game.log");
        try
        {
            file = Open(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A log is no reason not to play.
            (file, isTerminal) = (Console.Error, true);
            Console.Error.WriteLine($"The log {path} cannot be written ({error.Message}), so it goes here.");
        }
    }

    private static StreamWriter Open(string path)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!).FullName;
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
        return new StreamWriter(path) { AutoFlush = true };
    }

    public bool IsEnabled(LogLevel logLevel) => written < MostCharacters;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        lock (gate)
        {
            if (!IsEnabled(logLevel))
                return;
            var entry = $"{DateTime.UtcNow:O} {logLevel}: {formatter(state, exception)}\n{exception}".TrimEnd();
            written += entry.Length;
            if (logLevel >= LogLevel.Error && !isTerminal)
                Console.Error.WriteLine(entry);
            try
            {
                file.WriteLine(entry);
            }
            catch (IOException error) when (!isTerminal)
            {
                // A full disk ends the log's file, not the log, and not the game.
                CloseQuietly(file);
                (file, isTerminal) = (Console.Error, true);
                Console.Error.WriteLine($"The log cannot be written ({error.Message}), so it goes on here.");
                if (logLevel < LogLevel.Error)
                    Console.Error.WriteLine(entry);
            }
        }
    }

    // Closing flushes, which a full disk refuses again.
    private static void CloseQuietly(TextWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException) { }
    }

    public void Dispose()
    {
        lock (gate)
        {
            written = MostCharacters;
            if (!isTerminal)
                CloseQuietly(file);
        }
    }
}
