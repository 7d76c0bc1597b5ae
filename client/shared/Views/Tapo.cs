namespace Brask.Shared.Views;

/// <summary>Reports presses that are short and stay in place, on a surface that is also dragged.</summary>
public sealed class Tapo : Component, IPressHandler
{
    /// <summary>In inches.</summary>
    private const float TapRadiusMax = 0.3f;
    private const float TapDurationMax = 0.2f;
    private const float FallbackDpi = 224;

    public required ITapHandler[] tapHandlers;

    private readonly Dictionary<int, (float Time, Vector2 Position)> _currentTouches = [];

    private static float ScreenDpi => Screen.Dpi > 0 ? Screen.Dpi : FallbackDpi;

    public void OnPointerDown(PointerEvent pointer) => _currentTouches[pointer.Id] = (Time.Now, pointer.Position);

    public void OnPointerUp(PointerEvent pointer)
    {
        // A press that a list takes over for its drag also ends here, with the finger still down.
        if (
            _currentTouches.Remove(pointer.Id, out var touch)
            && !pointer.IsDown
            && Time.Now <= touch.Time + TapDurationMax
            && Vector2.Distance(touch.Position, pointer.Position) < ScreenDpi * TapRadiusMax
        )
        {
            foreach (var handler in tapHandlers)
            {
                handler.OnTap(pointer);
            }
        }
    }
}
