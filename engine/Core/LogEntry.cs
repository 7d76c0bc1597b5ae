namespace Brask.Engine;

/// <summary>One line of the log, with the stack that led to it.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string Stack, Exception? Exception = null);
