/*
 * Receives the direction of a swipe when Swipo accepts a finished drag.
 */
namespace Brask.Shared.CustomUi.InputHelpers;

public interface ISwipeHandler
{
    void OnSwipe(SwipeDirection direction);
}
