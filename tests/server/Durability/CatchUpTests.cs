using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Brask.Server.Tests.Durability;

public sealed class CatchUpTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan TickPeriod = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Reading = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan SamplePeriod = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Requests are answered twenty times a second, each changing a few documents, with a pause now and then, while the host ticks once a second
    /// as it does. The main file is read alone, as a kill that also lost the log and its index would leave it, over
    /// and over: the oldest answered commit that it lacks must never have waited longer than the catch-up promises,
    /// and whenever the mark beside it says that it has caught up, it lacks none.
    /// </summary>
    [Fact]
    public async Task The_main_file_lags_the_answered_commits_by_at_most_the_catch_up_interval()
    {
        using var server = new TestServer(onDisk: true);
        var clock = Stopwatch.StartNew();
        var answeredAt = new List<TimeSpan>();
        using var stop = new CancellationTokenSource(Played);

        var commits = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var number = answeredAt.Count + 1;
                server.Run(realm =>
                {
                    realm.Store.Table<GameWire.Reward>("lag").Put("last", new GameWire.Reward { Coins = number });
                    for (var other = 0; other < 3; other++)
                        realm
                            .Store.Table<ChatWire.ChatMessage>("bulk")
                            .Put($"{(number * 7 + other) % 500}", new() { Message = new string('x', 1500) });
                });
                lock (answeredAt)
                    answeredAt.Add(clock.Elapsed);
                // Now and then the player reads for a while.
                Thread.Sleep(number % 50 == 0 ? Reading : Pause);
            }
        });
        // When each tick started and how long it took, the catch-up included: a loaded machine may tick late or slowly.
        var (latestTick, worstGap, worstTick) = (TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero);
        var ticks = Task.Run(async () =>
        {
            using var timer = new PeriodicTimer(TickPeriod);
            while (await timer.WaitForNextTickAsync(CancellationToken.None) && !stop.IsCancellationRequested)
            {
                var started = clock.Elapsed;
                server.Game.Tick();
                var took = clock.Elapsed - started;
                (worstGap, worstTick) = (Max(worstGap, started - latestTick), Max(worstTick, took));
                latestTick = started;
            }
        });

        var (worstLag, worstBehind, looks, caughtUp) = (TimeSpan.Zero, 0, 0, 0);
        while (!stop.IsCancellationRequested)
        {
            await Task.Delay(SamplePeriod);
            int answered;
            TimeSpan now;
            lock (answeredAt)
                (answered, now) = (answeredAt.Count, clock.Elapsed);
            // Read before the main file, which only gains commits meanwhile.
            var markedCaughtUp = File.ReadAllText(server.StorePath + ".behind").StartsWith('0');
            if (InMainFile(server.StorePath) is not { } inMain)
                continue;
            looks++;
            if (markedCaughtUp)
            {
                caughtUp++;
                Assert.True(inMain >= answered, $"marked caught up, but {answered - inMain} commits behind");
            }
            if (inMain < answered)
            {
                TimeSpan oldestMissing;
                lock (answeredAt)
                    oldestMissing = answeredAt[inMain];
                worstLag = TimeSpan.FromTicks(Math.Max(worstLag.Ticks, (now - oldestMissing).Ticks));
                worstBehind = Math.Max(worstBehind, answered - inMain);
            }
        }
        await Task.WhenAll(commits, ticks);

        // The catch-up starts at the first tick once the oldest commit that the main file lacks is old enough, and
        // holds every commit before it once it ends: the interval holds for a host that ticks once a second and
        // catches up within the lead that the server allows, and a host that ticked later or slower stretches it by
        // as much as it measured.
        var trigger = GameServer.CatchUpInterval - GameServer.CatchUpLead;
        var promised = trigger + Max(GameServer.CatchUpLead, worstGap + worstTick);
        output.WriteLine(
            $"{answeredAt.Count} commits in {Played.TotalSeconds:0} s; of {looks} looks at the main file, {caughtUp} "
                + $"marked caught up; at worst {worstLag.TotalSeconds:0.00} s and {worstBehind} commits behind; "
                + $"ticks at worst {worstGap.TotalSeconds:0.00} s apart and {worstTick.TotalSeconds:0.00} s long."
        );
        // An idle machine looks about every 60 ms; a loaded one takes a few hundred to copy and read the file, and a
        // look a tick still sees every catch-up and the lag before it.
        Assert.True(looks >= Played / TickPeriod, $"only {looks} looks at the main file");
        Assert.True(
            worstLag <= promised,
            $"the main file was {worstLag.TotalSeconds:0.00} s ({worstBehind} commits) behind, "
                + $"more than the {promised.TotalSeconds:0.00} s promised for these ticks"
        );
    }

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>The last commit that the main file holds on its own, or null when the copy was taken mid-write.</summary>
    private static int? InMainFile(string storePath)
    {
        var copy = storePath + ".alone";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Delete(copy + suffix);
        File.Copy(storePath, copy);
        try
        {
            using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT body FROM documents WHERE kind = 'lag'";
            return command.ExecuteScalar() is byte[] body ? GameWire.Reward.Parser.ParseFrom(body).Coins : 0;
        }
        catch (SqliteException)
        {
            return null;
        }
    }
}
