/*
 * Judges a drag only when it ends, by the straight line from press to release, and passes its main
 * direction to the handler. A second finger seen at the start or during the drag spoils it until
 * the next one begins.
 */
using Brask.Core.Extensions;

namespace Brask.Shared.CustomUi.InputHelpers;

/// <summary>Reports drags of a single finger that cover a tenth of the screen's width.</summary>
public sealed class Swipo : Component, IDragHandler
{
    public required ISwipeHandler swipeHandler;

    private bool _isSwipeCorrect;

    /// <summary>
    /// Squared to match LengthSquared: on a screen 1000 wide a drag must cover 100, so this is
    /// 10000.
    /// </summary>
    private static float MinSwipeDistanceSquared => (Screen.Width * 0.1f).Sqr();

    /// <summary>
    /// A tie counts as vertical: (50, 50) gives Up.
    /// </summary>
    public static SwipeDirection GetSwipeDirection(Vector2 dragVector) =>
        MathF.Abs(dragVector.X) > MathF.Abs(dragVector.Y)
            ? (dragVector.X > 0 ? SwipeDirection.Right : SwipeDirection.Left)
            : (dragVector.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down);

    public void OnBeginDrag(PointerEvent pointer) => _isSwipeCorrect = Input.TouchCount < 2;

    public void OnDrag(PointerEvent pointer) => _isSwipeCorrect &= Input.TouchCount < 2;

    public void OnEndDrag(PointerEvent pointer)
    {
        var way = pointer.Position - pointer.PressPosition;
        if (_isSwipeCorrect && way.LengthSquared() >= MinSwipeDistanceSquared)
        {
            swipeHandler.OnSwipe(GetSwipeDirection(way));
        }
    }
}
