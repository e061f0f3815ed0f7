using Microsoft.Extensions.Logging;

namespace Emberdelve.Desktop;

/// <summary>Writes this run's log into the profile, beside that of the run before. Errors also go to the terminal.</summary>
internal sealed class FileLogger : ILogger, IDisposable
{
    // A fault that repeats every frame must not fill the disk of a game left running for days.
    private const long MostCharacters = 8_000_000;

    private readonly Lock gate = new();
    private readonly StreamWriter file;
    private long written;

    public FileLogger(string profileFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(profileFolder, "logs")).FullName;
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
        file = new StreamWriter(path) { AutoFlush = true };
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
            if (logLevel >= LogLevel.Error)
                Console.Error.WriteLine(entry);
            try
            {
                file.WriteLine(entry);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                written = MostCharacters;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            written = MostCharacters;
            file.Dispose();
        }
    }
}
