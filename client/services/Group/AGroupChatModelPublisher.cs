/*
 * Publishes a new chat model whenever the group changes or new history comes in.
 * OnGroupModelChanged picks the channel to follow by asking the subclass's IsOpenIn, and
 * TakeHistory receives the messages from the subclass. Both keep their part in a field, so that
 * each can build the model with the other's latest value.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Group;

/// <summary>Keeps a chat's channel open for as long as the player's group and rank allow it.</summary>
public abstract class AGroupChatModelPublisher<TModel, TListener>(
    Func<string, EventRegistry.IDestroyablePublisher> openChannel,
    Action<TListener, TModel> invoker
) : AModelPublisher<TModel, TListener>(invoker), GroupServiceModel.IGroupModelChanged
    where TModel : AGroupChatModel
    where TListener : class, EventRegistry.IListener
{
    private readonly FollowedChannel _channel = new(openChannel);
    private ChatWire.ChatMessage[] _history = [];
    private GroupModel? _group;

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        var wanted = IsOpenIn(group) ? group.GroupId : null;
        // A change that leaves the id the same, such as a new rank that still allows the chat,
        // keeps channel and history. A chat that closes has the id null.
        if (wanted != _channel.Id)
        {
            // Emptied before Follow, so that the old group's messages do not reach the new model
            // and a history delivered during Follow is not wiped.
            _history = [];
            _channel.Follow(wanted);
        }
        Publish(CreateModel(group, _history));
    }

    protected void TakeHistory(ChatWire.ChatMessage[] history)
    {
        _history = history;
        Publish(CreateModel(_group, history));
    }

    protected abstract bool IsOpenIn(GroupModel group);

    /// <summary>
    /// The group is null if history arrives before the first group model.
    /// </summary>
    protected abstract TModel CreateModel(GroupModel? group, ChatWire.ChatMessage[] history);
}
