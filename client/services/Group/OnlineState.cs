/*
 * Has the same names and numbers as GroupModel.OnlineState, but is a separate type.
 */
namespace Brask.Core.Services.Group;

public enum OnlineState
{
    Unavailable = 0,
    Offline = 1,
    Online = 2,
}
