using Brask.Core.Events;

namespace Brask.Core.Services.Group;

// TODO: the publishers and the other listeners.
public sealed class GroupServiceModel
{
    public interface IGroupModelChanged : EventRegistry.IListener
    {
        void OnGroupModelChanged(GroupModel group);
    }
}
