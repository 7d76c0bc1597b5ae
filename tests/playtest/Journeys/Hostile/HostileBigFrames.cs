using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another process opens 200 connections that never log in and sends on each, for 30 s, time syncs of about 1 MB that
/// it never reads the answers to. The game's resident memory stays near what it was at rest, during the attack and
/// after it, and the player is answered in time throughout: in the played game, as his connection sees it, and then
/// in the real game, which also ends with 0 on SIGTERM once the attack is over.
/// </summary>
public sealed class HostileBigFrames() : Journey("hostile-big-frames")
{
    private const int Connections = 200;
    private const int FrameBytes = 1_000_000;
    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(30);

    // Once the other program has gone: what the game held for it should be let go by then.
    private static readonly TimeSpan AfterAttack = TimeSpan.FromSeconds(10);

    /// <summary>What the game may hold above its rest, in bytes, during the attack and after it.</summary>
    private const long MostAboveRest = 200L << 20;

    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(100);

    // The player's round trips, on his connection, beyond what the machine adds: at rest, just before the attack, or at
    // the moment of each if that was more, as the machine's probe saw it (see one-account-many-sessions). On a machine
    // with no core to spare, the other program's own work, and whatever else runs, hold the cores that the game's
    // threads wait for; what the attack costs the game itself, its collections among it, is not in the probe's rounds.
    private static readonly TimeSpan Bar = TimeSpan.FromMilliseconds(100);
    private const int AtRest = 40;
    private const float Spacing = 0.55f;

    // The real game's start and quit, with the patience of the other journeys that start it.
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(45);

    // Beyond the attack, for the program's connecting and its report; only so that a stuck one does not hold the run.
    private static readonly TimeSpan ProgramLimit = TimeSpan.FromMinutes(2);

    private readonly PlayersTimeSyncs _syncs = new(Spacing);

    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var server = player.Server;
        player.EnterGame();
        var game = server.Game;
        var own = game.Run(realm => realm.Sessions.Single(session => session.Identity is not null));

        using var memory = new Resident(Environment.ProcessId);
        using var probe = MachineProbe.Start();
        var quiet = Enumerable.Range(0, AtRest).Select(_ => _syncs.Ask(player)).ToList();
        var rest = memory.Most();
        var atRest = MachineProbe.AtRest(quiet);

        memory.Restart();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var collected = Collections.Now();
        using var program = StartFlood(Endpoints.Current.Server, HostileClient.PinOf(server));
        var report = program.StandardOutput.ReadToEndAsync();
        var attack = Stopwatch.StartNew();
        var attackBegan = Stopwatch.GetTimestamp();
        var (took, failed) = _syncs.WhileItRuns(player, program, attack, ProgramLimit);
        var (processorTook, attackTook) = (Process.GetCurrentProcess().TotalProcessorTime - processor, attack.Elapsed);
        collected = Collections.Now() - collected;
        var rounds = probe.Stop();
        var during = memory.Most();
        memory.Restart();
        player.Wait((float)AfterAttack.TotalSeconds);
        var after = memory.Most();
        player.Shot("after-the-attack");

        var connection = took.Select(each => each.Asked.Connection).ToList();
        var weighed = MachineProbe.Weigh(rounds, took.Select(each => each.Asked).ToList(), atRest, Bar);
        var slow = took.Where(each => each.Asked.Connection >= weighed.Allowed)
            .Select(each =>
                $"{each.Asked.Connection.TotalMilliseconds:0} ms at {each.At.TotalSeconds:0.0} s "
                + $"(the machine added {MachineProbe.Added(rounds, each.Asked, atRest).TotalMilliseconds:0} ms, the collections held it {each.Asked.Paused.TotalMilliseconds:0} ms, {each.Asked.PausedByTheMachine.TotalMilliseconds:0} ms of that the machine's, the machine held the game's lanes {each.Asked.LanesHeld.TotalMilliseconds:0} ms{(each.Asked.HeldByTheClient ? ", held back by the client's own limits" : "")})"
            )
            .ToList();
        var probeUnder = rounds.Where(round => round.Began >= attackBegan).Select(round => round.Took).ToList();

