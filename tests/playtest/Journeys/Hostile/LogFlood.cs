using System.Diagnostics;
using Brask.Core.System;
using Brask.Desktop;
using Brask.Server.Auth;
using Brask.Server.Framework;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another program with many accounts, made in an earlier run, reports log lines on each of them for five minutes
/// while the player plays: what the game logs after that is in the run's log, which stays within its bound.
/// </summary>
public sealed class LogFlood() : Journey("log-flood")
{
    private const int Others = 48;

    // As long as the flood that filled the log took, and more: each account could log 64 Ki characters and 1 Ki a
    // second, which came to 16 MiB in 266 s.
    private static readonly TimeSpan Flooding = TimeSpan.FromSeconds(300);

    // A batch of the most entries and the longest text that the server takes, a second on each account: far more than
    // any allowance, and little work for the machine.
    private static readonly TimeSpan Between = TimeSpan.FromSeconds(1);
    private const int Entries = 50;
    private const int Length = 500;

    private const string Marker = "the game's own line after the flood";
    private const string Full = "The log is full";

    public override bool NeedsSocket => true;

    /// <summary>The flood's real time, its start and the game's own lines after it.</summary>
    public override TimeSpan TimeLimit => TimeSpan.FromMinutes(8);

    protected override void Play(Player player)
    {
        var tokens = MakeAccounts(player.Server);
        player.EnterGame();

        var clock = Stopwatch.StartNew();
        var floods = tokens.Select(token => Task.Run(() => Flood(player.Server, token, clock))).ToList();
        player.WaitUntil(
            () => floods.All(flood => flood.IsCompleted),
            patience: (float)(Flooding + TimeSpan.FromMinutes(1)).TotalSeconds,
            what: "the flood over"
        );
        var sent = floods.Sum(flood => flood.Result);
        var during = new FileInfo(player.LogPath).Length;

        // The game's client logs an error, which it also reports to its server, which logs the report.
        player.ExpectErrors(Marker);
        Log.Error(Marker);
        var report = $"The client reports (Error): {Marker}";
        player.WaitUntil(
            () =>
                Logged(player) is var log
                && (log.Contains(report, StringComparison.Ordinal) || log.Contains(Full, StringComparison.Ordinal)),
            patience: 30,
            what: "the game's own client's report of its line in the log, or the log's end"
        );

        var log = Logged(player);
        var size = new FileInfo(player.LogPath).Length;
        var theirs = log.Split('\n')
            .Count(line => line.Contains("The client reports (Error): x", StringComparison.Ordinal));
        Console.WriteLine(
            $"{Others} accounts sent {sent} reports in {clock.Elapsed.TotalSeconds:0} s; the log held {theirs} of "
                + $"them and came to {during / 1024} KiB, {size / 1024} KiB with the game's lines after."
        );

        player.Check(sent >= Others * Flooding.TotalSeconds / 2 * Entries, $"a flood of reports, not {sent}");
        player.Check(
            !log.Contains(Full, StringComparison.Ordinal),
            $"a log that did not end, not one that did at {size / 1024} KiB"
        );
        player.Check(
            log.Contains($"Error: {Marker}", StringComparison.Ordinal),
            "the game's own line in the log after the flood"
        );
        player.Check(log.Contains(report, StringComparison.Ordinal), "the game's own client's report of it");
        player.Check(size < LogFile.LargestFile, $"the log within its bound, not {size} bytes");
        player.Check(
            log.Split('\n').Count(line => line.Contains(LogBudget.OthersNotice, StringComparison.Ordinal)) == 1,
            "the log saying once that other programs' lines are dropped"
        );
        player.Check(
            log.Contains("log lines that other programs caused since the last count", StringComparison.Ordinal),
            "a count of what was dropped"
        );
    }

    private static string Logged(Player player)
    {
        using var reading = new FileStream(
            player.LogPath,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );
        return new StreamReader(reading).ReadToEnd();
    }

    /// <summary>Accounts in the saved game, as an earlier run of the other program left them: their login tokens.</summary>
    private static List<string> MakeAccounts(PlayedServer server)
    {
        using var session = server.Game.Connect();
        return server.Game.Run(realm =>
            Enumerable
                .Range(0, Others)
                .Select(account =>
                    realm
                        .Get<Accounts>()
                        .Register(session, new Wire.Device { Udid = $"other-program-{account}" }, locale: null)
                )
                .ToList()
        );
    }

    /// <summary>Logs in on one account and reports batches until the time is up, again whenever the server cuts it.</summary>
    private static async Task<long> Flood(PlayedServer server, string token, Stopwatch clock)
    {
        var batch = new InsightWire.ReportLogRequest();
        for (var entry = 0; entry < Entries; entry++)
        {
            batch.Entries.Add(
                new InsightWire.ClientLogEntry
                {
                    LogLevel = InsightWire.ClientLogLevel.Error,
                    Condition = new string('x', Length),
                }
            );
        }
        var login = new GatewayWire.LoginAutoRequest { Token = token };
        long sent = 0;
        while (clock.Elapsed < Flooding)
        {
            using var client = await HostileClient.Connect(server);
            if (
                !await client.Send(
                    (int)GameWire.ServiceType.Gateway,
                    (int)GatewayWire.ClientRequestType.LoginAuto,
                    login
                ) || await client.Answer() is null
            )
                continue;
            var next = clock.Elapsed;
            while (
                clock.Elapsed < Flooding
                && await client.Send(
                    (int)GameWire.ServiceType.Insight,
                    (int)InsightWire.ClientRequestType.ReportLog,
                    batch
                )
                && await client.Answer() is not null
            )
            {
                sent += Entries;
                next += Between;
                if (next > clock.Elapsed)
                    await Task.Delay(next - clock.Elapsed);
            }
        }
        return sent;
    }
}
