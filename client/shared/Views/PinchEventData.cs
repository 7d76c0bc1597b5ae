/*
 * Derives a pinch's centre and finger distance from two pointer events, reading their positions
 * anew on each call.
 */
using Brask.Core.System;

namespace Brask.Shared.Views;

/// <summary>The two fingers of a pinch, in screen pixels.</summary>
public sealed class PinchEventData
{
    private readonly PointerEvent _p1;
    private readonly PointerEvent _p2;

    public PinchEventData(PointerEvent p1, PointerEvent p2)
    {
        (_p1, _p2) = (p1, p2);
        // Equal positions are only logged: the object is still built, and Delta then gives 0.
        if (p1.Position == p2.Position)
        {
            Log.Warning($"PinchEventData() w/ same positions ({p1}, {p2})");
        }
    }

    public Vector2 AvgPosition() => (_p1.Position + _p2.Position) / 2;

    /// <summary>
    /// Fingers 30 pixels apart across and 40 down give 2500 here and 50 from Delta.
    /// </summary>
    public float SqrDelta() => Vector2.DistanceSquared(_p1.Position, _p2.Position);

    public float Delta() => MathF.Sqrt(SqrDelta());
}
