/*
 * Names a sort direction; None is zero, so an unset value means None.
 */
namespace Brask.Shared.Character;

public enum SortOrder
{
    None = 0,
    Descending = 1,
    Ascending = 2,
}