        Console.WriteLine(report.Result.Trim());
        Console.WriteLine(
            $"{Name}: the played game's resident memory {Describe(rest, during, after)}; the player's time syncs on his connection, "
                + $"at rest ({quiet.Count}) median {MachineProbe.Percentile(quiet.Select(asked => asked.Connection), 0.5).TotalMilliseconds:0} ms, 99th percentile {atRest.TotalMilliseconds:0} ms; "
                + $"under the attack ({took.Count}, {failed} failed) median {MachineProbe.Percentile(connection, 0.5).TotalMilliseconds:0} ms, "
                + $"99th percentile {weighed.P99.TotalMilliseconds:0} ms, slowest {connection.Max().TotalMilliseconds:0} ms"
                + $"; beyond what the machine added at their moment 99th percentile {weighed.BeyondP99.TotalMilliseconds:0} ms, slowest {weighed.BeyondSlowest.TotalMilliseconds:0} ms"
                + $", {weighed.HeldByTheClient} held back by the client's own limits and not weighed"
                + $"; the machine's probe under the attack 99th percentile {MachineProbe.Percentile(probeUnder, 0.99).TotalMilliseconds:0} ms, slowest {probeUnder.DefaultIfEmpty().Max().TotalMilliseconds:0} ms"
                + $"; the game's process used {processorTook.TotalSeconds:0.0} s of processor in {attackTook.TotalSeconds:0.0} s, {collected}"
                + (
                    slow.Count > 0
                        ? $"; {slow.Count} at {weighed.Allowed.TotalMilliseconds:0} ms or over: {string.Join(", ", slow)}"
                        : ""
                )
        );

