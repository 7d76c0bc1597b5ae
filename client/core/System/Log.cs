using Brask.Core.Services.Insight;

namespace Brask.Core.System;

/// <summary>The client's log. Info lines go to the server only; the rest goes through the engine's log. Any thread may write.</summary>
public static class Log
{
    public static void Info(object message, object? context = null) => Logging.AddSimpleLogMessage($"{message}");

    public static void Warning(object message, object? context = null) => EngineLog.Warning(Describe(message, context));

    public static void Error(object message, object? context = null) => EngineLog.Error(Describe(message, context));

    public static void Exception(Exception exception, object? context = null) =>
        EngineLog.Exception(
            context is null ? exception : new Exception(Describe(exception.Message, context), exception)
        );

    public static void Exception(string message, Exception exception) =>
        EngineLog.Exception(new Exception(message, exception));

    private static string Describe(object message, object? context) =>
        context is null ? $"{message}" : $"{message} [{context}]";
}
