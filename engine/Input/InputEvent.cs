namespace Brask.Engine;

/// <summary>One thing the player did. Positions are screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    /// <summary><see cref="Input.MouseId"/>, or the number of a finger.</summary>
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public Vector2 WheelDelta { get; init; }
    public Key Key { get; init; }
    public KeyModifiers Modifiers { get; init; }
    public string? Text { get; init; }

    public static InputEvent PointerDown(Vector2 position, int pointerId = Input.MouseId) =>
        new(InputEventKind.PointerDown) { Position = position, PointerId = pointerId };

    public static InputEvent PointerMove(Vector2 position, int pointerId = Input.MouseId) =>
        new(InputEventKind.PointerMove) { Position = position, PointerId = pointerId };

    public static InputEvent PointerUp(Vector2 position, int pointerId = Input.MouseId) =>
        new(InputEventKind.PointerUp) { Position = position, PointerId = pointerId };

    public static InputEvent Wheel(Vector2 position, Vector2 delta) =>
        new(InputEventKind.Wheel)
        {
            Position = position,
            WheelDelta = delta,
            PointerId = Input.MouseId,
        };

    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputEventKind.KeyDown) { Key = key, Modifiers = modifiers };

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputEventKind.Text) { Text = text };
}
