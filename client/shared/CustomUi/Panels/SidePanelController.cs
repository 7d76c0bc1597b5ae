using Brask.Core.Extensions;
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi;

/// <summary>Slides a panel in from the right edge. Each promise ends with its slide, or when another one replaces it.</summary>
public sealed class SidePanelController : UiComponent
{
    public required SidePanelTransitions transitions;

    /// <summary>How far the panel comes in, as a share of its parent's width.</summary>
    public float sidePanelPercentage = SidePanelTransitions.PanelShare;
    public bool shouldMinimizeMainPanel;

    private Routine? _sliding;
    private Promise _promise = Promise.Resolved();

    public bool IsPanelOpen { get; private set; }

    private ATransition Slide => transitions.SlideSidePanel(sidePanelPercentage, shouldMinimizeMainPanel);

    public Promise OpenSidePanel() => ShowSidePanel(true);

    public Promise CloseSidePanel() => ShowSidePanel(false);

    public void OpenSidePanelImmediately() => ShowSidePanelImmediately(true);

    public void CloseSidePanelImmediately() => ShowSidePanelImmediately(false);

    public Promise ShowSidePanel(bool open)
    {
        if (open == IsPanelOpen)
        {
            return _promise;
        }

        if (!IsRunning)
        {
            // No routine runs on a hidden panel, and its promise would never end.
            ShowSidePanelImmediately(open);
            return _promise;
        }

        IsPanelOpen = open;
        _sliding?.Stop();
        var (replaced, promise) = (_promise, _promise = new Promise());
        _sliding = StartRoutine(Play(open, promise));
        replaced.ResolvePending();
        return promise;
    }

    public void ShowSidePanelImmediately(bool open)
    {
        IsPanelOpen = open;
        _sliding?.Stop();
        Slide.End(reverted: !open);
        _promise.ResolvePending();
    }

    protected override void OnCreated() => ShowSidePanelImmediately(IsPanelOpen);

    protected override void OnDisabled() => ShowSidePanelImmediately(IsPanelOpen);

    private IEnumerator<Wait> Play(bool open, Promise promise)
    {
        AudioManager.Play(open ? Track.SideMenuOpen : Track.SideMenuClose);
        yield return Wait.For(Slide.Play(reverted: !open));
        promise.Resolve();
    }
}
