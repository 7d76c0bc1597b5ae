using Brask.Core.System;
using Generated.Quarrin.Services.Insight;

namespace Brask.Core.Services.Insight;

/// <summary>Log lines on their way to the server, which says how many and which it wants. Any thread may add one.</summary>
internal sealed class LogBuffer
{
    /// <summary>Marks the upload's own failures, which must never be uploaded.</summary>
    public const string OwnFailureMark = "[LOGEX]";

    private const int Capacity = 151;

    /// <summary>
    /// More than can ever pass the filter at once, yet a bound for a run that never logs in. Past it the later lines
    /// are dropped, so that those which enter are still the first ones.
    /// </summary>
    private const int UnfilteredCapacity = 1000;

    /// <summary>
    /// The most that one upload's entries hold, encoded, in bytes: the server takes far less from a connection that has
    /// not logged in than from one that has, and an upload may go before the login, after a reconnect.
    /// </summary>
    public const int LargestBatch = 32 * 1024;

    // In characters, of at most three bytes each: an entry cut to these fits a batch.
    private const int LongestCondition = 1024;
    private const int LongestStacktrace = 8 * 1024;

    private readonly Lock _logSyncLock = new();
    private readonly List<ClientLogEntry> _logMessages = [];
    private readonly Queue<ClientLogEntry> _unfilteredMessages = [];

    public ConstantsServerModel? Constants { get; set; }
    public SettingsServerModel? Settings { get; set; }

    public void AddLog(string condition, string stacktrace, LogLevel type)
    {
        var entry = new ClientLogEntry
        {
            LogLevel = LogLevelByType(type),
            When = App.ServerNow.ToWire(),
            Condition = condition,
            Stacktrace = stacktrace,
        };
        lock (_logSyncLock)
        {
            if (Constants is null || Settings is null)
            {
                if (_unfilteredMessages.Count < UnfilteredCapacity)
                {
                    _unfilteredMessages.Enqueue(entry);
                }
                return;
            }
            _unfilteredMessages.Enqueue(entry);
            while (_unfilteredMessages.TryDequeue(out var held))
            {
                if (IsLoggable(held.Condition, held.LogLevel))
                {
                    _logMessages.Add(held);
                }
            }
        }
    }

    /// <summary>Whether no line waits to be uploaded.</summary>
    public bool IsEmpty
    {
        get
        {
            lock (_logSyncLock)
            {
                return _logMessages.Count == 0;
            }
        }
    }

    /// <summary>
    /// Removes and returns the oldest entries, as many as fit <see cref="LargestBatch"/> and at least one, which is cut
    /// to fit if it does not.
    /// </summary>
    public List<ClientLogEntry> Take(int count)
    {
        lock (_logSyncLock)
        {
            var (taken, bytes) = (0, 0);
            while (taken < Math.Min(count, _logMessages.Count))
            {
                var size = _logMessages[taken].CalculateSize();
                if (taken > 0 && bytes + size > LargestBatch)
                {
                    break;
                }
                if (size > LargestBatch)
                {
                    _logMessages[taken] = Fitted(_logMessages[taken]);
                    size = _logMessages[taken].CalculateSize();
                }
                (taken, bytes) = (taken + 1, bytes + size);
            }
            var chunk = _logMessages.GetRange(0, taken);
            _logMessages.RemoveRange(0, chunk.Count);
            return chunk;
        }
    }

    /// <summary>An entry whose texts are cut, so that it fits a batch on its own.</summary>
    private static ClientLogEntry Fitted(ClientLogEntry entry)
    {
        var cut = entry.Clone();
        cut.Condition = Cut(entry.Condition, LongestCondition);
        cut.Stacktrace = Cut(entry.Stacktrace, LongestStacktrace);
        return cut;
    }

    // A pair that the cut would split goes whole.
    private static string Cut(string text, int length) =>
        text.Length <= length ? text
        : char.IsHighSurrogate(text[length - 1]) ? text[..(length - 1)]
        : text[..length];

    public void ReAdd(IEnumerable<ClientLogEntry> entries)
    {
        lock (_logSyncLock)
        {
            _logMessages.AddRange(entries);
        }
    }

    private static ClientLogLevel LogLevelByType(LogLevel type) =>
        type switch
        {
            LogLevel.Info => ClientLogLevel.Log,
            LogLevel.Warning => ClientLogLevel.Warning,
            LogLevel.Error => ClientLogLevel.Error,
            LogLevel.Exception => ClientLogLevel.Exception,
            _ => throw new ArgumentException($"illegal logType: {type}"),
        };

    private bool IsLoggable(string condition, ClientLogLevel level)
    {
        var isWanted = Settings!.LogLevel switch
        {
            ClientLogLevel.None => false,
            ClientLogLevel.Exception or ClientLogLevel.Error or ClientLogLevel.Assert => level
                is not (ClientLogLevel.Warning or ClientLogLevel.Log),
            ClientLogLevel.Warning => level != ClientLogLevel.Log,
            ClientLogLevel.Log => !condition.StartsWith(OwnFailureMark, StringComparison.Ordinal),
            _ => true,
        };
        return isWanted && !Constants!.Filters.Any(condition.Contains) && _logMessages.Count < Capacity;
    }
}
