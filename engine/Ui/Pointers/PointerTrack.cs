/*
 * Keeps one pointer's state between input events and tells the nodes' handlers what changed.
 * MoveTo must run before Press or Release, which read the hit that it stores; while the pointer is
 * down it also starts or continues a drag. Press picks the nodes for press, click and drag.
 * Release and Cancel both end them, but only Release can click.
 */
namespace Brask.Engine;

/// <summary>Follows one pointer, and turns what it does into hover, press, click and drag events.</summary>
internal sealed class PointerTrack(int id)
{
    // In design units, so that a shaky click is forgiven equally at any window size.
    private const float DragThreshold = 12;

    /// <summary>
    /// Outermost first, so that exits run from the inside out and entries from the outside in.
    /// </summary>
    private readonly List<Node> _hovered = [];
    private Node? _pressed;
    private Node? _clickable;

    public PointerEvent Event { get; } = new(id);

    public void MoveTo(Vector2 position, PointerHit? hit)
    {
        Event.Delta = position - Event.Position;
        Event.Position = position;
        Hover(hit);
        if (Event.IsDown && Event.Delta != Vector2.Zero)
        {
            Drag();
        }
    }

    public void Hover(PointerHit? hit)
    {
        Event.Hit = hit;
        // Moving between two rows of one parent pops the first row only, since the parent also
        // contains the second. A null hit pops every node.
        while (_hovered.Count > 0 && hit?.Node.IsWithin(_hovered[^1]) != true)
        {
            var left = _hovered[^1];
            _hovered.RemoveAt(_hovered.Count - 1);
            left.Send<IHoverHandler>(Event, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        Enter(hit?.Node);
    }

    public void Press()
    {
        var node = Event.Hit?.Node;
        Event.IsDown = true;
        Event.WasReleased = false;
        Event.PressPosition = Event.Position;
        Event.PressHit = Event.Hit;
        Event.DragTarget = node.NearestHandling<IDragHandler>();
        _clickable = node.NearestHandling<IClickHandler>();
        _pressed = node.NearestHandling<IPressHandler>();
        _pressed.Send<IPressHandler>(Event, static (handler, pointer) => handler.OnPointerDown(pointer));
        // Drag handlers further up are told too, since BeginDrag may pass the drag on to one of
        // them.
        for (var each = Event.DragTarget; each is not null; each = each.Parent.NearestHandling<IDragHandler>())
        {
            each.Send<IDragHandler>(Event, static (handler, pointer) => handler.OnDragPossible(pointer));
        }
    }

    public void Release()
    {
        // Compared before Cancel clears _clickable. The pointer may have wandered, as long as it
        // is back over the same click handler's node.
        var clicked = _clickable == Event.Hit?.Node.NearestHandling<IClickHandler>() ? _clickable : null;
        // Set before Cancel, so that OnPointerUp and OnEndDrag can tell a release from a press cut
        // short.
        Event.WasReleased = true;
        Cancel();
        clicked.Send<IClickHandler>(Event, static (handler, pointer) => handler.OnPointerClick(pointer));
    }

    /// <summary>Ends the press and the drag, if there are any, without a click.</summary>
    public void Cancel()
    {
        Event.IsDown = false;
        _clickable = null;
        EndPress();
        if (Event.IsDragging)
        {
            Event.DragTarget.Send<IDragHandler>(Event, static (handler, pointer) => handler.OnEndDrag(pointer));
        }

        Event.IsDragging = false;
        Event.DragTarget = null;
    }

    private void Enter(Node? node)
    {
        if (node is not null && !_hovered.Contains(node))
        {
            Enter(node.Parent);
            _hovered.Add(node);
            node.Send<IHoverHandler>(Event, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void Drag()
    {
        if (!Event.IsDragging && Event.DragTarget is not null)
        {
            // At a scale factor of 2 the pointer must get 24 pixels from the press. Once a drag
            // has begun this is not tested again, so moving back does not end it.
            if (Vector2.Distance(Event.Position, Event.PressPosition) < DragThreshold * Canvas.ScaleFactor)
            {
                return;
            }

            BeginDrag();
        }

        Event.DragTarget.Send<IDragHandler>(Event, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void BeginDrag()
    {
        // If all refuse, the nearest handler's node gets the drag after all.
        Event.DragTarget = FirstToAccept(Event.DragTarget) ?? Event.DragTarget;
        Event.IsDragging = true;
        _clickable = null;
        // A press on the drag's own node lasts until the release; on another node it ends here.
        if (_pressed != Event.DragTarget)
        {
            EndPress();
        }

        Event.DragTarget.Send<IDragHandler>(Event, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private Node? FirstToAccept(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is { IsRunning: true } and IDragHandler handler && handler.AcceptsDrag(Event))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private void EndPress()
    {
        var pressed = _pressed;
        // Cleared before sending, so that a later Cancel does not repeat OnPointerUp.
        _pressed = null;
        pressed.Send<IPressHandler>(Event, static (handler, pointer) => handler.OnPointerUp(pointer));
    }
}
