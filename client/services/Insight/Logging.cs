/*
 * Feeds engine log lines and unhandled promise failures into the log, and drives the upload from a
 * periodic routine. OnCreated subscribes to both sources and starts the routine, and OnDestroyed
 * unsubscribes. The Insight constructor sets Sink; a line that comes while it is null is dropped.
 */
using Brask.Core.Services.Exceptions;
using Brask.Core.System;

namespace Brask.Core.Services.Insight;

/// <summary>Sends every log line and every unhandled promise failure on its way to the server.</summary>
public sealed class Logging : Component
{
    private const int LogFrequency = 3;
    /// <summary>
    /// With a period of 3 seconds this allows 3 * 5 = 15 entries per upload; LogBuffer.Take returns
    /// fewer if they exceed its byte limit.
    /// </summary>
    private const int LogsPerSecond = 5;

    /// <summary>Set once the insight service exists. Going through the registry would create it, on any thread.</summary>
    internal static Insight? Sink { get; set; }

    public static void AddSimpleLogMessage(string condition) => Sink?.AddLog(condition, "", LogLevel.Info);

    internal static void OnPromiseUnhandledException(Exception exception)
    {
        // A filterable exception chooses its own level, so those cases must stay ahead of the last
        // one: a timeout that is filterable as a warning is still logged. Other cancellations and
        // timeouts pass without a line.
        switch (exception)
        {
            case IFilterableException { OutputLogType: LogLevel.Error }:
                Log.Error(exception);
                break;
            case IFilterableException { OutputLogType: LogLevel.Warning }:
                Log.Warning(exception);
                break;
            case IFilterableException { OutputLogType: LogLevel.Info }:
                Log.Info(exception);
                break;
            case not (PromiseCanceledException or TimeoutException):
                Log.Exception(exception);
                break;
        }
    }

    protected override void OnCreated()
    {
        Promise.Unhandled += OnPromiseUnhandledException;
        EngineLog.Logged += ApplicationOnLogMessageReceivedThreaded;
        StartRoutine(SendPeriodically());
    }

    protected override void OnDestroyed()
    {
        Promise.Unhandled -= OnPromiseUnhandledException;
        EngineLog.Logged -= ApplicationOnLogMessageReceivedThreaded;
        Sink = null;
    }

    private static void ApplicationOnLogMessageReceivedThreaded(LogEntry entry) =>
        Sink?.AddLog(entry.Message, entry.Stack, entry.Level);

    private static IEnumerator<Wait> SendPeriodically()
    {
        while (true)
        {
            // Waiting comes first, so the first upload is tried one period after the start.
            yield return Wait.Seconds(LogFrequency);
            Sink?.SendLogs(LogFrequency * LogsPerSecond);
        }
    }
}
