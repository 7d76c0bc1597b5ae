using System.Diagnostics;

namespace Brask.Engine;

/// <summary>The process's log. Any thread may write, and listeners are called on the thread that wrote.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Logged?.Invoke(new LogEntry(LogLevel.Info, message, ""));

    public static void Warning(string message) => Logged?.Invoke(WithStack(LogLevel.Warning, message));

    public static void Error(string message) => Logged?.Invoke(WithStack(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Logged?.Invoke(
            new LogEntry(
                LogLevel.Exception,
                $"{exception.GetType().Name}: {exception.Message}",
                exception.ToString(),
                exception
            )
        );

    /// <summary>Runs code that the engine does not own; its failure is logged and the frame goes on.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static LogEntry WithStack(LogLevel level, string message) =>
        new(level, message, new StackTrace(skipFrames: 2).ToString());
}
