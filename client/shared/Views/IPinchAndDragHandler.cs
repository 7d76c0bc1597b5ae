namespace Brask.Shared.Views;

/// <summary>Takes the gestures of a <see cref="Pincho"/>. Clearing a pointer's drag target cancels its drag.</summary>
public interface IPinchAndDragHandler
{
    void OnBeginPinch(PinchEventData pinch);

    void OnPinch(PinchEventData pinch);

    void OnEndPinch(PinchEventData pinch);

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
