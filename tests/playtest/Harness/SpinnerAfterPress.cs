using Brask.Core.Loading;

namespace Brask.Playtest;

/// <summary>
/// The spinner, from the frame of the next press for a few frames, as a request that has waited a second puts it up on
/// a busy machine: the press ends without a click.
/// </summary>
public sealed class SpinnerAfterPress : IDisposable
{
    private const int SpinnerFrames = 5;

    private bool _isPressed;
    private int _shownFor;

    public SpinnerAfterPress() => Engine.Stage.Current.On(FramePhase.Update, Update);

    private bool IsShown => _isPressed && _shownFor < SpinnerFrames;

    public void Dispose()
    {
        Engine.Stage.Current.Off(FramePhase.Update, Update);
        if (IsShown)
        {
            LoadingIcon.Hide(this);
        }
    }

    private void Update()
    {
        if (!_isPressed)
        {
            foreach (var input in Input.Events)
            {
                _isPressed |= input.Kind == InputEventKind.PointerDown;
            }
            if (_isPressed)
            {
                LoadingIcon.Show(this);
            }
        }
        else if (IsShown && ++_shownFor == SpinnerFrames)
        {
            LoadingIcon.Hide(this);
        }
    }
}
