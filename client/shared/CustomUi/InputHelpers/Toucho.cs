using Brask.Core.System;

namespace Brask.Shared.CustomUi.InputHelpers;

/// <summary>Reports a finger that goes down on its node or slides onto it.</summary>
public sealed class Toucho : Component, IPressHandler, IHoverHandler
{
    public event Action? Touch;

    public void OnPointerDown(PointerEvent pointer) => RaiseTouch();

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (pointer.IsDown)
        {
            RaiseTouch();
        }
    }

    private void RaiseTouch()
    {
        if (App.IsInputEnabled)
        {
            Touch?.Invoke();
        }
    }
}
