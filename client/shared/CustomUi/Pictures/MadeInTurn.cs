namespace Brask.Shared.CustomUi.Pictures;

/// <summary>
/// Leaves a picture that has still to be painted or filmed out of the first frame that shows its image, and shows it
/// from the next: a landscape or a figure takes longer to make than a frame lasts, and the screen around it need not
/// wait for it.
/// </summary>
public sealed class MadeInTurn : UiComponent
{
    public required Image image;

    private Sprite? _waiting;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (image.Sprite is { Texture.IsMadeWhenShown: true } sprite)
        {
            _waiting = sprite;
            image.Sprite = null;
            StartRoutine(ShowNextFrame());
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PutBack();
    }

    private IEnumerator<Wait> ShowNextFrame()
    {
        yield return Wait.Frame;
        PutBack();
    }

    private void PutBack()
    {
        // A picture that was set meanwhile stays.
        if (_waiting is { } sprite && image.Sprite is null)
        {
            image.Sprite = sprite;
        }
        _waiting = null;
    }
}
