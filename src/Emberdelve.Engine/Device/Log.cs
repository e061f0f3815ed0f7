using Microsoft.Extensions.Logging;

namespace Emberdelve.Engine;

/// <summary>The running game's log. An error or exception fails the test that logs it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, object? source = null) =>
        Write(LogLevel.Error, source is null ? "Unhandled exception" : $"Unhandled exception in {source}", exception);

    /// <summary>Makes a call whose failure is logged and must not stop the caller.</summary>
    public static void Guard(Action? call, object? source = null)
    {
        try
        {
            call?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception = null)
    {
        if (Runtime.IsRunning)
            Runtime.Current.Options.Logger.Log(level, default, message, exception, static (text, _) => text);
    }
}
