using System.Globalization;
using System.Text.RegularExpressions;
using Brask.Server;

namespace Brask.Desktop;

/// <summary>
/// The log of one run, the client's and the local server's. Only the latest few runs' are kept, by the order in which
/// they ran: each run's name begins with a number one past the last run's, since the clock may have been set anywhere.
/// </summary>
internal sealed partial class LogFile : IDisposable
{
    private const int KeptRuns = 10;

    /// <summary>The largest number that a log's name is read back with.</summary>
    private const long HighestRun = 999_999_999_999_999_999;

    /// <summary>In bytes. A long evening's play logs a small part of this.</summary>
    public const long LargestFile = 16 * 1024 * 1024;

    private static readonly string FullText =
        $"The log is full at {LargestFile / 1024 / 1024} MiB: nothing more is written in this run.";

    private readonly Lock _lock = new();
    private readonly TimeProvider _clock;
    private StreamWriter? _writer;
    private long _written;

    /// <param name="clock">The machine's, unless a test sets it elsewhere.</param>
    public LogFile(string folder, TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        // Old runs' logs are deleted from it, so a link at its name is replaced by a folder of the profile's own.
        var earlier = new DirectoryInfo(WholeFile.OwnFolder(folder))
            .GetFiles("*.log")
            .Select(file => (File: file, Run: RunOf(file.Name)))
            .OrderByDescending(log => log.Run)
            .ThenByDescending(log => log.File.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var (file, _) in earlier.Skip(KeptRuns - 1))
        {
            file.Delete();
        }
        var kept = earlier.Take(KeptRuns - 1).ToList();
        var run = kept.Count == 0 ? 1 : Math.Max(kept[0].Run, 0) + 1;
        if (run > HighestRun)
            run = Renumber(kept);
        var name = string.Create(
            CultureInfo.InvariantCulture,
            $"run-{run:D6}-{_clock.GetUtcNow():yyyyMMdd-HHmmss}-{Environment.ProcessId}.log"
        );
        Path = System.IO.Path.Combine(folder, name);
        // Made anew, so that a link left at its name is replaced, never written through.
        _writer = new StreamWriter(WholeFile.CreateNew(Path)) { AutoFlush = true };
        EngineLog.Logged += Write;
    }

    public string Path { get; }

    /// <summary>The run's number in a log's name; 0 for the logs of older games, which named them by the date alone.</summary>
    internal static long RunOf(string name) =>
        RunName().Match(name) is { Success: true } found
        && long.TryParse(found.Groups[1].Value, CultureInfo.InvariantCulture, out var run)
            ? run
            : 0;

    /// <summary>
    /// Numbers the kept logs from 1 in their order, when the highest number leaves none to follow it that a name can
    /// hold: a name set that high by hand would otherwise end the order for good.
    /// </summary>
    /// <returns>The number of the run that follows them.</returns>
    private static long Renumber(List<(FileInfo File, long Run)> kept)
    {
        // From the lowest, so that no new name is one that a log still waiting for its own holds.
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            var (file, run) = kept[i];
            var rest = run > 0 ? file.Name[(RunName().Match(file.Name).Length - 1)..] : "-" + file.Name;
            var name = string.Create(CultureInfo.InvariantCulture, $"run-{kept.Count - i:D6}{rest}");
            file.MoveTo(System.IO.Path.Combine(file.DirectoryName!, name));
        }
        return kept.Count + 1;
    }

    public void WriteServerLine(Severity severity, string message) => Write($"Server{severity}", message);

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(LogEntry entry) =>
        Write($"{entry.Level}", entry.Level >= LogLevel.Error ? $"{entry.Message}\n{entry.Stack}" : entry.Message);

    private void Write(string level, string text)
    {
        lock (_lock)
        {
            if (_writer is null)
                return;
            try
            {
                var line = Line(level, text);
                _written += _writer.Encoding.GetByteCount(line);
                if (_written + Line("Warning", FullText).Length > LargestFile)
                {
                    // The end of the run's log says why it ends, and the rest of the run is not written at all.
                    _writer.Write(Line("Warning", FullText));
                    _writer.Dispose();
                    _writer = null;
                    return;
                }
                _writer.Write(line);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _writer = null;
            }
        }
    }

    private string Line(string level, string text) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{_clock.GetUtcNow():HH:mm:ss.fff} {level}: {text}{Environment.NewLine}"
        );

    [GeneratedRegex("^run-([0-9]{1,18})-")]
    private static partial Regex RunName();
}
