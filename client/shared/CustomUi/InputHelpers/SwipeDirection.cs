/*
 * Names the four directions to which Swipo reduces a drag.
 */
namespace Brask.Shared.CustomUi.InputHelpers;

public enum SwipeDirection
{
    Up,
    Down,
    Left,
    Right,
}
