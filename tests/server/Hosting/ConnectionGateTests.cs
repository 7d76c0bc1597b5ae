/*
 * Checks how the gate shares out a server's connection places between the game's port, the pages'
 * port and the game's own connections. A connection gets its place from TryEnter, or from Admit,
 * which also runs the handler and gives the place back when that ends. Places reserved for pages
 * come off what the game's port may use, while own connections are counted apart. When the pages'
 * port is full, a request that came whole may cut a slow connection, and whole requests awaiting
 * their first turn can make the listener wait. Time is manual, so the warnings' minute passes only
 * when a test advances it.
 */
using Brask.Server.Hosting;
using Brask.Server.Tests.Support;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Tests.Hosting;

public sealed class ConnectionGateTests
{
    [Fact]
    public async Task A_burst_of_refusals_is_one_line_a_minute_that_counts_them_and_a_closed_connection_makes_room()
    {
        var time = new ManualTime();
        var lines = new List<string>();
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 2, WithoutLogin: 2),
            new ServerOptions { RealTime = time, Log = (_, text) => lines.Add(text) }
        );
        var held = new TaskCompletionSource();
        // One of the two places is kept for pages, so this connection fills the game's port until
        // its handler's task ends.
        var first = gate.Admit(new DefaultConnectionContext(), _ => held.Task);
        var served = 0;
        Task Try() =>
            gate.Admit(
                new DefaultConnectionContext(),
                _ =>
                {
                    served++;
                    return Task.CompletedTask;
                }
            );

        // The first refusal is logged at once, and the next two are only counted.
        for (var tried = 0; tried < 3; tried++)
            await Try();
        time.Advance(TimeSpan.FromMinutes(1));
        // A minute on, this fourth refusal writes the second line, which counts it with the two
        // silent ones: 3.
        await Try();
        held.SetResult();
        // The place is free only once Admit has finished, so this must be awaited before the last
        // try, the one that is served.
        await first;
        await Try();

        Assert.Equal(
            [
                "Refused 1 connection(s): at most 2 may be open, 2 of them without a login, 1 of those for the pages.",
                "Refused 3 connection(s) since the last such warning: at most 2 may be open, 2 of them without a login, 1 of those for the pages.",
            ],
            lines
        );
        Assert.Equal(1, served);
        Assert.Equal((0, 0), gate.Open);
    }

    [Fact]
    public void Each_door_has_its_own_places_and_the_games_own_are_bounded_apart()
    {
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 6, WithoutLogin: 4) { OwnAtOnce = 2 },
            new ServerOptions { RealTime = new ManualTime(), Log = (_, _) => { } }
        );
        var limits = gate.Limits;
        // One place goes to pages and is taken from both bounds: 6 - 1 = 5 in all and 4 - 1 = 3
        // without a login.
        Assert.Equal((1, 5, 3), (limits.Pages, limits.GamePortInAll, limits.GamePortWithoutLogin));

        // The game's port full leaves the pages their place, and the game's own theirs.
        var game = Enumerable.Range(0, 3).Select(_ => gate.TryEnter(Door.Game)).ToList();
        Assert.All(game, admission => Assert.False(Assert.IsType<Admission>(admission).IsOwn));
        Assert.Null(gate.TryEnter(Door.Game));
        var page = gate.TryEnter(Door.Pages);
        Assert.NotNull(page);
        Assert.Null(gate.TryEnter(Door.Pages));
        // Both calls draw on the same two own places, so a third is refused.
        var own = new[] { gate.TryEnterOwn(), gate.TryEnter(Door.Own) };
        Assert.All(own, admission => Assert.True(Assert.IsType<Admission>(admission).IsOwn));
        Assert.Null(gate.TryEnterOwn());
        // Three for the game and one for pages make 4; the two own ones are not among them.
        Assert.Equal(((4, 4), 2), (gate.Open, gate.OwnOpen));

        // Places given back are taken again, each at its own door.
        gate.Leave(page!);
        gate.Leave(own[0]!);
        // Leaving a second time must free nothing. If it did, two own places would be open below
        // instead of one.
        gate.Leave(own[0]!);
        Assert.NotNull(gate.TryEnter(Door.Pages));
        Assert.NotNull(gate.TryEnterOwn());
        Assert.Null(gate.TryEnterOwn());
        // The page's place did not pass to the game's port, whose three are still held.
        Assert.Null(gate.TryEnter(Door.Game));
    }

    [Fact]
    public async Task A_page_request_that_comes_whole_to_the_full_pages_port_takes_the_place_of_the_slowest_connection()
    {
        var lines = new List<string>();
        var time = new ManualTime();
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 8, WithoutLogin: 8),
            new ServerOptions { RealTime = time, Log = (_, text) => lines.Add(text) }
        );
        Assert.Equal(2, gate.Limits.Pages);
        (Admission Admission, DefaultConnectionContext Connection) Open(bool cameWhole)
        {
            var admission = Assert.IsType<Admission>(gate.TryEnter(Door.Pages, cameWhole));
            var connection = new DefaultConnectionContext();
            // The gate can cut a slow connection only through its admission, so the connection is
            // attached here.
            admission.Connection = connection;
            // A second between entries makes it certain which one is older.
            time.Advance(TimeSpan.FromSeconds(1));
            return (admission, connection);
        }

        // Two slow ones fill the port: a third like them is refused, one that came whole takes the older's place.
        var (older, olderConnection) = Open(cameWhole: false);
        var (younger, youngerConnection) = Open(cameWhole: false);
        // This refusal writes the first warning and starts the minute in which later ones are
        // counted.
        Assert.Null(gate.TryEnter(Door.Pages));
        var (whole, _) = Open(cameWhole: true);
        // The abort cancels the connection's token on another thread, so the test waits for it.
        // WhenAny does not throw when the 10 seconds run out; the assertion after it fails
        // instead.
        await Task.WhenAny(Task.Delay(TimeSpan.FromSeconds(10)), Closed(olderConnection));
        Assert.True(olderConnection.ConnectionClosed.IsCancellationRequested);
        Assert.False(youngerConnection.ConnectionClosed.IsCancellationRequested);

        // One being served keeps its place, and so does one that came whole and waits for its turn: nothing is left to
        // cut, and the next whole one is refused. Once served, that one is as slow as any other.
        using (younger.BeginServing())
        {
            Assert.Null(gate.TryEnter(Door.Pages, cameWhole: true));
            // An empty turn is enough: the whole one has now been served and may be cut, and the
            // next line's request takes its place.
            using (whole.BeginServing()) { }
            Assert.NotNull(gate.TryEnter(Door.Pages, cameWhole: true));
        }
        // The two left are the younger one and the newest; the older and the first whole one were
        // cut.
        Assert.Equal((false, 2), (youngerConnection.ConnectionClosed.IsCancellationRequested, gate.Open.WithoutLogin));

        time.Advance(TimeSpan.FromMinutes(1));
        // This one did not come whole, so it is refused and cuts nothing. With the refusal during
        // serving it makes the 2 in the second warning, beside the 2 that were cut.
        Assert.Null(gate.TryEnter(Door.Pages));
        Assert.Equal(
            [
                "Refused 1 connection(s): at most 8 may be open, 8 of them without a login, 2 of those for the pages.",
                "Refused 2 connection(s) since the last such warning, and cut 2 slow one(s) for pages' requests that came whole: at most 8 may be open, 8 of them without a login, 2 of those for the pages.",
            ],
            lines
        );

        static Task Closed(ConnectionContext connection)
        {
            var closed = new TaskCompletionSource();
            // Registering on a token that is already cancelled runs the callback at once, so a
            // close that came first is not missed.
            connection.ConnectionClosed.Register(closed.SetResult);
            return closed.Task;
        }
    }

    [Fact]
    public async Task The_pages_listener_waits_while_a_quarter_of_the_places_hold_whole_requests_not_served_yet()
    {
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 32, WithoutLogin: 32),
            new ServerOptions { RealTime = new ManualTime(), Log = (_, _) => { } }
        );
        // A quarter of the 8 places for pages is 2, the count at which the listener waits.
        Assert.Equal((8, 2), (gate.Limits.Pages, gate.MostAwaitingFirstTurn));
        Admission HandedOver(Door door, bool cameWhole)
        {
            var admission = Assert.IsType<Admission>(gate.TryEnter(door, cameWhole));
            gate.HandedOver(admission);
            return admission;
        }

        // Slow ones, the game's port's and one handed over twice count for nothing; two whole ones make it wait.
        HandedOver(Door.Pages, cameWhole: false);
        HandedOver(Door.Game, cameWhole: true);
        var first = HandedOver(Door.Pages, cameWhole: true);
        gate.HandedOver(first);
        // Only the first whole page request counts so far: 1 of 2.
        Assert.True(gate.FirstTurnsTaken().IsCompleted);
        var second = HandedOver(Door.Pages, cameWhole: true);
        var waiting = gate.FirstTurnsTaken();
        Assert.False(waiting.IsCompleted);

        // Its first turn ends the wait, whatever it asked, and being served again changes nothing.
        second.Reached();
        await waiting.WaitAsync(TimeSpan.FromSeconds(10));
        // The second's turn was already counted by Reached. If serving took it off again, the
        // third would bring the count to 1 instead of 2, and the wait below would be over.
        using (second.BeginServing()) { }
        var third = HandedOver(Door.Pages, cameWhole: true);
        Assert.False(gate.FirstTurnsTaken().IsCompleted);

        // So does leaving without one, once: the place and the wait are given back together.
        gate.Leave(first);
        // The third alone still waits, so the count is 1. Had this second leave lowered it too,
        // the request added below would not reach 2.
        gate.Leave(first);
        Assert.True(gate.FirstTurnsTaken().IsCompleted);
        HandedOver(Door.Pages, cameWhole: true);
        Assert.False(gate.FirstTurnsTaken().IsCompleted);
        // Serving counts as the first turn just as Reached does, and brings the count back to 1.
        using (third.BeginServing()) { }
        Assert.True(gate.FirstTurnsTaken().IsCompleted);
    }

    [Fact]
    public async Task A_place_given_as_the_listener_accepts_is_the_connections_own_and_given_back_once()
    {
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 2, WithoutLogin: 2),
            new ServerOptions { RealTime = new ManualTime(), Log = (_, _) => { } }
        );
        var admission = gate.TryEnter(Door.Game);
        Assert.NotNull(admission);
        Assert.Null(gate.TryEnter(Door.Game));

        var connection = new DefaultConnectionContext();
        // Admit finds the place among the connection's features and uses it. Asking for a new one
        // would fail, since the game's port has a single place here and it is taken.
        connection.Features.Set(admission);
        var held = new TaskCompletionSource();
        var served = gate.Admit(connection, _ => held.Task);
        // Still 1: the connection is not counted a second time.
        Assert.Equal((1, 1), gate.Open);
        held.SetResult();
        await served;

        Assert.Equal((0, 0), gate.Open);
        // The place can be taken again once the handler has ended, without any call to Leave from
        // the test.
        Assert.NotNull(gate.TryEnter(Door.Game));
    }
}
