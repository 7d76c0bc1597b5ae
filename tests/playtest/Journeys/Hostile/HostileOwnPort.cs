using System.Diagnostics;
using System.Globalization;
using Brask.Server.Hosting;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The real game, under a common limit on open files, while another program passes itself off as its own client: from
/// the ports that the game's client holds in the machine's table of connections, bound on other loopback addresses, it
/// logs 800 sockets in to one account and opens 4,500 connections to each of the game's ports. The game runs on, its
/// descriptors stay under the limit, the account holds no more sessions than any other, and SIGTERM ends it as asked.
/// </summary>
public sealed class HostileOwnPort() : Journey("hostile-own-port")
{
    private const int Limit = 4096;
    private const int EachPort = 4500;
    private const int Logins = 800;
    private const int MostSessions = 4;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan AttackLimit = TimeSpan.FromMinutes(3);

    // Beyond the quit's own patience after a signal, as the other journeys that send one.
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(45);

    // After the last connection is made: what the server has yet to take from its queues.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    protected override void Play(Player player) => player.EnterGame();

    public override void Afterwards(string profile)
    {
        if (!RealGame.HasDisplay)
            throw new JourneyFailure("This journey starts the real game, which needs a display.");
        SavedGameFiles.ProvideContent(profile);
        var savedLog = Path.Combine(profile, SavedGameFiles.Name + "-wal");
        using var game = RealGame.Start(profile, display: true, descriptorLimit: Limit);
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(savedLog) && new FileInfo(savedLog).Length > 32))
        {
            Check(!game.Process.HasExited && waited.Elapsed < StartLimit, $"the game to play: {game.Errors}");
            Thread.Sleep(100);
        }
        // As the other journeys on the real game: some frames for the window to show the game, its socket open.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // The table of sockets is read as another program would, until it shows both ports on a busy machine.
        var ports = RealGame.ListeningPorts(game.Process.Id);
        while (ports.Count != 2 && !game.Process.HasExited && waited.Elapsed < StartLimit)
        {
            Thread.Sleep(100);
            ports = RealGame.ListeningPorts(game.Process.Id);
        }
        Check(ports.Count == 2, $"the game's two ports, not {string.Join(", ", ports)}");
        var secure = ports.Single(port => !AnswersPlainly(port));
        var atRest = LowDescriptorLimit.Descriptors(game.Process.Id);

        using var sampler = new Sampler(game.Process.Id);
        var other = StartOther(
            [secure, .. ports.Where(port => port != secure)],
            Path.Combine(profile, "certificate.pfx")
        );
        try
        {
            Attack(game, other, sampler, atRest);
        }
        finally
        {
            // Ended by its id as soon as the journey is done with it, however that went.
            if (!other.HasExited)
            {
                other.Kill();
                other.WaitForExit();
            }
            other.Dispose();
        }
    }

    private void Attack(RealGame game, Process other, Sampler sampler, SortedDictionary<string, int> atRest)
    {
        var said = new List<string>();
        using (var patience = new CancellationTokenSource(AttackLimit))
        {
            while (said.LastOrDefault() != "attacked")
            {
                var line = ReadLine(other, patience.Token);
                Check(line is not null, $"the other program to finish its attack; it said: {string.Join(" | ", said)}");
                said.Add(line!);
                Check(!game.Process.HasExited, $"the game to run on through the attack: {game.Errors}");
            }
        }
        Thread.Sleep(Settling);
        var (most, mostAt) = sampler.Stop();
        var after = LowDescriptorLimit.Descriptors(game.Process.Id);
        Console.WriteLine(
            $"{Name}: the other program said: {string.Join(" | ", said)}; the game held {LowDescriptorLimit.Describe(atRest)} at rest, "
                + $"at most {most} during the attack ({mostAt.TotalSeconds:0.0} s in), {LowDescriptorLimit.Describe(after)} after, of {Limit}"
        );
        Check(!game.Process.HasExited, $"the game to run on: {game.Errors}");
        // A full table ends the process as soon as the runtime needs a descriptor for a thread.
        Check(
            most < Limit - ConnectionLimits.OpenedLater,
            $"the game's descriptors under its limit of {Limit}, with room for what it opens later, not {most}"
        );
        var loggedIn = int.Parse(
            said.Single(line => line.StartsWith("logged-in ", StringComparison.Ordinal)).Split(' ')[1],
            CultureInfo.InvariantCulture
        );
        Check(
            loggedIn <= MostSessions,
            $"at most {MostSessions} of the other program's sockets in the account, not {loggedIn}"
        );

        var asked = Stopwatch.StartNew();
        using (var kill = Process.Start("kill", ["-TERM", $"{game.Process.Id}"]))
        {
            kill.WaitForExit();
            Check(kill.ExitCode == 0, "the signal to be sent");
        }
        var exitCode = game.WaitForExit(ExitLimit, "of SIGTERM while another program held its connections");
        Console.WriteLine($"{Name}: the game ended {asked.Elapsed.TotalSeconds:F2} s after SIGTERM, with {exitCode}");
        Check(exitCode == 0, $"the game to end as when its window is closed, not with {exitCode}: {game.Errors}");
        other.StandardInput.WriteLine("quit");
        other.StandardInput.Close();
    }

    /// <summary>Whether a port answers a plain request, as the pages' does and the game's, which wants encryption, not.</summary>
    private static bool AnswersPlainly(int port)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        try
        {
            http.GetAsync($"http://127.0.0.1:{port}/").GetAwaiter().GetResult().Dispose();
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static Process StartOther(IReadOnlyList<int> ports, string certificate)
    {
        var other = OtherProcess.Start(
            OwnPortProgram.Command,
            "--ports",
            string.Join(',', ports),
            "--certificate",
            certificate,
            "--connections",
            $"{EachPort}",
            "--logins",
            $"{Logins}",
            "--lasts",
            $"{(int)(AttackLimit + ExitLimit).TotalSeconds + 60}"
        );
        try
        {
            using var patience = new CancellationTokenSource(StartLimit);
            Check(ReadLine(other, patience.Token) == "ready", "the other program to start");
            return other;
        }
        catch
        {
            other.Kill();
            other.WaitForExit();
            throw;
        }
    }

    private static string? ReadLine(Process other, CancellationToken patience)
    {
        try
        {
            return other.StandardOutput.ReadLineAsync(patience).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    private static void Check(bool condition, string what)
    {
        if (!condition)
            throw new JourneyFailure($"Expected {what}");
    }

    /// <summary>Counts a process's descriptors as often as it can, and keeps the most.</summary>
    private sealed class Sampler : IDisposable
    {
        private readonly Thread _thread;
        private readonly Stopwatch _since = Stopwatch.StartNew();
        private volatile bool _stopped;
        private int _most;
        private TimeSpan _mostAt;

        public Sampler(int process)
        {
            _thread = new Thread(() =>
            {
                var folder = $"/proc/{process}/fd";
                while (!_stopped)
                {
                    try
                    {
                        var count = Directory.EnumerateFileSystemEntries(folder).Count();
                        if (count > _most)
                            (_most, _mostAt) = (count, _since.Elapsed);
                    }
                    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
                    Thread.Sleep(5);
                }
            })
            {
                IsBackground = true,
            };
            _thread.Start();
        }

        public (int Most, TimeSpan At) Stop()
        {
            _stopped = true;
            _thread.Join();
            return (_most, _mostAt);
        }

        public void Dispose()
        {
            _stopped = true;
            _thread.Join();
        }
    }
}
