/*
 * Tests what becomes of requests, frames and ticks that go wrong. Hooks on the till module,
 * DuringRequest and DuringTick, change state or throw in the middle of the work, and the tests
 * then look for leftovers in documents, totals and inbox indexes. Faults are contained at
 * different levels: a bad request gets an error answer, unreadable bytes or an unread queue end
 * one session, and a failing tick leaves other modules running.
 */
using Brask.Server.Tests.Framework.Tools;
using Google.Protobuf;

namespace Brask.Server.Tests.Framework;

public sealed class RequestTests : TillFixture
{
    [Fact]
    public void A_refused_request_leaves_no_trace()
    {
        Add(5);
        Server.Run(_ => Till.Tills.Put("doomed", new GameWire.Reward { Coins = 10 }));
        Till.DuringRequest = () =>
        {
            Till.Tills.Delete("doomed");
            Till.Tills.Get("newcomer").Coins = 1000;
        };

        var error = FailToAdd(-6);
        // Cleared before the next request, which succeeds and would otherwise keep the hook's
        // changes.
        Till.DuringRequest = null;
        Add(1);

        Assert.Equal((ErrorWire.Code.Precondition, "till.overdrawn"), (error.Code, error.Feedback));
        // 5 + 1 = 6 coins, and 6 + 10 = 16 in total: the deleted document is back and the
        // newcomer's 1000 are gone.
        Assert.Equal((6, 16), (Coins, Total));
        // The refused request used up no index, or the second message would not be 2.
        Assert.Equal([1, 2], Player.Received(Player.Inbox).Select(message => message.Index));
    }

    [Fact]
    public void A_fault_in_a_handler_is_undone_logged_and_not_shown_to_the_client()
    {
        Server.ExpectsErrors = true;
        Till.DuringRequest = () => throw new InvalidOperationException("secret");

        // Compares the whole error message, so any added detail, such as the exception's text,
        // would fail here.
        Assert.Equal(new ErrorWire.Error { Code = ErrorWire.Code.Internal }, FailToAdd(5));
        Assert.Contains("secret", Assert.Single(Server.Errors));
    }

    /// <summary>
    /// The rows vary one part at a time around frame kind 0, service 21, kind 0: the service twice,
    /// then the kind, the frame kind and the payload.
    /// </summary>
    [Theory]
    [InlineData(0, 18, 0, "")]
    [InlineData(0, -1, 0, "")]
    [InlineData(0, 21, 99, "")]
    [InlineData(1, 21, 0, "")]
    [InlineData(0, 21, 0, "6A05")]
    public void A_frame_that_makes_no_sense_is_answered_as_invalid(int frameKind, int service, int kind, string payload)
    {
        var answer = Player.Exchange(
            new GatewayWire.ClientFrame
            {
                Kind = (GatewayWire.ClientFrame.Types.Kind)frameKind,
                ServiceType = service,
                KindId = kind,
                Payload = ByteString.CopyFrom(Convert.FromHexString(payload)),
            }
        );

        Assert.Equal(GatewayWire.ServerFrame.Types.Kind.Error, answer.Kind);
        Assert.Equal(ErrorWire.Code.Invalid, ErrorWire.Error.Parser.ParseFrom(answer.Payload).Code);
    }

    [Fact]
    public void Bytes_that_are_no_frame_end_that_session_only()
    {
        var vandal = Server.Connect().Session;
        vandal.Receive([0x2A, 0x7F, 0x00]);
        Add(1);

        // Unlike a frame that parses but makes no sense, this gets the session closed, while the
        // player's own goes on.
        Assert.True(vandal.Outgoing.Completion.IsCompleted);
        Assert.Equal(1, Coins);
    }

    [Fact]
    public void A_client_that_stops_reading_is_dropped()
    {
        var session = Server.Connect().Session;
        var timeSync = new GatewayWire.ClientFrame { ServiceType = 1, KindId = 8 }.ToByteArray();
        // Nothing reads Outgoing, so the answers pile up; the loop does not stop at the drop, so
        // Receive must also bear being called on a closed session.
        for (var sent = 0; sent < 5000; sent++)
            session.Receive(timeSync);

        // Whatever waited is let go of, and the carrier is told to cut the connection rather than wait to say goodbye.
        Assert.True(session.IsClosed);
        Assert.True(session.Dropped.IsCancellationRequested);
        Assert.False(session.Outgoing.TryRead(out _));
        Assert.Equal(0, session.WaitingBytes);
    }

    [Fact]
    public void Only_the_first_login_of_a_run_is_marked_as_such()
    {
        Player.Reconnect();
        Assert.Equal([true, false], Till.Logins.Select(login => login.IsFirstOfRun));

        Server.Restart();
        Player.Reconnect();
        // Single, because the list of logins starts afresh with the new run.
        Assert.True(Till.Logins.Single().IsFirstOfRun);
    }

    [Fact]
    public void A_faulty_tick_is_undone_and_stops_no_other_module()
    {
        Add(1);
        Player.Send(
            AuthWire.ClientRequestType.MarkAccountForDeletion,
            new AuthWire.MarkAccountForDeletionRequest { DeprecatedDaysTillDeletion = 1 }
        );
        Server.ExpectsErrors = true;
        Till.DuringTick = () =>
        {
            Till.Tills.Get("half done").Coins = 1;
            throw new InvalidOperationException();
        };

        Server.Advance(TimeSpan.FromDays(1));

        Assert.NotEmpty(Server.Errors);
        // Empty shows two things: the half-done write was undone, and the account's deletion, due
        // after that day, still took the player's till with it.
        Assert.Empty(Server.Run(_ => Till.Tills.Keys));
    }
}
