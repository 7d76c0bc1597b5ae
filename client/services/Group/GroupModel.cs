namespace Brask.Core.Services.Group;

// TODO: the whole model.
public sealed class GroupModel
{
    public bool IsEmpty => true;
    public GroupWire.GroupProfile? Profile => null;
}
