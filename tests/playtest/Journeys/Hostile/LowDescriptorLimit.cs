using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Brask.Server.Hosting;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The real game under a limit on open files that it cannot raise: below what it needs, it refuses to start, in a
/// box that says so, and touches nothing; with enough, it runs while another program keeps hundreds of connections
/// open to its ports, holds no more than it keeps for itself, and ends as asked when SIGTERM comes.
/// </summary>
public sealed partial class LowDescriptorLimit() : Journey("low-descriptor-limit")
{
    private const int TooFew = 256;
    private const int Enough = 512;
    private const int OtherConnections = 600;

    /// <summary>More than the slack in what the game is counted on to hold besides its assemblies.</summary>
    private const int Inherited = 40;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    // Beyond the quit's own patience after a signal, so that a slow but sound quit on a busy machine ends with 0 here.
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(45);
    private static readonly TimeSpan Flooding = TimeSpan.FromSeconds(5);

    protected override void Play(Player player) => player.EnterGame();

    public override void Afterwards(string profile)
    {
        if (!RealGame.HasDisplay)
        {
            throw new JourneyFailure("This journey starts the real game, which needs a display.");
        }
        SavedGameFiles.ProvideContent(profile);
        var refusal =
            $"The system lets it open {TooFew} files at once, and it needs {ConnectionLimits.LeastDescriptors}.";
        var before = RealGame.Files(profile);
        RefusedInABox(profile, TooFew, inherited: 0, refusal);
        Check(before.SequenceEqual(RealGame.Files(profile)), "the refusal to leave every file as it was");
        Console.WriteLine($"{Name}: under {TooFew} the game refused in a box and ended with 1");

        // Started with more open than the game is counted on to hold, it finds out as its server opens.
        var saved = SavedGame(profile);
        var held = RefusedInABox(profile, ConnectionLimits.LeastDescriptors, Inherited, "and it needs ");
        var needs = int.Parse(NeedsLine().Match(held).Groups[1].Value, CultureInfo.InvariantCulture);
        Check(
            needs >= ConnectionLimits.LeastDescriptors + Inherited - ConnectionLimits.OthersAtOpen,
            $"the {Inherited} descriptors that the game was started with counted in what it needs, not only {needs}"
        );
        Check(saved.SequenceEqual(SavedGame(profile)), "the saved game left as it was");
        Console.WriteLine(
            $"{Name}: under {ConnectionLimits.LeastDescriptors}, started with {Inherited} more open, the game refused in a box: {held}"
        );

        foreach (var limit in new[] { ConnectionLimits.LeastDescriptors, Enough })
            RunsWithin(profile, limit);
    }

    private static List<KeyValuePair<string, string>> SavedGame(string profile) =>
        [.. RealGame.Files(profile).Where(file => file.Key.StartsWith(SavedGameFiles.Name, StringComparison.Ordinal))];

    /// <summary>Starts the game, sees it refuse in a box, closes the box, and answers with what it said.</summary>
    private static string RefusedInABox(string profile, int limit, int inherited, string reason)
    {
        // A display of its own, so that the keys that close the box can reach no other program's window.
        using var screen = new OwnScreen();
        var windowsBefore = Windows(screen);
        using var game = RealGame.Start(profile, display: true, descriptorLimit: limit, screen.Display, inherited);
        var waited = Stopwatch.StartNew();
        string? box = null;
        while (!game.Process.HasExited)
        {
            Check(waited.Elapsed < StartLimit, "the box to come and go");
            box ??= Windows(screen).Except(windowsBefore).FirstOrDefault();
            // Until it has closed: a key that comes before the box has the focus is lost.
            if (box is not null)
                screen.Do($"windowfocus --sync {box} key Return");
            Thread.Sleep(500);
        }
        var exitCode = game.WaitForExit(ExitLimit, "once the box was closed");
        var said = game
            .Errors.Split('\n')
            .FirstOrDefault(line => line.StartsWith("Brask cannot start: ", StringComparison.Ordinal));
        Check(box is not null, $"a box before the game ended: {game.Errors}");
        Check(
            exitCode == 1 && said?.Contains(reason, StringComparison.Ordinal) == true,
            $"\"{reason}\" and exit code 1, not {exitCode}: {game.Errors}"
        );
        return said!;
    }

