namespace Razedazid.Engine.Runtime;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null, bool IsUnhandled = false);

/// <summary>The run's log. Hosts decide where it goes by subscribing to <see cref="Written"/>.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written
    {
        add => PerRun<Listeners>.Value.Written += value;
        remove => PerRun<Listeners>.Value.Written -= value;
    }

    public static void Info(object? message) => Write(new LogEntry(LogLevel.Info, $"{message}"));

    public static void Warning(object? message) => Write(new LogEntry(LogLevel.Warning, $"{message}"));

    public static void Error(object? message) => Write(new LogEntry(LogLevel.Error, $"{message}", message as Exception));

    /// <summary>An error that nobody caught before it reached the engine.</summary>
    internal static void Unhandled(Exception error) => Write(new LogEntry(LogLevel.Error, $"{error}", error, IsUnhandled: true));

    private static void Write(LogEntry entry) => PerRun<Listeners>.Value.Written?.Invoke(entry);

    private sealed class Listeners
    {
        public Action<LogEntry>? Written;
    }
}
