/*
 * Gathers faults from the client's log, unhandled promises, missing texts, server errors and
 * labels that stay cut off, and turns them into a JourneyFailure. The handlers and OnServerLog
 * only queue what they hear; nothing fails until Check drains the queue and drops the expected
 * ones. Warnings go to Log alone.
 */
using System.Collections.Concurrent;
using Brask.Core.Utilities;
using Brask.Server;

namespace Brask.Playtest;

/// <summary>Fails a journey for what no journey should have to look for.</summary>
internal sealed class Watchdog
{
    /// <summary>A text may overflow for a moment while its box animates.</summary>
    private const int FramesBetweenTextChecks = 15;

    private readonly ConcurrentQueue<string> _faults = [];
    private readonly List<string> _expected = [];
    /// <summary>
    /// Labels found cut off at the previous text check. One cut off at frame 30 becomes a fault
    /// only if frame 45 finds it cut off too.
    /// </summary>
    private HashSet<Label> _cutOff = [];

    public Watchdog()
    {
        EngineLog.Logged += OnLog;
        Promise.Unhandled += failure => _faults.Enqueue($"Unhandled rejection: {failure}");
        Localizer.Texts.KeyMissed += key => _faults.Enqueue($"Missing text: {key}");
    }

    /// <summary>Every warning and error so far, the expected ones too.</summary>
    public ConcurrentQueue<string> Log { get; } = [];

    public void Expect(IEnumerable<string> fragments) => _expected.AddRange(fragments);

    public void OnServerLog(Severity severity, string message)
    {
        if (severity == Severity.Error)
        {
            _faults.Enqueue($"Server: {message}");
        }
        if (severity != Severity.Info)
        {
            Log.Enqueue(message);
        }
    }

    public void Check()
    {
        if (Time.Frame % FramesBetweenTextChecks == 0)
        {
            var cutOff = OnScreen.Labels().Where(label => label.IsCutOff).ToHashSet();
            foreach (var label in cutOff.Intersect(_cutOff))
            {
                _faults.Enqueue($"Text cut off: \"{label.PlainText}\" in {label.Node.Path}");
            }
            _cutOff = cutOff;
        }
        List<string> unexpected = [];
        while (_faults.TryDequeue(out var fault))
        {
            // Fragments match as case-sensitive substrings, and only now, so an Expect made after
            // a fault was queued still covers it.
            if (!_expected.Exists(fault.Contains))
            {
                unexpected.Add(fault);
            }
        }
        // The queue is drained by now, so the next Check does not report these faults again.
        if (unexpected.Count > 0)
        {
            throw new JourneyFailure(string.Join('\n', unexpected.Distinct()));
        }
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            _faults.Enqueue($"{entry.Level}: {entry.Message}\n{entry.Stack}");
        }
        if (entry.Level >= LogLevel.Warning)
        {
            Log.Enqueue(entry.Message);
        }
    }
}
