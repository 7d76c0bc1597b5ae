/*
 * Holds the publishers through which group data reaches its listeners. Two of them decode server
 * models, the constants and the player's group; GroupModelPublisher listens for both and combines
 * them with the account into a GroupModel. The two chat publishers turn histories into chat
 * models. Each nested interface is the callback by which one of these publishers reports.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Services.Group;

public sealed class GroupServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnGroupConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IGroupServerModelChanged : EventRegistry.IListener
    {
        void OnGroupServerModelChanged(GroupServerModel group);
    }

    public interface IGroupModelChanged : EventRegistry.IListener
    {
        void OnGroupModelChanged(GroupModel group);
    }

    public interface IGroupChatModelChanged : EventRegistry.IListener
    {
        void OnGroupChatModelChanged(GroupChatModel groupChat);
    }

    public interface IMemberChatModelChanged : EventRegistry.IListener
    {
        void OnMemberChatModelChanged(MemberChatModel memberChat);
    }

    /// <summary>
    /// Initialisers run from top to bottom, so this publisher is created before the server-model
    /// publishers that feed it.
    /// </summary>
    public GroupModelPublisher GroupModelPublisher { get; } = new();

    public GroupChatModelPublisher GroupChatModelPublisher { get; } = new();

    public MemberChatModelPublisher MemberChatModelPublisher { get; } = new();

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; } =
        new(
            GameWire.ServiceType.Group,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnGroupConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<GroupServerModel, IGroupServerModelChanged> GroupPublisher { get; } =
        new(
            GameWire.ServiceType.Group,
            ModelType.ModelGroup,
            GroupServerModel.Parser,
            ModelAuth.Required,
            AttachMembers,
            (listener, model) => listener.OnGroupServerModelChanged(model)
        );

    /// <summary>
    /// Covers the constants and the group only. A GroupModel needs the account as well, so this
    /// promise alone does not mean that one has been published.
    /// </summary>
    public Promise Ready() => Promise.All(ConstantsPublisher.Ready(), GroupPublisher.Ready());

    /// <summary>
    /// Writes the cards into the members in place, then maps back to the same group object for the
    /// publisher to pass on.
    /// </summary>
    private static Promise<GroupServerModel> AttachMembers(GroupServerModel group) =>
        ServiceRegistry
            .Profile.AttachProfiles(group.Members, member => member.AccountId, (member, card) => member.Profile = card)
            .Map(() => group);
}