        player.Check(program.ExitCode == 0, "the other program ran to its end");
        player.Check(!own.IsClosed && failed == 0, "the player's session never dropped");
        player.Check(
            during <= rest + MostAboveRest && after <= rest + MostAboveRest,
            $"the played game's resident memory within {MostAboveRest >> 20} MB of its rest during the attack and after"
        );
        weighed.Check(player);
    }

    public override void Afterwards(string profile)
    {
        if (!RealGame.HasDisplay)
            throw new JourneyFailure("This journey starts the real game, which needs a display.");
        SavedGameFiles.ProvideContent(profile);
        var savedLog = Path.Combine(profile, SavedGameFiles.Name + "-wal");
        using var game = RealGame.Start(profile, display: true);
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(savedLog) && new FileInfo(savedLog).Length > 32))
        {
            Check(!game.Process.HasExited && waited.Elapsed < StartLimit, $"the game to play: {game.Errors}");
            Thread.Sleep(100);
        }
        // As signal-quit does: some frames for the window to be showing the game, its downloads done. On a starved
        // machine the game is still loading after three seconds, and what it holds then is no rest.
        using var held = HeldBack.Of(game.Process.Id);
        held.Sleep(TimeSpan.FromSeconds(3));

        using var memory = new Resident(game.Process.Id);
        held.Sleep(TimeSpan.FromSeconds(3));
        var rest = memory.Most();
        memory.Restart();
        var address = SocketOf(game.Process.Id, profile, out var pin);
        string report;
        using (var program = StartFlood(address, pin))
        {
            var said = program.StandardOutput.ReadToEndAsync();
            if (!program.WaitForExit(ProgramLimit))
            {
                program.Kill();
                program.WaitForExit();
            }
            report = said.Result.Trim();
            Check(program.ExitCode == 0, $"the other program to run to its end: {report}");
        }
        var during = memory.Most();
        memory.Restart();
        Thread.Sleep(AfterAttack);
        var after = memory.Most();
        Check(!game.Process.HasExited, $"the game to run on: {game.Errors}");

        var asked = Stopwatch.StartNew();
        using (var kill = Process.Start("kill", ["-TERM", $"{game.Process.Id}"]))
        {
            kill.WaitForExit();
            Check(kill.ExitCode == 0, "the signal to be sent");
        }
        var exitCode = game.WaitForExit(ExitLimit, "of SIGTERM after the attack");
        Console.WriteLine(report);
        Console.WriteLine(
            $"{Name}: the real game's resident memory {Describe(rest, during, after)}; it ended {asked.Elapsed.TotalSeconds:F2} s after SIGTERM, with {exitCode}"
        );
        Check(
            during <= rest + MostAboveRest && after <= rest + MostAboveRest,
            $"the real game's resident memory within {MostAboveRest >> 20} MB of its rest during the attack and after"
        );
        Check(exitCode == 0, $"the game to end as when its window is closed, not with {exitCode}: {game.Errors}");
    }

    private static string Describe(long rest, long during, long after) =>
        $"{rest >> 20} MB at rest, at most {during >> 20} MB during the attack and {after >> 20} MB in the {AfterAttack.TotalSeconds:0} s after it";

    /// <summary>Another process of this program, which floods the socket at this address and ends by itself.</summary>
    private static Process StartFlood(Uri address, byte[] pin)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (
            var argument in new[]
            {
                Assembly.GetEntryAssembly()!.Location,
                FrameFlood.Command,
                "--address",
                address.ToString(),
                "--pin",
                Convert.ToHexString(pin),
                "--connections",
                $"{Connections}",
                "--frame",
                $"{FrameBytes}",
                "--lasts",
                Attack.TotalSeconds.ToString("0", CultureInfo.InvariantCulture),
            }
        )
            start.ArgumentList.Add(argument);
        var program = Process.Start(start)!;
        // How many it opened, and how many of those it had to try again, which it says once all are in or its time is up.
        var ready = program.StandardOutput.ReadLine()?.Split(' ');
        if (ready is not ["ready", var opened, var again] || opened != $"{Connections}")
        {
            program.Kill();
            program.WaitForExit();
            throw new JourneyFailure(
                ready is ["ready", _, _]
                    ? $"The other program opened {ready[1]} of {Connections} connections, trying {ready[2]} again: the game refused the rest."
                    : $"The other program said \"{string.Join(' ', ready ?? [])}\" instead of how many it opened."
            );
        }
        Console.WriteLine($"The other program opened its {Connections} connections, {again} of them tried again.");
        return program;
    }

    /// <summary>The real game's socket, found among its listening ports as the one that speaks wss with its certificate.</summary>
    private static Uri SocketOf(int process, string profile, out byte[] pin)
    {
        using (var certificate = Server.Hosting.LocalCertificate.LoadOrCreate(Path.Combine(profile, "certificate.pfx")))
            pin = System.Security.Cryptography.SHA256.HashData(certificate.RawData);
        foreach (var port in RealGame.ListeningPorts(process))
        {
            var address = new Uri($"wss://127.0.0.1:{port}/");
            using var probe = HostileClient.TryConnect(address, pin).GetAwaiter().GetResult();
            if (probe is not null)
                return address;
        }
        throw new JourneyFailure("The real game's socket was not found among its ports.");
    }

    private static void Check(bool condition, string what)
    {
        if (!condition)
            throw new JourneyFailure($"Expected {what}");
    }

    /// <summary>A process's resident memory, from the system's account of it, sampled on a thread of its own.</summary>
    private sealed class Resident : IDisposable
    {
        private readonly string _status;
        private readonly Thread _thread;
        private readonly Lock _lock = new();
        private volatile bool _stopped;
        private long _most;

        public Resident(int process)
        {
            _status = $"/proc/{process}/status";
            _most = Read();
            _thread = new Thread(Sample) { IsBackground = true, Name = "Resident memory" };
            _thread.Start();
        }

        /// <summary>The most seen since the start or the last <see cref="Restart"/>, in bytes.</summary>
        public long Most()
        {
            var now = Read();
            lock (_lock)
                return _most = Math.Max(_most, now);
        }

        /// <summary>Starts again from what the process holds now.</summary>
        public void Restart()
        {
            var now = Read();
            lock (_lock)
                _most = now;
        }

        public void Dispose()
        {
            _stopped = true;
            _thread.Join();
        }

        private void Sample()
        {
            while (!_stopped)
            {
                var now = Read();
                lock (_lock)
                    _most = Math.Max(_most, now);
                Thread.Sleep(Sampling);
            }
        }

        private long Read()
        {
            try
            {
                foreach (var line in File.ReadLines(_status))
                {
                    if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                        return long.Parse(line["VmRSS:".Length..^"kB".Length], CultureInfo.InvariantCulture) << 10;
                }
            }
            catch (IOException)
            {
                // The process has ended.
            }
            return 0;
        }
    }
}
