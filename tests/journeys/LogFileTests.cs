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

    [Fact]
    public void A_link_at_the_runs_name_is_replaced_not_written_through()
    {
        var elsewhere = Directory.CreateTempSubdirectory("brask-elsewhere-");
        try
        {
            var target = Path.Combine(elsewhere.FullName, "precious");
            File.WriteAllText(target, "not the game's to write");
            // The name that a log opened within the next seconds takes.
            var start = DateTime.UtcNow;
            for (var second = 0; second < 3; second++)
                File.CreateSymbolicLink(
                    Path.Combine(
                        _folder.FullName,
                        $"{start.AddSeconds(second):yyyyMMdd-HHmmss}-{Environment.ProcessId}.log"
                    ),
                    target
                );

            string path;
            using (var log = new LogFile(_folder.FullName))
            {
                path = log.Path;
                log.WriteServerLine(Severity.Info, "a line of the run");
            }

            Assert.Equal("not the game's to write", File.ReadAllText(target));
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.Contains("a line of the run", File.ReadAllText(path), StringComparison.Ordinal);
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_link_at_the_log_folders_name_is_replaced_and_the_logs_where_it_led_are_left_alone()
    {
        var elsewhere = Directory.CreateTempSubdirectory("brask-elsewhere-");
        try
        {
            // More than the runs whose logs are kept, which would be deleted from a folder of the game's own.
            var theirs = Enumerable
                .Range(0, 12)
                .Select(run => Path.Combine(elsewhere.FullName, $"{run:D2}.log"))
                .ToList();
            theirs.ForEach(file => File.WriteAllText(file, "not the game's"));
            var folder = Path.Combine(_folder.FullName, "logs");
            File.CreateSymbolicLink(folder, elsewhere.FullName);

            using (new LogFile(folder)) { }

            Assert.Equal(12, elsewhere.GetFiles().Length);
            Assert.Null(new DirectoryInfo(folder).LinkTarget);
            Assert.Single(Directory.GetFiles(folder, "*.log"));
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }
}
