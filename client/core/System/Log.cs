namespace Brask.Core.System;

// TODO: contexts, exceptions and the server's log.
public static class Log
{
    public static void Info(object message) => EngineLog.Info($"{message}");

    public static void Warning(object message) => EngineLog.Warning($"{message}");

    public static void Error(object message) => EngineLog.Error($"{message}");
}
