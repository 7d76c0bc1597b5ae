using Brask.Core.System;

namespace Brask.Shared.Views;

/// <summary>Tells drags of one finger from pinches of two, and hands both to one handler. A third finger is ignored.</summary>
public sealed class Pincho : Component, IDragHandler
{
    public required IPinchAndDragHandler PinchAndDragHandler;

    // The engine reuses a pointer's event for its later drags, so a finger is forgotten as soon as it lifts.
    private PointerEvent? _p1;
    private PointerEvent? _p2;

    private bool IsPinching => _p2 is not null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_p1 is null)
        {
            _p1 = pointer;
            PinchAndDragHandler.OnBeginDrag(pointer);
        }
        else if (_p2 is null)
        {
            _p2 = pointer;
            PinchAndDragHandler.OnEndDrag(_p1);
            PinchAndDragHandler.OnBeginPinch(new PinchEventData(_p1, _p2));
        }
        MaybeFireEndDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsPinching)
        {
            PinchAndDragHandler.OnDrag(pointer);
        }
        else if (IsTracked(pointer))
        {
            PinchAndDragHandler.OnPinch(new PinchEventData(_p1!, _p2!));
        }

        MaybeFireEndDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsPinching)
        {
            _p1 = pointer.Id == _p1?.Id ? null : _p1;
            PinchAndDragHandler.OnEndDrag(pointer);
        }
        else if (IsTracked(pointer))
        {
            FireEndPinch(pointer.Id == _p1!.Id ? _p2! : _p1);
        }
    }

    public void CancelAllInput()
    {
        while (_p1 is { } pointer)
        {
            pointer.DragTarget = null;
            OnEndDrag(pointer);
        }
    }

    protected override void OnEnabled() => App.OnPause += CancelAllInput;

    protected override void OnDisabled()
    {
        App.OnPause -= CancelAllInput;
        CancelAllInput();
    }

    // A handler may also cancel from its own update, and the engine sends nothing more for a cancelled drag.
    protected override void OnLateStep()
    {
        if (_p1 is not null)
        {
            MaybeFireEndDrag(_p1);
        }
    }

    private bool IsTracked(PointerEvent pointer) => pointer.Id == _p1?.Id || pointer.Id == _p2?.Id;

    private void MaybeFireEndDrag(PointerEvent pointer)
    {
        var (first, second) = IsPinching ? (_p1, _p2) : (pointer, null);
        if (first is { DragTarget: null })
        {
            OnEndDrag(first);
        }

        if (second is { DragTarget: null })
        {
            OnEndDrag(second);
        }
    }

    /// <summary>The finger that stays down goes on as a drag.</summary>
    private void FireEndPinch(PointerEvent otherData)
    {
        var pinch = new PinchEventData(_p1!, _p2!);
        (_p1, _p2) = (otherData, null);
        PinchAndDragHandler.OnEndPinch(pinch);
        PinchAndDragHandler.OnBeginDrag(otherData);
    }
}
