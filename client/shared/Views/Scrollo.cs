namespace Brask.Shared.Views;

/// <summary>Passes the wheel events of its node on to handlers that sit elsewhere.</summary>
public sealed class Scrollo : Component, IWheelHandler
{
    public required IScrollHandler[] scrollHandlers;

    public void OnWheel(PointerEvent pointer)
    {
        foreach (var handler in scrollHandlers)
        {
            handler.OnScroll(pointer);
        }
    }
}
