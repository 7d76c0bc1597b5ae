/*
 * Checks the logs that LogFile leaves on a real disk: how large one grows, which old ones go when
 * a new one opens, and how their names number the runs. Each test lays out files in a temporary
 * folder, opens logs there as one or more starts of the game, and checks what is left. Where order
 * matters, a SetClock fixes the time, so that later runs can carry earlier dates. Tests that plant
 * links also make a second folder, which they delete themselves.
 */
using Brask.Desktop;
using Brask.Server;

namespace Brask.Journeys.Tests;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with an empty folder and run
    /// numbers don't carry over.
    /// </summary>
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
            // Counts only the text of the lines, up to twice the limit, so the log fills up about
            // halfway whatever is added to each line. At 16 MiB that is 33,555 calls.
            for (var written = 0L; written < 2 * LogFile.LargestFile; written += line.Length)
                log.WriteServerLine(Severity.Info, line);
            // A later line must stay out even when it is an error and shorter than the ones
            // before.
            log.WriteServerLine(Severity.Error, "after the end");
        }

        var size = new FileInfo(path).Length;
        // The log may stop up to 2,000 bytes short, which leaves room for the closing line, but
        // must not pass the limit, closing line included.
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
    public void The_latest_runs_are_kept_by_the_order_they_ran_whatever_the_clock_said()
    {
        // An older game's logs, named by the date alone, go before any of this one's.
        foreach (var old in new[] { "20261201-120000-41.log", "20991231-235959-42.log" })
            File.WriteAllText(Path.Combine(_folder.FullName, old), "an older game's run");
        var real = new SetClock(DateTimeOffset.UtcNow);
        var ahead = new SetClock(real.GetUtcNow().AddDays(30));
        // One call is one start of the game: it opens a log, writes a line that tells the run
        // apart, and closes the log before the next opens.
        string Run(TimeProvider clock, string line)
        {
            using var log = new LogFile(_folder.FullName, clock);
            log.WriteServerLine(Severity.Info, line);
            return log.Path;
        }

        // ToList plays the nine runs here, once and in order; a lazy query would open new logs
        // each time it was read.
        var runs = Enumerable.Range(0, 9).Select(run => Run(ahead, $"ahead {run}")).ToList();
        // Two older logs and nine new ones make eleven, and ten are kept. The one that went must
        // be an older game's, though one of those is dated 2099.
        Assert.Equal(10, _folder.GetFiles("*.log").Length);
        Assert.True(File.Exists(runs[0]), "the first run's log, where an older game's went first");
        // These runs are dated 30 days before the nine above, so keeping files by date would
        // delete them first.
        for (var run = 0; run < 3; run++)
        {
            runs.Add(Run(real, $"real {run}"));
            // The run before, which the player might send, is there after the next start.
            using (new LogFile(_folder.FullName, real)) { }
            Assert.True(File.Exists(runs[^1]), $"the log of real run {run} after the next start");
            Assert.Contains($"real {run}", File.ReadAllText(runs[^1]), StringComparison.Ordinal);
        }

        // Run numbers are padded to six digits, so ordinal order of the names is the order of the
        // runs here.
        var kept = _folder.GetFiles("*.log").Select(file => file.Name).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(10, kept.Count);
        Assert.DoesNotContain(kept, name => !name.StartsWith("run-", StringComparison.Ordinal));
        // Nine runs ahead and three pairs of real ones make 15 starts. The prefix is 11
        // characters: "run-", six digits and a dash. The last real run is number 14, as an empty
        // one followed it.
        Assert.Equal("run-000015-", kept[^1][..11]);
        Assert.Contains(Path.GetFileName(runs[^1]), kept);
        Assert.DoesNotContain(Path.GetFileName(runs[0]), kept);
    }

    [Fact]
    public void A_name_numbered_as_high_as_a_name_can_go_leaves_the_runs_after_it_in_order()
    {
        // Set by hand, beside a name that numbering them anew from 1 gives.
        foreach (var name in new[] { "run-999999999999999999-x.log", "run-000002-x.log" })
            File.WriteAllText(Path.Combine(_folder.FullName, name), name);
        var real = new SetClock(DateTimeOffset.UtcNow);
        var ahead = new SetClock(real.GetUtcNow().AddDays(30));
        void Run(TimeProvider clock, string line)
        {
            using var log = new LogFile(_folder.FullName, clock);
            log.WriteServerLine(Severity.Info, line);
        }

        for (var run = 0; run < 9; run++)
            Run(ahead, $"ahead {run}");
        for (var run = 0; run < 2; run++)
        {
            Run(real, $"real {run}");
            using (new LogFile(_folder.FullName, real)) { }
            // Its name may have been numbered anew since.
            var after = _folder.GetFiles("*.log");
            // Looks for the run's text in all the logs, since a path noted earlier may no longer
            // exist.
            Assert.True(
                after.Any(file => File.ReadAllText(file.FullName).Contains($"real {run}", StringComparison.Ordinal)),
                $"the log of real run {run} after the next start, among {string.Join(", ", after.Select(file => file.Name))}"
            );
        }
        // Two files set by hand and 13 starts need no number above 15, so 20 leaves some room,
        // while counting on from the huge number would fail. The lower bound of 1 also rules out
        // names without a readable run, which give 0.
        Assert.All(_folder.GetFiles("*.log"), file => Assert.InRange(LogFile.RunOf(file.Name), 1, 20));
    }

    [Fact]
    public async Task What_else_stands_at_a_logs_name_is_neither_followed_nor_read()
    {
        var elsewhere = Directory.CreateTempSubdirectory("brask-elsewhere-");
        try
        {
            File.WriteAllText(Path.Combine(elsewhere.FullName, "theirs.log"), "not the game's");
            // Twelve logs are more than the ten that are kept, so old ones are due to go while the
            // link, the folder and the pipe stand among them.
            for (var run = 1; run <= 12; run++)
                File.WriteAllText(Path.Combine(_folder.FullName, $"run-{run:D6}-x.log"), $"run {run}");
            Directory.CreateSymbolicLink(Path.Combine(_folder.FullName, "run-000050-linked.log"), elsewhere.FullName);
            Directory.CreateDirectory(Path.Combine(_folder.FullName, "run-000060-folder.log"));
            using (
                var made = System.Diagnostics.Process.Start(
                    "mkfifo",
                    Path.Combine(_folder.FullName, "run-000070-pipe.log")
                )
            )
                made.WaitForExit();

            // Opening a pipe to read can block until a writer comes. On a task of its own, that
            // ends the test with a timeout instead of hanging it.
            using var log = await Task.Run(() => new LogFile(_folder.FullName)).WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Equal("not the game's", File.ReadAllText(Path.Combine(elsewhere.FullName, "theirs.log")));
            // The pipe's name still counts for the numbering though it is no log: 70 is the
            // highest, so this run is 71.
            Assert.StartsWith("run-000071-", Path.GetFileName(log.Path), StringComparison.Ordinal);
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A name without a readable number counts as run 0, below any numbered run. Eighteen nines
    /// still fit a long; nineteen exceed its largest value, about 9.22 × 10^18, and give 0 too.
    /// </summary>
    [Theory]
    [InlineData("run-000007-20270101-000000-9.log", 7)]
    [InlineData("run-12345678901-20270101-000000-9.log", 12345678901)]
    [InlineData("20270101-000000-9.log", 0)]
    [InlineData("run--9.log", 0)]
    [InlineData("run-999999999999999999-x.log", 999999999999999999)]
    [InlineData("run-9999999999999999999-x.log", 0)]
    public void A_logs_run_is_read_from_its_name(string name, long run) => Assert.Equal(run, LogFile.RunOf(name));

    [Fact]
    public void A_link_at_the_runs_name_is_replaced_not_written_through()
    {
        var elsewhere = Directory.CreateTempSubdirectory("brask-elsewhere-");
        try
        {
            var target = Path.Combine(elsewhere.FullName, "precious");
            File.WriteAllText(target, "not the game's to write");
            // The name that a log opened within the next seconds takes, as the folder's first run.
            var start = DateTime.UtcNow;
            for (var second = 0; second < 3; second++)
                File.CreateSymbolicLink(
                    Path.Combine(
                        _folder.FullName,
                        $"run-000001-{start.AddSeconds(second):yyyyMMdd-HHmmss}-{Environment.ProcessId}.log"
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
            // LinkTarget is null for an ordinary file, so the log is a file of its own and not a
            // link to somewhere else.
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

            // Opening and closing is enough: the folder is put right and old logs are cleared
            // without a line being written.
            using (new LogFile(folder)) { }

            // A log opened through the link would have added a file here, and clearing old ones
            // would have left fewer than twelve.
            Assert.Equal(12, elsewhere.GetFiles().Length);
            Assert.Null(new DirectoryInfo(folder).LinkTarget);
            Assert.Single(Directory.GetFiles(folder, "*.log"));
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Stands still: runs that share one clock get the same time, so only their numbers can tell
    /// their order.
    /// </summary>
    private sealed class SetClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
