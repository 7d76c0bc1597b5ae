/*
 * Moves the player between groups directly on the server and watches through the heard client
 * models whether chat, group and inbox follow. Each step changes the server's realm in one run and
 * then waits for the client, since the news arrives later. The steps build on each other: a
 * message in the old group, the move, then the dismissal. A last check covers the cards that group
 * records carry.
 */
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Server.Framework;
using Brask.Server.Groups;

namespace Brask.Playtest.Journeys;

/// <summary>The chats and the inbox follow a player who is moved straight from one group into another, and then out.</summary>
public sealed class GroupChange() : Journey("group-change")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        ServicesReady.WaitFor(player);
        // Its group is read on the next line without a wait, so the services have to be ready
        // first.
        using var models = new HeardModels();
        var me = models.Group.Members.Single(member => member.Profile.IsPlayer).AccountId;
        var (oldGroup, newGroup) = (models.Group.GroupId, "");

        // Gives the old chat one message, so that the move has something to clear away.
        player.Server.Game.Run(realm => Say(realm, oldGroup, writer: me));
        player.WaitUntil(() =>
            models.Chats["group"].History is [{ Writer.IsPlayer: true, GroupProfile.IsPlayerGroup: true }]
        );

        player.Server.Game.Run(realm =>
        {
            var groups = realm.Get<GroupDirectory>();
            // Any group but the player's own will do; the one with the fewest members is taken.
            var smallest = groups
                .Ids.Where(id => id != oldGroup)
                .Select(id => groups.Find(id)!)
                .MinBy(group => group.Members.Count)!;
            groups.Dismiss(me);
            groups.Admit(smallest, me, GroupWire.GroupRankType.Member, realm.Clock.Now);
            newGroup = smallest.GroupId;
            Say(realm, newGroup, writer: "");
            Say(realm, newGroup, smallest.Members[0].AccountId);
        });
        // The pattern allows exactly these two messages in this order, so one left over from the
        // old group keeps it from matching.
        player.WaitUntil(() =>
            models.Chats["group"].History
                is [
                    { Writer.Name: "Lost rider", GroupProfile: null },
                    { Writer.IsPlayer: false, GroupProfile.IsPlayerGroup: true },
                ]
        );

        player.Server.Game.Run(realm =>
        {
            realm.Get<GroupDirectory>().Dismiss(me);
            var news = new Wire.ServerChannelEvent
            {
                ServiceType = (int)GameWire.ServiceType.Group,
                EventType = (int)GroupWire.ServerEventType.NewHangaroundEvent,
            };
            // Posted after the dismissal to the account's own inbox, which must still reach a
            // player without a group.
            realm.Channels.Post(Channels.AccountInbox(me), news, realm.Clock.Now.AddDays(1));
        });
        player.WaitUntil(() => models.Group.IsEmpty && models.Inbox.Has(GroupChannelEvents.NewHangaround));
        // Out of the group, the chat model remains but is empty and takes no messages.
        player.Check(models.Chats["group"] is { History: [], CanSendChatMessage: false });
        CheckThatTheRecordOfADeletedGroupKeepsACard(player);
    }

    private static void Say(Realm realm, string groupId, string writer) =>
        realm.Channels.Post(
            GroupChannels.Chat + groupId,
            new ChatWire.ChatMessage { WriterAccountId = writer, Message = "Ride on" }
        );

    /// <summary>
    /// Attaches cards to a hand-made ranking entry first, then checks a page of the real ranking.
    /// </summary>
    private static void CheckThatTheRecordOfADeletedGroupKeepsACard(Player player)
    {
        ConquestWire.OverallRankingEntry[] ranks = [new() { GroupId = Guid.Empty.ToString() }];
        ServiceRegistry
            .Group.AttachGroupProfiles(ranks, entry => entry.GroupId, (entry, card) => entry.GroupProfile = card)
            .Done();
        // The card is filled in by a callback, hence the wait.
        player.WaitUntil(() => ranks[0].GroupProfile?.Name == "Disbanded club");

        // The page must fill its limit of 5, and each entry must hold the card of its own group
        // id, so mixed-up cards fail.
        var page = ServiceRegistry.Conquest.GetOverallRanking(limit: 5, offset: 0);
        player.WaitUntil(() => !page.IsPending);
        player.Check(
            page.Value.Ranks.Count == 5 && page.Value.Ranks.All(entry => entry.GroupProfile.GroupId == entry.GroupId)
        );
    }
}
