using Brask.Core.Events;

namespace Brask.Core.Services.Publisher;

/// <summary>Keeps open the one channel that belongs to an account, a device or a group, as that changes.</summary>
/// <param name="open">Opens the channel of an id.</param>
public sealed class FollowedChannel(Func<string, EventRegistry.IDestroyablePublisher> open)
{
    private EventRegistry.IDestroyablePublisher? _publisher;

    /// <summary>Null while no channel is open.</summary>
    public string? Id { get; private set; }

    /// <summary>Moves to the channel of another id, or with null to none. The same id keeps its subscription.</summary>
    public void Follow(string? id)
    {
        if (id == Id)
        {
            return;
        }
        _publisher?.Destroy();
        Id = id;
        _publisher = id is null ? null : open(id);
    }
}
