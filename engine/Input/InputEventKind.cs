namespace Brask.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,

    /// <summary>A key went down, or repeats while it is held.</summary>
    KeyDown,
    KeyUp,
    Text,
}
