namespace Brask.Core.Services.Group;

// TODO: the whole model.
public sealed class GroupModel
{
    public bool IsEmpty => true;
    public GroupWire.GroupProfile? Profile => null;

    public OnlineState GetOnlineState(GroupWire.GroupServerModel.Types.Member member) => OnlineState.Unavailable;

    public enum OnlineState
    {
        Unavailable,
        Offline,
        Online,
    }
}
