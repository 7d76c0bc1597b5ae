using Brask.Desktop;
using Brask.Server;

namespace Brask.Journeys.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-logs-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_log_stops_at_its_limit_with_a_line_that_says_so()
    {
        var line = new string('x', 1000);
        string path;
        using (var log = new LogFile(_folder.FullName))
        {
            path = log.Path;
            for (var written = 0L; written < 2 * LogFile.LargestFile; written += line.Length)
                log.WriteServerLine(Severity.Info, line);
            log.WriteServerLine(Severity.Error, "after the end");
        }

        var size = new FileInfo(path).Length;
        Assert.InRange(size, LogFile.LargestFile - 2 * line.Length, LogFile.LargestFile);
        var last = File.ReadLines(path).Last();
        Assert.EndsWith(
            "The log is full at 16 MiB: nothing more is written in this run.",
            last,
            StringComparison.Ordinal
        );
        Assert.DoesNotContain("after the end", File.ReadAllText(path), StringComparison.Ordinal);
    }
}
