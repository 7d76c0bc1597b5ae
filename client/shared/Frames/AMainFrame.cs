using Brask.Shared.Audio;

namespace Brask.Shared.Frames;

/// <summary>A card, which passes everything on to its modules. It takes clicks only while it has a handler.</summary>
public abstract class AMainFrame<TModule> : UiComponent, IClickHandler, IPressHandler
    where TModule : AFrameModule
{
    public required IReadOnlyList<TModule> modules;
    public required Canvas canvas;
    public Track clickSound = Track.Button;

    private Action? _clickHandler;

    public bool IsHighlighted { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>Holds until the card is given other data.</summary>
    public void SetClickHandler(Action? action)
    {
        _clickHandler = action;
        canvas.ReceivesPointers = true;
    }

    public void SetClickSound(Track track) => clickSound = track;

    public void SetStrata(Strata strata) =>
        (canvas.OverridesSorting, canvas.SortOrder) = (strata != Strata.Off, (int)strata);

    public void Highlight(bool doHighlight)
    {
        IsHighlighted = doHighlight;
        modules.ForEach(module => module.Highlight(doHighlight));
    }

    public void Select(bool doSelect)
    {
        IsSelected = doSelect;
        modules.ForEach(module => module.Select(doSelect));
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (clickSound != Track.None)
        {
            AudioManager.Play(clickSound);
        }

        _clickHandler?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer) => modules.ForEach(module => module.OnHold(true));

    public void OnPointerUp(PointerEvent pointer) => modules.ForEach(module => module.OnHold(false));

    /// <summary>Forgets what the card's last use has set.</summary>
    protected void Reset()
    {
        SetStrata(Strata.Off);
        canvas.ReceivesPointers = false;
    }
}
