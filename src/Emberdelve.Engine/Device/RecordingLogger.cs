using Microsoft.Extensions.Logging;

namespace Emberdelve.Engine;

/// <summary>Keeps warnings and errors, for a test or a bot to look at; and lesser lines too, if told to.</summary>
/// <param name="least">The least level kept.</param>
public sealed class RecordingLogger(LogLevel least = LogLevel.Warning) : ILogger
{
    private readonly Lock gate = new();

    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    /// <summary>Lines below a warning, when the least level kept lets them in.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Hands over the errors so far: the way for a test to expect one.</summary>
    public string[] TakeErrors()
    {
        lock (gate)
        {
            string[] taken = [.. Errors];
            Errors.Clear();
            return taken;
        }
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least && logLevel != LogLevel.None;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (!IsEnabled(logLevel))
            return;
        var text = formatter(state, exception) + (exception is null ? "" : $": {exception}");
        lock (gate)
            (
                logLevel < LogLevel.Warning ? Notes
                : logLevel == LogLevel.Warning ? Warnings
                : Errors
            ).Add(text);
    }
}
