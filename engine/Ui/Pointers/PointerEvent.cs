namespace Brask.Engine;

/// <summary>
/// The state of one pointer. The same object comes with each of that pointer's events, so a handler may keep it.
/// Positions are screen pixels from the bottom left.
/// </summary>
public sealed class PointerEvent(int id)
{
    public int Id => id;

    public Vector2 Position { get; set; }

    /// <summary>The movement since the pointer's previous event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The notches that the wheel turned; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether the player let go. A press that ends without this was taken by a drag or cut short, and is no tap.</summary>
    public bool WasReleased { get; internal set; }

    /// <summary>What the pointer is over now.</summary>
    public PointerHit? Hit { get; internal set; }

    /// <summary>What the pointer last went down on.</summary>
    public PointerHit? PressHit { get; internal set; }

    public Camera? PressCamera => PressHit?.Camera;

    /// <summary>The node that receives the drag. Clearing it cancels the drag, without an end event.</summary>
    public Node? DragTarget { get; set; }

    public override string ToString() => $"pointer {Id} at {Position}";
}
