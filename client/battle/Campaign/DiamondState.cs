/*
 * Places a chapter before, at or after the player's current one.
 */
namespace Brask.Views.Campaign;

public enum DiamondState
{
    Current = 0,
    Finished = 1,
    Locked = 2,
}
