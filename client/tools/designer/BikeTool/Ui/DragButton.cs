using Brask.Core.Events;

namespace Brask.DesignerTools.BikeTool.Ui;

/// <summary>An area over the bike tool's preview: dragging it moves the preview, the wheel zooms it.</summary>
public sealed class DragButton : EventListener, IDragHandler, IWheelHandler
{
    private Action<Vector2>? _dragCallback;
    private Action<Vector2>? _zoomCallback;
    private Vector2 _dragPosCurrent;

    /// <summary>Both are needed before the area is used.</summary>
    public void SetCallback(Action<Vector2> dragCallback, Action<Vector2> zoomCallback) =>
        (_dragCallback, _zoomCallback) = (dragCallback, zoomCallback);

    public void OnBeginDrag(PointerEvent pointer) => _dragPosCurrent = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        var position = pointer.Position;
        _dragCallback!(position - _dragPosCurrent);
        _dragPosCurrent = position;
    }

    public void OnWheel(PointerEvent pointer) => _zoomCallback!(pointer.Wheel);
}
