using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>
/// What the player is doing in this frame. The window and the tests both <see cref="Post"/> events, which take effect,
/// in order, at the start of the next frame.
/// </summary>
public static class Input
{
    /// <summary>The pointer id of the mouse. Fingers count from 1, which leaves negative ids to mean "none".</summary>
    public const int MouseId = 0;

    private static readonly ConcurrentQueue<InputEvent> Queue = new();
    private static readonly List<InputEvent> FrameEvents = [];
    private static readonly List<Touch> HeldTouches = [];
    private static readonly HashSet<Key> HeldKeys = [];
    private static readonly HashSet<Key> PressedKeys = [];

    /// <summary>This frame's events in the order they happened, so a press and release within one frame shows both.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(FrameEvents);

    /// <summary>The pointers that are down, oldest first.</summary>
    public static IReadOnlyList<Touch> Touches => HeldTouches;

    public static int TouchCount => HeldTouches.Count;

    /// <summary>Where the mouse or a finger was last seen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Whether any pointer is down.</summary>
    public static bool IsPointerHeld => HeldTouches.Count > 0;

    /// <summary>Whether a pointer went down in this frame, even if it is up again.</summary>
    public static bool WasPointerPressed { get; private set; }

    /// <summary>Whether a pointer went up in this frame.</summary>
    public static bool WasPointerReleased { get; private set; }

    /// <summary>The notches the wheel turned in this frame.</summary>
    public static Vector2 WheelDelta { get; private set; }

    /// <summary>Set while a text field has the focus, so that the window turns key strokes into text.</summary>
    public static bool IsTextEntryActive { get; set; }

    public static bool IsKeyHeld(Key key) => HeldKeys.Contains(key);

    /// <summary>Whether the key went down in this frame. Repeats of a held key do not count.</summary>
    public static bool WasKeyPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>Hides this frame's press from <see cref="WasKeyPressed"/>: Escape in a text field is not also "back".</summary>
    public static void ConsumeKey(Key key) => PressedKeys.Remove(key);

    /// <summary>Queues an event for the next frame. Safe from any thread.</summary>
    public static void Post(InputEvent inputEvent) => Queue.Enqueue(inputEvent);

    /// <summary>Queues a press and a release of the mouse.</summary>
    public static void PostClick(Vector2 position)
    {
        Post(InputEvent.PointerDown(position));
        Post(InputEvent.PointerUp(position));
    }

    /// <summary>Queues a press and a release of a key.</summary>
    public static void PostKeyStroke(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Post(InputEvent.KeyDown(key, modifiers));
        Post(InputEvent.KeyUp(key));
    }

    internal static void BeginFrame()
    {
        ForgetFrame();
        while (Queue.TryDequeue(out var inputEvent))
        {
            FrameEvents.Add(inputEvent);
            Apply(inputEvent);
        }
    }

    internal static void Reset()
    {
        ForgetFrame();
        Queue.Clear();
        HeldTouches.Clear();
        HeldKeys.Clear();
        PointerPosition = default;
        IsTextEntryActive = false;
    }

    private static void ForgetFrame()
    {
        FrameEvents.Clear();
        PressedKeys.Clear();
        WasPointerPressed = false;
        WasPointerReleased = false;
        WheelDelta = default;
    }

    private static void Apply(in InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp:
                ApplyPointer(inputEvent);
                break;
            case InputEventKind.Wheel:
                PointerPosition = inputEvent.Position;
                WheelDelta += inputEvent.WheelDelta;
                break;
            case InputEventKind.KeyDown when HeldKeys.Add(inputEvent.Key):
                PressedKeys.Add(inputEvent.Key);
                break;
            case InputEventKind.KeyUp:
                HeldKeys.Remove(inputEvent.Key);
                break;
        }
    }

    private static void ApplyPointer(in InputEvent inputEvent)
    {
        var touch = new Touch(inputEvent.PointerId, inputEvent.Position);
        var index = IndexOfTouch(inputEvent.PointerId);
        PointerPosition = inputEvent.Position;
        WasPointerPressed |= inputEvent.Kind == InputEventKind.PointerDown;
        WasPointerReleased |= inputEvent.Kind == InputEventKind.PointerUp;

        if (index < 0)
        {
            if (inputEvent.Kind == InputEventKind.PointerDown)
            {
                HeldTouches.Add(touch);
            }
        }
        else if (inputEvent.Kind == InputEventKind.PointerUp)
        {
            HeldTouches.RemoveAt(index);
        }
        else
        {
            HeldTouches[index] = touch;
        }
    }

    private static int IndexOfTouch(int pointerId)
    {
        for (var index = 0; index < HeldTouches.Count; index++)
        {
            if (HeldTouches[index].PointerId == pointerId)
            {
                return index;
            }
        }
        return -1;
    }
}
