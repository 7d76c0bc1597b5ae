/*
 * Tests message channels through clients: who may read them, which messages stay, and how indexes
 * run on. Adding coins puts a message in the player's own inbox, while Post writes to a channel
 * from inside the server. Coins also decide who hears the gated channels, so the order of adding,
 * subscribing and posting matters.
 */
using Brask.Server.Tests.Framework.Tools;

namespace Brask.Server.Tests.Framework;

public sealed class ChannelTests : TillFixture
{
    private const string Lounge = TillService.RichOnly + "lounge";

    [Fact]
    public void An_inbox_keeps_what_is_neither_removed_nor_expired_and_its_indexes_go_on_after_a_restart()
    {
        Add(1);
        Server.Advance(TimeSpan.FromDays(6));
        Add(2);
        Add(3);
        Player.Send(
            GatewayWire.ClientRequestType.RemoveFromChannel,
            new GatewayWire.RemoveFromChannelRequest { ChannelId = Player.Inbox, Indices = { 3 } }
        );
        // Message 1 is now seven days old and expires; message 2 is one day old and stays.
        Server.Restart(closedFor: TimeSpan.FromDays(1));

        var nextRun = Server.Connect();
        nextRun.Token = Player.Token;
        nextRun.Reconnect();
        nextRun.Subscribe(nextRun.Inbox);
        nextRun.Send(TillService.Kind.Add, new GameWire.Reward { Coins = 4 });

        Assert.Equal([2, 4], nextRun.Events<GameWire.Reward>(TillService.Kind.Added).Select(added => added.Coins));
        // Index 3 was removed, yet the next message gets 4: a freed index is not given out again.
        Assert.Equal([2, 4], nextRun.Received(nextRun.Inbox).Select(message => message.Index));
    }

    [Fact]
    public void An_inbox_belongs_to_its_owner()
    {
        var other = Server.NewPlayer();
        var deviceInbox = Channels.DeviceInbox(Player.Model<AuthWire.AccountServerModel>().Devices[0].DeviceId);

        // Null means the subscription was accepted; a refusal comes back as its error code.
        Assert.Null(Player.Subscribe(deviceInbox));
        Assert.Equal(ErrorWire.Code.Invalid, other.Subscribe(deviceInbox));
        Assert.Equal(ErrorWire.Code.Invalid, other.Subscribe(Player.Inbox));
        Assert.Equal(ErrorWire.Code.Invalid, other.Subscribe("nonsense"));
        Assert.Equal(ErrorWire.Code.Unauthenticated, Server.Connect().Subscribe(Player.Inbox));
        foreach (var channelId in new[] { Player.Inbox, TillService.Notices })
            other.Refused(
                GatewayWire.ClientRequestType.RemoveFromChannel,
                new GatewayWire.RemoveFromChannelRequest { ChannelId = channelId, Indices = { 1 } }
            );
    }

    [Fact]
    public void A_gated_broadcast_waits_until_the_player_qualifies()
    {
        // Accepted before the player qualifies: the gate holds back the messages, not the
        // subscription.
        Assert.Null(Player.Subscribe(TillService.Notices));
        Post(TillService.Notices);
        Assert.Empty(Player.Received(TillService.Notices));

        Add(TillService.Rich);
        Assert.Single(Player.Received(TillService.Notices));
    }

    [Fact]
    public void A_reader_who_loses_access_hears_no_more()
    {
        Add(TillService.Rich);
        Player.Subscribe(Lounge);
        Post(Lounge);
        // One coin below Rich ends the access without any unsubscribing, so only the first post
        // arrives.
        Add(-1);
        Post(Lounge);

        Assert.Single(Player.Received(Lounge));
    }

    [Fact]
    public void The_oldest_messages_make_way()
    {
        for (var posted = 0; posted < Channels.Capacity + 5; posted++)
            Post(Lounge);
        Add(TillService.Rich);
        Player.Subscribe(Lounge);

        // Indexes start at 1, so of Capacity + 5 posts the first five are gone and 6 is the oldest
        // left.
        Assert.Equal((6, Channels.Capacity), (Player.Received(Lounge)[0].Index, Player.Received(Lounge).Count));
    }

    private void Post(string channelId) => Server.Run(realm => realm.Channels.Post(channelId, new GameWire.Reward()));
}
