/*
 * Posts club events to the player's server inbox and checks that the district turns each into a
 * panel with the right words. Post wraps a typed event for the channel, and Dismiss waits for its
 * text and taps the panel away. Play goes through rank changes one at a time, then lets two events
 * wait together, and ends by checking that no panel is left.
 */
using Brask.Core.Notifications;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Publisher;
using Brask.Core.System;
using Brask.Server.Framework;
using Google.Protobuf;
using static Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>Events in the player's inbox become panels in the district, each of them once.</summary>
public sealed class DistrictNews() : Journey("district-news")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        (GroupWire.GroupRankType Old, GroupWire.GroupRankType New, string Title)[] moves =
        [
            (Member, Secretary, "Promoted"),
            (SergeantAtArms, Secretary, "Promoted"),
            (VicePresident, SergeantAtArms, "Demoted"),
        ];
        // The title must follow the direction of the move, not the rank reached: Secretary is a
        // promotion from SergeantAtArms, while SergeantAtArms is a demotion from VicePresident.
        foreach (var (old, rank, title) in moves)
        {
            Post(player, GroupChannelEvents.MyRankChanged, new() { OldRank = old, NewRank = rank });
            Dismiss(player, title);
        }

        Post(player, GroupChannelEvents.KickedOut, new() { GroupDeleted = true });
        player.See("Club disbanded");
        // Sent while the disbanded panel is still open, so the two panels must come one after the
        // other and neither may be lost. The tag in the old name has to appear as plain text.
        Post(player, GroupChannelEvents.Blacklisted, new() { OldName = "<b>Rude", NewName = "Polite" });
        Dismiss(player, "Club disbanded");
        Dismiss(player, "The name <b>Rude breaks");
        player.Check(!UserNotification.IsShowing, "nothing to be told twice");
    }

    private static void Dismiss(Player player, string text)
    {
        player.See(text);
        player.TapThroughPanels(1);
        player.Wait(1);
    }

    /// <summary>
    /// ChannelEvent carries the type of its body, so a body that doesn't fit the kind won't
    /// compile.
    /// </summary>
    private static void Post<TEvent>(Player player, ChannelEvent<TEvent> kind, TEvent body)
        where TEvent : IMessage<TEvent> =>
        player.Server.Game.Run(realm =>
            realm.Channels.Post(
                Channels.AccountInbox(realm.Roster.AccountIds.Single()),
                new Wire.ServerChannelEvent
                {
                    ServiceType = (int)kind.ServiceType,
                    EventType = Convert.ToInt32(kind.EventType),
                    Event = body.ToByteString(),
                },
                App.ServerNow.AddDays(1)
            )
        );
}
