using System.Globalization;
using Brask.Server;

namespace Brask.Desktop;

/// <summary>The log of one run, the client's and the local server's. Only the latest few runs' are kept.</summary>
internal sealed class LogFile : IDisposable
{
    private const int KeptRuns = 10;

    /// <summary>In bytes. A long evening's play logs a small part of this.</summary>
    public const long LargestFile = 16 * 1024 * 1024;

    private static readonly string FullText =
        $"The log is full at {LargestFile / 1024 / 1024} MiB: nothing more is written in this run.";

    private readonly Lock _lock = new();
    private StreamWriter? _writer;
    private long _written;

    public LogFile(string folder)
    {
        // Old runs' logs are deleted from it, so a link at its name is replaced by a folder of the profile's own.
        var earlier = new DirectoryInfo(WholeFile.OwnFolder(folder))
            .GetFiles("*.log")
            .OrderByDescending(file => file.Name, StringComparer.Ordinal);
        foreach (var file in earlier.Skip(KeptRuns - 1))
        {
            file.Delete();
        }
        var name = string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log"
        );
        Path = System.IO.Path.Combine(folder, name);
        // Made anew, so that a link left at its name is replaced, never written through.
        _writer = new StreamWriter(WholeFile.CreateNew(Path)) { AutoFlush = true };
        EngineLog.Logged += Write;
    }

    public string Path { get; }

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

    private static string Line(string level, string text) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:HH:mm:ss.fff} {level}: {text}{Environment.NewLine}"
        );
}
