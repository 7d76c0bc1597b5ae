using Brask.Core.System;

namespace Brask.Views.CharPage;

/// <summary>One hold on the app's counted input lock, which any path may let go of and only the first one does.</summary>
internal sealed class InputLock
{
    private bool _isHeld = true;

    private InputLock() => App.SetInputActive(false);

    public static InputLock Take() => new();

    public void Release()
    {
        if (_isHeld)
        {
            _isHeld = false;
            App.SetInputActive(true);
        }
    }
}
