/*
 * Checks that the group chat opens and closes its channel along with the group model, and that a
 * pushed group is published once. Chat derives from the real publisher and supplies it with
 * Channel objects, which log openings in _opened and closings in _closed instead of reaching a
 * server. Feeding it group models and then comparing the two logs with Last shows which channel is
 * live and what history is left.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using GroupRankType = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Seasons;

public class GroupChatTests : SeasonTest
{
    private readonly List<string> _opened = [];
    private readonly List<string> _closed = [];

    [Fact]
    public void A_chat_follows_the_group_at_once_and_only_while_the_rank_may_read_it()
    {
        var chat = new Chat(this);

        chat.OnGroupModelChanged(Group("first", GroupRankType.Member));
        // Gives the chat some history, so the next model for the same group can show that it
        // survives and the move to another group that it does not.
        chat.Hear([new() { Message = "hi" }]);
        chat.OnGroupModelChanged(Group("first", GroupRankType.Member));
        Assert.Equal(["first"], _opened);
        Assert.Single(chat.Last!.History);

        // Moving straight to another group, with no model without one in between.
        chat.OnGroupModelChanged(Group("second", GroupRankType.Member));
        Assert.Equal(["first", "second"], _opened);
        Assert.Equal(["first"], _closed);
        Assert.Empty(chat.Last!.History);

        // The group stays the same and only the rank drops. That alone must close the channel.
        chat.OnGroupModelChanged(Group("second", GroupRankType.Hangaround));
        Assert.Equal(["first", "second"], _closed);
        Assert.False(chat.Last.CanSendChatMessage);
    }

    [Fact]
    public void A_pushed_group_is_published_once_since_its_members_arrive_with_their_cards()
    {
        var published = new List<GroupModel>();
        var publisher = new GroupModelPublisher();
        var listener = new GroupListener(published.Add);
        EventRegistry.AddListener(listener);
        // The constants and the account come first, because a group model is built from them
        // together with the server's group.
        publisher.OnGroupConstantsServerModelChanged(new());
        publisher.OnAuthAccountServerModelChanged(Me);
        var group = new GroupWire.GroupServerModel { GroupId = "first" };

        publisher.OnGroupServerModelChanged(group);
        // The same group is pushed again without a change, and the listener must still have heard
        // just one model.
        publisher.OnGroupServerModelChanged(group);

        Assert.Equal("first", Assert.Single(published).GroupId);
        // The registry is static, so a listener left in it would go on hearing models from later
        // tests.
        EventRegistry.RemoveListener(listener);
    }

    // Members may chat; hangarounds may not.
    private static GroupModel Group(string groupId, GroupRankType rank)
    {
        // Both ranks have an entry, but Hangaround's permissions are empty, so Chat stays false.
        var con = new GroupWire.ConstantsServerModel();
        con.Ranks[(int)GroupRankType.Member] = new() { Permissions = new() { Chat = true } };
        con.Ranks[(int)GroupRankType.Hangaround] = new() { Permissions = new() };
        return new(
            con,
            new()
            {
                GroupId = groupId,
                Members =
                {
                    new GroupWire.GroupServerModel.Types.Member { AccountId = "me", Rank = rank },
                },
            },
            Me
        );
    }

    /// <summary>
    /// The test instance comes in as a constructor parameter because the delegates are passed to
    /// the base constructor, where members of the new object cannot be used yet.
    /// </summary>
    private sealed class Chat(GroupChatTests test)
        : AGroupChatModelPublisher<GroupChatModel, GroupServiceModel.IGroupChatModelChanged>(
            groupId =>
            {
                test._opened.Add(groupId);
                return new Channel(() => test._closed.Add(groupId));
            },
            (_, _) => { }
        )
    {
        // The newest model built. CreateModel sets it, so it is null until the base class first
        // builds one.
        public GroupChatModel? Last { get; private set; }

        public void Hear(ChatWire.ChatMessage[] history) => TakeHistory(history);

        // Uses the model's own rule, so the test covers the actual permission check and not a copy
        // of it.
        protected override bool IsOpenIn(GroupModel group) => GroupChatModel.IsOpenIn(group);

        protected override GroupChatModel CreateModel(GroupModel? group, ChatWire.ChatMessage[] history) =>
            Last = new(group, history);
    }

    /// <summary>
    /// Ignores listeners, since the tests only need to know when the publisher destroys its
    /// channel.
    /// </summary>
    private sealed class Channel(Action destroyed) : EventRegistry.IDestroyablePublisher
    {
        public void AddListener(EventRegistry.IListener listener) { }

        public void RemoveListener(EventRegistry.IListener listener) { }

        public void Destroy() => destroyed();
    }

    private sealed class GroupListener(Action<GroupModel> heard) : GroupServiceModel.IGroupModelChanged
    {
        public void OnGroupModelChanged(GroupModel group) => heard(group);
    }
}
