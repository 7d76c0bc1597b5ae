/*
 * Listens to the client's model events and keeps the newest model of each kind, so that a journey
 * can poll plain properties in its waits. Creating it registers it with the event registry, the
 * handlers then overwrite what is held, and disposing it ends the updates.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Chat;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.League;

namespace Brask.Playtest.Journeys;

/// <summary>The last client models of the group, the seasons and the chats.</summary>
internal sealed class HeardModels
    : IDisposable,
        GroupServiceModel.IGroupModelChanged,
        GroupServiceModel.IGroupChatModelChanged,
        GroupServiceModel.IMemberChatModelChanged,
        ChatServiceModel.IGlobalChatModelChanged,
        ChatServiceModel.IRegionalChatModelChanged,
        AuthServiceChannel.IInboxChanged,
        LeagueServiceModel.ILeagueModelChanged,
        DominationServiceModel.IDominationModelChanged,
        ConquestServiceModel.IConquestModelChanged,
        HolidayServiceModel.IHolidayModelChanged,
        HappeningServiceModel.IHappeningModelChanged
{
    /// <summary>
    /// The registry calls the handlers from here until Dispose, so an instance belongs in a using.
    /// </summary>
    public HeardModels() => EventRegistry.AddListener(this);

    /// <summary>
    /// Null until the first group model is heard, unlike the inbox, which starts out empty.
    /// </summary>
    public GroupModel Group { get; private set; } = null!;
    public InboxModel Inbox { get; private set; } = new();
    /// <summary>
    /// One entry for each event type, filled as models come in; indexing a type not heard of yet
    /// throws.
    /// </summary>
    public Dictionary<EventType, AEventModel> Seasons { get; } = [];
    /// <summary>
    /// Keyed by "group", "member", "global" and "regional", the names that the handlers below
    /// write; a key is missing until its first model.
    /// </summary>
    public Dictionary<string, IChatModel> Chats { get; } = [];

    public void Dispose() => EventRegistry.RemoveListener(this);

    public void OnGroupModelChanged(GroupModel group) => Group = group;

    public void OnInboxChanged(InboxModel inbox) => Inbox = inbox;

    public void OnGroupChatModelChanged(GroupChatModel chat) => Chats["group"] = chat;

    public void OnMemberChatModelChanged(MemberChatModel chat) => Chats["member"] = chat;

    public void OnChatGlobalChatModelChanged(GlobalChatModel chat) => Chats["global"] = chat;

    public void OnChatRegionalChatModelChanged(RegionalChatModel chat) => Chats["regional"] = chat;

    public void OnLeagueModelChanged(LeagueModel model) => Seasons[model.EventType] = model;

    public void OnDominationModelChanged(DominationModel model) => Seasons[model.EventType] = model;

    public void OnConquestModelChanged(ConquestModel model) => Seasons[model.EventType] = model;

    public void OnHolidayModelChanged(HolidayModel model) => Seasons[model.EventType] = model;

    public void OnHappeningModelChanged(HappeningModel model) => Seasons[model.EventType] = model;
}
