using System.Globalization;
using Brask.Server;

namespace Brask.Desktop;

/// <summary>The log of one run, the client's and the local server's. Only the latest few runs' are kept.</summary>
internal sealed class LogFile : IDisposable
{
    private const int KeptRuns = 10;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    public LogFile(string folder)
    {
        var earlier = Directory
            .CreateDirectory(folder)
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
        _writer = new StreamWriter(Path.Combine(folder, name)) { AutoFlush = true };
        EngineLog.Logged += Write;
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
            try
            {
                _writer?.WriteLine(
                    string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} {level}: {text}")
                );
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _writer = null;
            }
        }
    }
}
