using System.Diagnostics;
using System.Net.WebSockets;
using Brask.Desktop;
using Brask.Server.Framework;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Programs on the machine try for ten seconds to fill the disk through the server's log, with and without a login,
/// while the player comes in: the log grows by little, the reports in it stay one line each, and the player plays.
/// </summary>
public sealed class HostileLogFlood() : Journey("hostile-log-flood")
{
    private static readonly TimeSpan Shortest = TimeSpan.FromSeconds(10);

    // On a machine too busy for them to send a flood in ten seconds, they go on for up to this long besides what the
    // machine held the process back, so that a starved machine gives them longer,
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(20);

    // but never longer than this in all, so that a game that stops reading them does not keep the journey waiting.
    private static readonly TimeSpan Hardest = TimeSpan.FromSeconds(45);

    // Far above what the server lets all of them log in the longest flood, far below what they send.
    private const long MostGrowth = 512 * 1024;
    private const long LeastFlood = 10 * MostGrowth;

    private const int UnknownModelsAtOnce = 5000;

    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var server = player.Server;
        var before = new FileInfo(player.LogPath).Length;
        using var clock = new Flooding();
        var floods = new[]
        {
            Keep(() => Reports(server, clock)),
            Keep(() => Reports(server, clock)),
            Keep(() => Reports(server, clock)),
            Keep(() => UnknownModels(server, clock)),
            Keep(() => Garbage(server, clock)),
            Keep(() => Refused(server, clock)),
        };

        player.EnterGame();
        // The last send or connection begun before the hardest bound may take its whole patience.
        var over = Hardest + HostileClient.Patience + TimeSpan.FromSeconds(5);
        player.WaitUntil(() => floods.All(flood => flood.IsCompleted) || clock.IsPast(over), patience: 3600);
        player.Check(
            floods.All(flood => flood.IsCompleted),
            $"the flood over within {over.TotalSeconds:0} s of its start besides what the machine held the process "
                + $"back: {clock.Account()}"
        );
        var failed = floods
            .Where(flood => flood.IsFaulted)
            .Select(flood => Described(flood.Exception!.InnerException!));
        player.Check(!failed.Any(), $"no flood to fail: {string.Join("; ", failed)}; {clock.Account()}");
        var sent = floods.Sum(flood => flood.Result);
        var log = File.ReadAllText(player.LogPath);
        var grown = new FileInfo(player.LogPath).Length - before;
        var flood = clock.Account();
        Console.WriteLine($"{flood} grew the log by {grown / 1024} KiB.");

        player.Check(sent > LeastFlood, $"a flood of more than {LeastFlood / 1024} KiB: {flood}");
        // A send is taken by this machine's socket, which a server that never reads also does, up to megabytes: only
        // the server's own word shows that it read more of the flood than it logs.
        player.Check(
            log.Contains(LogBudget.OthersNotice, StringComparison.Ordinal),
            $"the server to have read more of the flood than it logs: {flood}"
        );
        player.Check(grown < MostGrowth, "the log grown by little");
        player.Check(new FileInfo(player.LogPath).Length < LogFile.LargestFile);
        player.Check(log.Contains("The client reports", StringComparison.Ordinal), "some reports logged");
        player.Check(log.IndexOfAny(['\u2028', '\u2029', '\u202E']) < 0, "no separators or reordering in the log");
        // Other programs share one allowance, so the reports may have spent it before the unknown models' line came.
        var unknownModels = log.Split('\n').Where(line => line.Contains("There is no model", StringComparison.Ordinal));
        player.Check(
            unknownModels.All(line => line.Contains($"nor {UnknownModelsAtOnce - 1} more", StringComparison.Ordinal)),
            "the unknown models in one line"
        );
        player.Check(
            unknownModels.Any() || log.Contains(LogBudget.OthersNotice, StringComparison.Ordinal),
            "the unknown models logged, or other programs' lines said to be dropped"
        );

