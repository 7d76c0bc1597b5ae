/*
 * Checks that game time holds at its last value when the machine's clock is set back 400 days,
 * with the server running or closed, and that time spent closed afterwards is added to that value.
 */
namespace Brask.Server.Tests.Framework;

public sealed class ClockTests : TillFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_clock_is_set_back_the_game_carries_on_from_where_it_was(bool whileClosed)
    {
        Add(1);
        if (whileClosed)
            Server.Restart(closedFor: TimeSpan.FromDays(-400));
        else
            Server.Advance(TimeSpan.FromDays(-400));
        Player.Reconnect();
        Add(1);
        Assert.Equal(TestServer.Start, ServerTime());

        Server.Restart(closedFor: TimeSpan.FromHours(3));
        Player.Reconnect();
        // Three hours on from the held time, not from the date 400 days earlier.
        Assert.Equal(TestServer.Start.AddHours(3), ServerTime());
    }

    private DateTime ServerTime() =>
        Player
            .Send<GatewayWire.TimeSyncResult>(GatewayWire.ClientRequestType.TimeSync, new GatewayWire.TimeSyncRequest())
            .ServerTime;
}
