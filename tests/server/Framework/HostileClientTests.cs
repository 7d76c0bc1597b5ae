using Brask.Server.Framework;
using Brask.Server.Insight;
using Google.Protobuf;

namespace Brask.Server.Tests.Framework;

/// <summary>What a program on the machine can make the server keep or log, with or without a login.</summary>
public sealed class HostileClientTests : IDisposable
{
    private readonly ManualTime _time = new();
    private readonly TestServer _server;

    public HostileClientTests() => _server = new TestServer(realTime: _time);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_client_that_reads_nothing_is_dropped_by_the_bytes_that_wait_for_it()
    {
        var session = _server.Game.Connect();
        var everyModel = EveryPublicModel();
        var request = Frame(GatewayWire.ClientRequestType.SubscribeModel, everyModel, service: 1);

        long most = 0;
        var requests = 0;
        for (; !session.IsClosed && requests < 4096; requests++)
        {
            session.Receive(request);
            most = Math.Max(most, session.WaitingBytes);
        }

        // Long before the frames could have filled their queue.
        Assert.True(session.IsClosed);
        Assert.True(requests * everyModel.Subscriptions.Count < 4096);
        Assert.InRange(most, Session.MostWaitingBytes / 2, Session.MostWaitingBytes);
        Assert.Equal(0, session.WaitingBytes);
        Assert.Contains("Dropped a connection that had stopped reading.", _server.Logged);
    }

    [Fact]
    public void Many_connections_that_each_stay_under_their_bound_cannot_pin_more_than_all_may()
    {
        var player = _server.NewPlayer();
        var request = Frame(GatewayWire.ClientRequestType.SubscribeModel, EveryPublicModel(), service: 1);
        var garbage = new byte[] { 0xFF, 0xFF, 0xFF };
        var readers = new List<Session>();
        long most = 0;

        // The first closes with what it was sent still waiting, as one that says goodbye and reads nothing would.
        for (var reader = 0; reader < 8; reader++)
        {
            var session = _server.Game.Connect();
            readers.Add(session);
            while (!session.IsClosed && session.WaitingBytes < Session.MostWaitingBytes * 3 / 4)
            {
                session.Receive(request);
                most = Math.Max(most, _server.Game.WaitingBytes);
            }
            if (reader == 0)
                session.Receive(garbage);
        }

        Assert.InRange(most, GameServer.MostWaitingBytesInAll * 3 / 4, GameServer.MostWaitingBytesInAll);
        Assert.Equal(0, readers[0].WaitingBytes);
        Assert.True(readers[0].Dropped.IsCancellationRequested);
        Assert.InRange(readers.Count(reader => reader.Dropped.IsCancellationRequested), 3, 6);
        Assert.Equal(readers.Sum(reader => reader.WaitingBytes), _server.Game.WaitingBytes);
        Assert.False(player.Session.IsClosed);
        Assert.True(player.Try(GatewayWire.ClientRequestType.TimeSync, new GatewayWire.TimeSyncRequest()));
    }