        var answered = false;
        Core.Services.Gateway.Gateway.TimeSync().Done(_ => answered = true);
        player.WaitUntil(() => answered, what: "a time sync answered");
    }

    private static Task<long> Keep(Func<Task<long>> flood) => Task.Run(flood);

    /// <summary>Batches of the longest reports that the server takes, before any login, with what would break lines.</summary>
    private static async Task<long> Reports(PlayedServer server, Flooding clock)
    {
        var batch = new InsightWire.ReportLogRequest();
        for (var entry = 0; entry < 50; entry++)
        {
            batch.Entries.Add(
                new InsightWire.ClientLogEntry
                {
                    LogLevel = InsightWire.ClientLogLevel.Error,
                    Condition = string.Concat(Enumerable.Repeat("fake\u2028line\u2029\u202Eesrever\u2066x", 30)),
                }
            );
        }
        return await Repeat(
            server,
            clock,
            client =>
                client.Send((int)GameWire.ServiceType.Insight, (int)InsightWire.ClientRequestType.ReportLog, batch),
            batch.CalculateSize()
        );
    }

    private static async Task<long> UnknownModels(PlayedServer server, Flooding clock)
    {
        // As many as a frame without a login may hold.
        var request = new GatewayWire.SubscribeModelRequest();
        for (var model = 0; model < UnknownModelsAtOnce; model++)
            request.Subscriptions.Add(new GatewayWire.ModelSubscription { Service = 9999, Model = model });
        return await Repeat(
            server,
            clock,
            client => client.Send((int)GameWire.ServiceType.Gateway, 1, request),
            request.CalculateSize()
        );
    }

    /// <summary>Bytes that are no frame, each on a new connection, which the server closes.</summary>
    private static async Task<long> Garbage(PlayedServer server, Flooding clock)
    {
        byte[] garbage = [0x2A, 0x7F, 0x00];
        return await Repeat(server, clock, client => client.Send(garbage), garbage.Length, once: true);
    }

    /// <summary>A logged-in program that has every request refused.</summary>
    private static async Task<long> Refused(PlayedServer server, Flooding clock)
    {
        var register = new AuthWire.RegisterAnonymousRequest
        {
            TermsAccepted = true,
            Device = new Wire.Device { Udid = "hostile" },
        };
        var refused = new InsightWire.ChangeTrackingStatusRequest { TrackingStatus = (InsightWire.TrackingStatus)99 };
        // Tried again while the time lasts, as the other floods do, so that one connection not made does not leave the
        // refused requests out of the flood.
        HostileClient? made = null;
        while (made is null && clock.IsOn)
            made = await Connect(server, clock);
        using var client = made;
        // A connection made at the end has no time left for its login, which would take the wait past its bound.
        if (client is null || !clock.IsOn)
            return 0;
        await client.Send((int)GameWire.ServiceType.Auth, (int)AuthWire.ClientRequestType.RegisterAnonymous, register);
        long sent = 0;
        while (
            clock.IsOn
            && await client.Send(
                (int)GameWire.ServiceType.Insight,
                (int)InsightWire.ClientRequestType.ChangeTrackingStatus,
                refused
            )
        )
            sent += clock.Sent(refused.CalculateSize());
        return sent;
    }

    /// <summary>
    /// Sends until the time is up, on a new connection whenever the server cuts one, or after each send if once; only
    /// what the connection's socket took counts, which is not yet what the server read.
    /// </summary>
    private static async Task<long> Repeat(
        PlayedServer server,
        Flooding clock,
        Func<HostileClient, Task<bool>> send,
        int size,
        bool once = false
    )
    {
        long sent = 0;
        while (clock.IsOn)
        {
            using var client = await Connect(server, clock);
            while (client is not null && clock.IsOn && await send(client))
            {
                sent += clock.Sent(size);
                if (once)
                    break;
            }
        }
        return sent;
    }

    /// <summary>Connects, or answers null when it could not, which the flood's account says.</summary>
    private static async Task<HostileClient?> Connect(PlayedServer server, Flooding clock)
    {
        try
        {
            return await HostileClient.Connect(server);
        }
        catch (Exception failure)
            when (failure is OperationCanceledException or WebSocketException or HttpRequestException or IOException)
        {
            clock.CouldNotConnect(Described(failure));
            // A moment before the next try, so that a server that refuses at once does not keep a core turning.
            await Task.Delay(50);
            return null;
        }
    }

    /// <summary>A failure with what caused it, down to the first cause: a failed connection's own message says little.</summary>
    private static string Described(Exception failure)
    {
        var causes = new List<string>();
        for (var each = failure; each is not null; each = each.InnerException)
            causes.Add($"{each.GetType().Name}: {each.Message}");
        return string.Join(", from ", causes);
    }

    /// <summary>The floods' time and what they have sent together.</summary>
    private sealed class Flooding : IDisposable
    {
        // Weighing the time reads the system's figures, too costly for every send: it is weighed anew this often.
        private static readonly TimeSpan Weighing = TimeSpan.FromMilliseconds(100);

        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly HeldBack _held = HeldBack.OfThisProcess();
        private readonly HeldBack.Mark _start;
        private readonly Lock _lock = new();
        private TimeSpan _weighedAt;
        private bool _weighedOn = true;
        private (TimeSpan Took, TimeSpan Held)? _ended;
        private long _sent;
        private int _unconnected;
        private string? _firstUnconnected;

        public Flooding() => _start = _held.Now();

        /// <summary>
        /// Ten seconds, and longer while what was sent is still too little to be a flood: up to twenty seconds besides
        /// what the machine held the process back, and no longer than the hardest bound in all.
        /// </summary>
        public bool IsOn
        {
            get
            {
                if (_clock.Elapsed < Shortest)
                    return true;
                lock (_lock)
                {
                    if (_ended is not null)
                        return false;
                    // Read under the lock: one read before a wait for it may be long past the hardest bound.
                    var elapsed = _clock.Elapsed;
                    if (Interlocked.Read(ref _sent) > LeastFlood || elapsed >= Hardest)
                        _weighedOn = false;
                    else if (elapsed - _weighedAt >= Weighing)
                    {
                        var (took, held) = _held.Since(_start);
                        (_weighedAt, _weighedOn) = (elapsed, took - held < Longest);
                        if (!_weighedOn)
                            _ended = (took, held);
                    }
                    if (!_weighedOn)
                        _ended ??= _held.Since(_start);
                    return _weighedOn;
                }
            }
        }

        /// <summary>How long the floods went on, and how much of it the machine held the process back.</summary>
        public (TimeSpan Took, TimeSpan Held) Took
        {
            get
            {
                lock (_lock)
                    return _ended ?? _held.Since(_start);
            }
        }

        /// <summary>Whether this long has passed since the start besides what the machine held the process back.</summary>
        public bool IsPast(TimeSpan span)
        {
            var (took, held) = _held.Since(_start);
            return took - held > span;
        }

        /// <summary>What the floods have sent, in how long, and which connections they could not make.</summary>
        public string Account()
        {
            var (took, held) = Took;
            lock (_lock)
                return $"{Interlocked.Read(ref _sent) / 1024} KiB sent in {took.TotalSeconds:0.0} s "
                    + $"({held.TotalSeconds:0.0} s of it held back by the machine)"
                    + (
                        _unconnected == 0
                            ? ""
                            : $", {_unconnected} connection(s) not made, the first: {_firstUnconnected}"
                    );
        }

        public void CouldNotConnect(string failure)
        {
            lock (_lock)
            {
                _unconnected++;
                _firstUnconnected ??= failure;
            }
        }

        public long Sent(long bytes)
        {
            Interlocked.Add(ref _sent, bytes);
            return bytes;
        }

        public void Dispose() => _held.Dispose();
    }
}
