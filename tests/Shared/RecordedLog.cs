/*
 * Gathers the messages of entries above or below Info from EngineLog's event between construction
 * and Dispose; without the Dispose, the subscription would hold on to this object.
 */
using System.Collections.Concurrent;
using Brask.Engine;

namespace Brask.Tests;

/// <summary>The warnings, errors and exceptions logged while it lives.</summary>
internal sealed class RecordedLog : IDisposable
{
    /// <summary>
    /// Takes entries from several threads at once without a lock.
    /// </summary>
    private readonly ConcurrentQueue<string> _problems = [];

    public RecordedLog() => EngineLog.Logged += Record;

    public IReadOnlyCollection<string> Problems => _problems;

    public void Dispose() => EngineLog.Logged -= Record;

    private void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
        {
            _problems.Enqueue(entry.Message);
        }
    }
}
