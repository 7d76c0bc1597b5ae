namespace Brask.Engine;

/// <summary>Told when a pointer that went down on the node moves far enough to be no click any more.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Asked once the pointer has moved. A refusal passes the drag on to the next handler above.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    /// <summary>A pointer went down here and may start to drag: the moment for a rolling list to stop.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