    [Fact]
    public void Other_programs_share_one_allowance_however_many_connections_and_accounts_they_have()
    {
        var others = Enumerable
            .Range(0, 24)
            .Select(other => other % 3 == 0 ? _server.NewPlayer().Session : _server.Game.Connect())
            .ToList();
        var own = Own();
        var report = FullReport();
        var before = _server.Logged.Count;

        for (var round = 0; round < 8; round++)
            others.ForEach(other => other.Receive(report));
        var theirs = _server.Logged.Skip(before).ToList();

        // What one account alone could log before; the notice is one line for all of them.
        Assert.InRange(theirs.Sum(line => line.Length), 60 * 1024, 66 * 1024);
        Assert.Single(theirs, line => line == LogBudget.OthersNotice);

        // The game's own client is not held back by what they spent, and a reconnection of its own shares its allowance.
        before = _server.Logged.Count;
        own.Session.Receive(report);
        Assert.Equal(50, _server.Logged.Count - before);
        for (var round = 0; round < 5; round++)
            Own().Session.Receive(report);
        var ours = _server.Logged.Skip(before).ToList();
        Assert.InRange(ours.Sum(line => line.Length), 60 * 1024, 66 * 1024);
        Assert.Single(ours, line => line == LogBudget.OwnNotice);
        Assert.DoesNotContain(ours, line => line.StartsWith("Dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void Whatever_other_programs_send_what_it_makes_the_server_log_shares_their_one_allowance()
    {
        var players = Enumerable.Range(0, 8).Select(_ => _server.NewPlayer()).ToList();
        var refused = new InsightWire.ChangeTrackingStatusRequest { TrackingStatus = (InsightWire.TrackingStatus)99 };
        var unknown = Frame(GatewayWire.ClientRequestType.TimeSync, new GatewayWire.TimeSyncRequest(), service: 999);
        var garbage = new byte[] { 0xFF, 0xFF, 0xFF };
        var badLogin = new GatewayWire.LoginAutoRequest { Token = new string('x', 500) };
        var before = _server.Logged.Count;

        // Five minutes of eight accounts and eight new connections each second, with every kind of fault.
        for (var second = 0; second < 300; second++)
        {
            _time.Advance(TimeSpan.FromSeconds(1));
            foreach (var player in players)
            {
                player.Try(InsightWire.ClientRequestType.ChangeTrackingStatus, refused);
                player.Session.Receive(unknown);
                while (player.Session.Outgoing.TryRead(out _)) { }
                var guest = _server.Connect();
                guest.Try(GatewayWire.ClientRequestType.LoginAuto, badLogin);
                guest.Session.Receive(garbage);
            }
        }
        var theirs = _server.Logged.Skip(before).ToList();

        // The allowance's burst and five minutes' refill, with its notice and a count a minute at most once it is spent.
        Assert.InRange(theirs.Sum(line => line.Length), 100 * 1024, 64 * 1024 + 300 * 256 + 1024);
        Assert.InRange(theirs.Count(line => line.StartsWith("Dropped", StringComparison.Ordinal)), 1, 5);
        var own = Own();
        own.Refused(InsightWire.ClientRequestType.ChangeTrackingStatus, refused);
        Assert.StartsWith("Refused", _server.Logged[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Other_programs_lines_refill_slowly_are_counted_once_a_minute_and_stop_at_their_part_of_the_run()
    {
        var other = _server.NewPlayer();
        var report = FullReport();
        var first = _server.Logged.Count;
        other.Session.Receive(report);
        other.Session.Receive(report);
        other.Session.Receive(report);

        // A minute refills a few lines' worth, and the first line dropped after it brings the count.
        _time.Advance(TimeSpan.FromMinutes(1));
        var before = _server.Logged.Count;
        other.Session.Receive(report);
        var minute = _server.Logged.Skip(before).ToList();
        Assert.InRange(minute.Count(line => line.StartsWith("The client reports", StringComparison.Ordinal)), 25, 35);
        var count = Assert.Single(minute, line => line.StartsWith("Dropped", StringComparison.Ordinal));
        Assert.Matches(
            "^Dropped [0-9]+ log lines that other programs caused since the last count, [0-9]+ in this run",
            count
        );

        // A flood for days: their lines stop at their part of the run's log, with a count a minute at most.
        var counts = 0;
        var minutes = 0;
        for (; minutes < 24 * 60 * 2; minutes++)
        {
            _time.Advance(TimeSpan.FromMinutes(1));
            before = _server.Logged.Count;
            for (var burst = 0; burst < 3; burst++)
                other.Session.Receive(report);
            while (other.Session.Outgoing.TryRead(out _)) { }
            var lines = _server.Logged.Skip(before).ToList();
            counts += lines.Count(line => line.StartsWith("Dropped", StringComparison.Ordinal));
            Assert.InRange(lines.Count(line => line.StartsWith("Dropped", StringComparison.Ordinal)), 0, 1);
        }
        var logged = _server
            .Logged.Skip(first)
            .Where(line => line.StartsWith("The client reports", StringComparison.Ordinal))
            .Sum(Bytes);
        Assert.InRange(logged, LogBudget.OthersInARun - 1024, LogBudget.OthersInARun);
        Assert.InRange(counts, minutes - 1, minutes);

        // The game's own client still logs, and the end of the run says what was dropped since the last count.
        var own = Own();
        before = _server.Logged.Count;
        own.Session.Receive(report);
        Assert.Equal(50, _server.Logged.Count - before);
        other.Session.Receive(report);
        _server.Game.Run(realm => realm.CloseLog());
        var last = _server.Logged[^1];
        // The last minute's count came with its first dropped line: 149 more of its 150, and the 50 since.
        Assert.StartsWith("Dropped 199 log lines", last, StringComparison.Ordinal);
    }

    [Fact]
    public void The_games_own_client_logs_in_bursts_that_time_refills()
    {
        var own = Own();
        var refused = new InsightWire.ChangeTrackingStatusRequest { TrackingStatus = (InsightWire.TrackingStatus)99 };
        int Logged(int requests)
        {
            var before = _server.Logged.Count;
            for (var sent = 0; sent < requests; sent++)
                own.Refused(InsightWire.ClientRequestType.ChangeTrackingStatus, refused);
            return _server.Logged.Count - before;
        }

        var burst = Logged(3000);
        _time.Advance(TimeSpan.FromSeconds(10));
        var refilled = Logged(1000);

        Assert.InRange(burst, 500, 2000);
        Assert.InRange(refilled, 100, burst / 2);
        Assert.Single(_server.Logged, line => line == LogBudget.OwnNotice);
    }

    [Fact]
    public void Unknown_models_in_one_subscription_are_one_warning()
    {
        var request = new GatewayWire.SubscribeModelRequest();
        for (var model = 0; model < 60_000; model++)
            request.Subscriptions.Add(new GatewayWire.ModelSubscription { Service = 9999, Model = model });
        request.Subscriptions.Add(
            new GatewayWire.ModelSubscription { Service = (int)GameWire.ServiceType.News, Model = 1 }
        );
        var before = _server.Logged.Count;

        _server.Connect().Send(GatewayWire.ClientRequestType.SubscribeModel, request);

        Assert.Equal(
            "There is no model 9999.0, nor 59999 more that were asked for with it.",
            Assert.Single(_server.Logged.Skip(before))
        );
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines\r\u0085end", "two lines  end")]
    [InlineData("line\u2028para\u2029", "line para ")]
    [InlineData("\u202Eesrever\u202C \u2067isolate\u2069 \u200Fmark", "esrever isolate mark")]
    [InlineData("tab\tnul\0", "tab nul ")]
    public void A_report_is_one_line_that_reads_as_it_is_stored(string reported, string logged) =>
        Assert.Equal(logged, InsightService.OneLine(reported));

    [Fact]
    public void A_report_is_cut_at_its_length_and_never_inside_a_pair()
    {
        Assert.Equal(500, InsightService.OneLine(new string('a', 600)).Length);
        Assert.Equal(new string('a', 499), InsightService.OneLine(new string('a', 499) + "\U0001F600"));
    }

    [Fact]
    public void Registrations_are_bounded_per_connection_and_per_minute_and_the_games_own_by_a_minute_of_their_own()
    {
        ErrorWire.Code? Register(TestClient client)
        {
            var request = new AuthWire.RegisterAnonymousRequest { Device = client.Device, TermsAccepted = true };
            var answer = client.Exchange(
                new GatewayWire.ClientFrame
                {
                    ServiceType = (int)GameWire.ServiceType.Auth,
                    KindId = (int)AuthWire.ClientRequestType.RegisterAnonymous,
                    Payload = request.ToByteString(),
                }
            );
            return answer.Kind == GatewayWire.ServerFrame.Types.Kind.Result
                ? null
                : ErrorWire.Error.Parser.ParseFrom(answer.Payload).Code;
        }

        var one = _server.Connect();
        Assert.Equal(
            [null, null, null, ErrorWire.Code.Precondition],
            Enumerable.Range(0, 4).Select(_ => Register(one))
        );
        var others = Enumerable.Range(0, 8).Select(_ => Register(_server.Connect())).ToList();
        Assert.Equal([.. Enumerable.Repeat<ErrorWire.Code?>(null, 7), ErrorWire.Code.Unavailable], others);

        // The game's own have a minute of their own, which the others' does not spend, nor theirs the others'.
        var own = Enumerable.Range(0, 11).Select(_ => Register(_server.Connect(isOwn: true))).ToList();
        Assert.Equal([.. Enumerable.Repeat<ErrorWire.Code?>(null, 10), ErrorWire.Code.Unavailable], own);
        Assert.Equal(ErrorWire.Code.Unavailable, Register(_server.Connect()));

        _time.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(Register(_server.Connect()));
        Assert.Null(Register(_server.Connect(isOwn: true)));
        Assert.Equal(22, _server.Game.Run(realm => realm.Roster.AccountIds.Count));
    }

    [Fact]
    public void A_connection_without_a_login_ends_when_it_has_been_quiet_for_the_limit()
    {
        var quiet = _server.Game.Connect();
        var asking = _server.Game.Connect(isOwn: true);
        var other = _server.Game.Connect();
        var player = _server.NewPlayer().Session;
        var timeSync = Frame(GatewayWire.ClientRequestType.TimeSync, new GatewayWire.TimeSyncRequest(), service: 1);

        // The game's client, waiting for its player, asks the time now and then, and is kept for as long as it does;
        // another program that asks as often still has the limit from its coming.
        for (var minute = 0; minute < 10; minute++)
        {
            _time.Advance(TimeSpan.FromSeconds(30));
            asking.Receive(timeSync);
            if (!other.IsClosed)
                other.Receive(timeSync);
            _time.Advance(TimeSpan.FromSeconds(30));
            Assert.Equal(TimeSpan.FromSeconds(90), asking.EndIfIdleWithoutLogin());
            if (minute == 0)
                Assert.Equal(TimeSpan.FromMinutes(1), other.EndIfIdleWithoutLogin());
            if (minute == 1)
            {
                Assert.Null(quiet.EndIfIdleWithoutLogin());
                Assert.True(quiet.IsClosed);
                Assert.Null(other.EndIfIdleWithoutLogin());
                Assert.True(other.IsClosed);
            }
        }

        _time.Advance(TimeSpan.FromMinutes(2));
        Assert.Null(asking.EndIfIdleWithoutLogin());
        Assert.True(asking.IsClosed);
        Assert.Equal(TimeSpan.FromMinutes(2), player.EndIfIdleWithoutLogin());
        Assert.False(player.IsClosed);
        Assert.Equal(1, _server.Game.Run(realm => realm.Sessions.Count));
    }

    [Fact]
    public async Task A_frame_that_waits_for_the_game_is_no_silence_and_the_silence_starts_with_its_answer()
    {
        // The game's client asks the time just inside the limit, and the game is busy with another request for longer
        // than the limit: the looks for quiet connections that come meanwhile find a question waiting.
        var asking = _server.Game.Connect(isOwn: true);
        var limit = new ServerOptions().LoginTimeLimit;
        var timeSync = Frame(GatewayWire.ClientRequestType.TimeSync, new GatewayWire.TimeSyncRequest(), service: 1);
        _time.Advance(limit - TimeSpan.FromSeconds(1));
        Task? asked = null;

        var meanwhile = _server.Game.Run(_ =>
        {
            asked = Task.Run(() => asking.Receive(timeSync));
            Assert.True(SpinWait.SpinUntil(() => asking.IsWaitingForGame, TimeSpan.FromSeconds(30)));
            _time.Advance(TimeSpan.FromSeconds(2));
            var first = asking.EndIfIdleWithoutLogin();
            _time.Advance(limit);
            return (first, second: asking.EndIfIdleWithoutLogin());
        });
        await asked!.WaitAsync(TimeSpan.FromSeconds(30));
        _time.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal((limit, limit), meanwhile);
        Assert.True(asking.Outgoing.TryRead(out _));
        Assert.Equal(limit - TimeSpan.FromSeconds(1), asking.EndIfIdleWithoutLogin());
        _time.Advance(limit);
        Assert.Null(asking.EndIfIdleWithoutLogin());
    }

    /// <summary>The game's own client, logged in to an account of its own.</summary>
    private TestClient Own()
    {
        var own = _server.Connect(isOwn: true);
        own.Register();
        return own;
    }

    // As the log file has a line: its time and level come to less than the overhead counted for it.
    private static long Bytes(string line) => System.Text.Encoding.UTF8.GetByteCount(line) + 32;

    private GatewayWire.SubscribeModelRequest EveryPublicModel() => _server.Game.Run(PublicModels.All);

    // As much as one report may carry: fifty lines of five hundred characters.
    private static byte[] FullReport() =>
        Frame(InsightWire.ClientRequestType.ReportLog, Reports(50, 500), service: (int)GameWire.ServiceType.Insight);

    private static InsightWire.ReportLogRequest Reports(int count, int length) =>
        new()
        {
            Entries =
            {
                Enumerable
                    .Range(0, count)
                    .Select(_ => new InsightWire.ClientLogEntry { Condition = new string('x', length) }),
            },
        };

    private static byte[] Frame(Enum kind, IMessage request, int service) =>
        new GatewayWire.ClientFrame
        {
            ServiceType = service,
            KindId = Convert.ToInt32(kind),
            Payload = request.ToByteString(),
        }.ToByteArray();
}