    private void RunsWithin(string profile, int limit)
    {
        var savedLog = Path.Combine(profile, SavedGameFiles.Name + "-wal");
        using var game = RealGame.Start(profile, display: true, descriptorLimit: limit);
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(savedLog) && new FileInfo(savedLog).Length > 32))
        {
            Check(!game.Process.HasExited && waited.Elapsed < StartLimit, $"the game to play: {game.Errors}");
            Thread.Sleep(100);
        }
        // As signal-quit does: some frames for the window to be showing the game, its downloads done, however long a
        // starved machine makes them take.
        using (var heldBack = HeldBack.Of(game.Process.Id))
            heldBack.Sleep(TimeSpan.FromSeconds(3));
        var atRest = Descriptors(game.Process.Id);
        var log = File.ReadAllText(LastLog(profile));
        var (held, kept) = (Logged(log, HeldLine()), Logged(log, KeptLine()));
        Console.WriteLine(
            $"{Name}: under {limit} the game held {held} descriptors as its server opened, kept {kept}, and at rest {Describe(atRest)}"
        );
        Check(atRest.Values.Sum() <= kept, $"at most the {kept} descriptors that the game keeps for itself at rest");

        var ports = RealGame.ListeningPorts(game.Process.Id);
        Check(ports.Count == 2, $"the game's two ports, not {string.Join(", ", ports)}");
        using var other = StartFlood(ports);
        try
        {
            Thread.Sleep(Flooding);
            var flooded = Descriptors(game.Process.Id);
            Console.WriteLine($"{Name}: with {OtherConnections} more tried, it holds {Describe(flooded)}");
            Check(!game.Process.HasExited, $"the game to run on: {game.Errors}");
            Check(flooded.Values.Sum() < limit, $"room left under {limit}");
            Check(!other.HasExited, "the other program to go on opening connections");

            var asked = Stopwatch.StartNew();
            using (var kill = Process.Start("kill", ["-TERM", $"{game.Process.Id}"]))
            {
                kill.WaitForExit();
                Check(kill.ExitCode == 0, "the signal to be sent");
            }
            var exitCode = game.WaitForExit(ExitLimit, "of SIGTERM while another program opened connections");
            Console.WriteLine(
                $"{Name}: under {limit} the game ended {asked.Elapsed.TotalSeconds:F2} s after SIGTERM, with {exitCode}"
            );
            Check(exitCode == 0, $"the game to end as when its window is closed, not with {exitCode}: {game.Errors}");
        }
        finally
        {
            // Its own time is a minute: ended by its id as soon as the game has.
            if (!other.HasExited)
            {
                other.Kill();
                other.WaitForExit();
            }
        }

        Check(
            File.ReadLines(LastLog(profile))
                .Any(line => line.Contains(" connection(s): at most ", StringComparison.Ordinal)),
            "the other program to have reached the bounds, which the log says"
        );
    }

    private static string LastLog(string profile) =>
        new DirectoryInfo(Path.Combine(profile, "logs"))
            .GetFiles("*.log")
            .MaxBy(file => file.LastWriteTimeUtc)!
            .FullName;

    /// <summary>A figure that the game's log has in a line of its own.</summary>
    private static int Logged(string log, Regex line)
    {
        var found = line.Match(log);
        Check(found.Success, $"the log to have a line that matches {line}");
        return int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex("Holding ([0-9]+) descriptors as the server opens")]
    private static partial Regex HeldLine();

    [GeneratedRegex("and it needs ([0-9]+)\\.")]
    private static partial Regex NeedsLine();

    [GeneratedRegex(" and ([0-9]+) descriptors for the game")]
    private static partial Regex KeptLine();

    /// <summary>Another process of this program, which keeps idle connections open to both ports.</summary>
    private static Process StartFlood(IReadOnlyList<int> ports)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (
            var argument in new[]
            {
                Assembly.GetEntryAssembly()!.Location,
                ConnectionFlood.Command,
                "--ports",
                string.Join(',', ports),
                "--connections",
                $"{OtherConnections}",
                "--lasts",
                "60",
            }
        )
            start.ArgumentList.Add(argument);
        var other = Process.Start(start)!;
        if (other.StandardOutput.ReadLine() != "ready")
        {
            other.Kill();
            throw new JourneyFailure("The other program did not start.");
        }
        return other;
    }

    /// <summary>A process's open descriptors, by kind: assemblies, other files, sockets, pipes and the rest.</summary>
    internal static SortedDictionary<string, int> Descriptors(int process)
    {
        var kinds = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in new DirectoryInfo($"/proc/{process}/fd").EnumerateFileSystemInfos())
        {
            string target;
            try
            {
                target = entry.LinkTarget ?? "";
            }
            catch (IOException)
            {
                continue;
            }
            var kind =
                target.EndsWith(".dll", StringComparison.Ordinal) ? "assemblies"
                : target.StartsWith("socket:", StringComparison.Ordinal) ? "sockets"
                : target.StartsWith("pipe:", StringComparison.Ordinal) ? "pipes"
                : target.StartsWith('/') ? "files"
                : "others";
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
        }
        return kinds;
    }

    internal static string Describe(SortedDictionary<string, int> kinds) =>
        $"{kinds.Values.Sum()} descriptors ({string.Join(", ", kinds.Select(kind => $"{kind.Value} {kind.Key}"))})";

    // The box names itself in UTF-8 only, which xdotool does not match by name; the display has a window of its own.
    private static string[] Windows(OwnScreen screen) =>
        screen.Do("search --maxdepth 1 --class .*").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static void Check(bool condition, string what)
    {
        if (!condition)
        {
            throw new JourneyFailure($"Expected {what}");
        }
    }
}
