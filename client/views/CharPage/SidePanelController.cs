using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage;

/// <summary>
/// The panel over the right third of the page, with the weapon inventory or the trait overview. Asking for what it
/// shows closes it, asking for the other content switches to that.
/// </summary>
public sealed class SidePanelController : UiComponent
{
    public required CharPageTransitions transitions;
    public required Node weaponSideContentGo;
    public required Node traitsSideContentGo;
    public required ModularButton closeButton;

    private ContentType _currentContentType;
    private bool _isPanelOpen;
    private bool _isPanelMoving;
    private Routine? _panelRoutine;

    public ContentType CurrentContentType => _currentContentType;

    /// <summary>Raised with the content that has just become visible, or <see cref="ContentType.Closed"/>.</summary>
    public event Action<ContentType>? ContentShown;

    public bool IsPanelOpen => _isPanelOpen;

    /// <summary>The content that a toggle leaves, and whether it is to be shown.</summary>
    public static (ContentType Current, bool Show) Toggled(ContentType current, ContentType asked)
    {
        var same = asked == current;
        var show = !same && asked != ContentType.Closed;
        return (show ? asked : ContentType.Closed, show);
    }

    /// <returns>Whether the content asked for is now being shown; during a move, whether it is the current one.</returns>
    public bool ToggleSidePanel(ContentType contentType)
    {
        if (_isPanelMoving)
        {
            return contentType == _currentContentType;
        }

        (_currentContentType, var show) = Toggled(_currentContentType, contentType);
        _panelRoutine = StartRoutine(ShowPanel(show));
        return show;
    }

    public bool ToggleWeaponPanel() => ToggleSidePanel(ContentType.Weapon);

    public bool ToggleTraitsPanel() => ToggleSidePanel(ContentType.Traits);

    public void ShowPanelInstant(ContentType content)
    {
        if (content == _currentContentType && !_isPanelMoving)
        {
            return;
        }

        _panelRoutine?.Stop();
        _panelRoutine = null;
        _currentContentType = content;
        _isPanelMoving = false;
        _isPanelOpen = content != ContentType.Closed;
        closeButton.Node.SetActive(_isPanelOpen);
        transitions.OpenSidePanel().End(reverted: !_isPanelOpen);
        ToggleContent();
    }

    public void ShowTraitPanelInstant() => ShowPanelInstant(ContentType.Traits);

    public void ToggleContent()
    {
        weaponSideContentGo.SetActive(_currentContentType == ContentType.Weapon);
        traitsSideContentGo.SetActive(_currentContentType == ContentType.Traits);
        ContentShown?.Invoke(_currentContentType);
    }

    // Closed from creation on: a reveal on the first showing displaces the same controls before the first frame.
    protected override void OnCreated()
    {
        closeButton.SetCallback(() => ToggleSidePanel(ContentType.Closed));
        _currentContentType = ContentType.Closed;
        closeButton.Node.SetActive(false);
        transitions.OpenSidePanel().Begin();
        ToggleContent();
    }

    protected override void OnDisabled() => ShowPanelInstant(ContentType.Closed);

    private IEnumerator<Wait> ShowPanel(bool show)
    {
        if (_isPanelMoving)
        {
            yield break;
        }

        _isPanelMoving = true;
        if (show && !_isPanelOpen)
        {
            ToggleContent();
            yield return Wait.For(transitions.OpenSidePanel().Play());
        }
        else if (show)
        {
            ToggleContent();
        }
        else if (_isPanelOpen)
        {
            yield return Wait.For(transitions.OpenSidePanel().PlayReverse());
            ToggleContent();
        }
        else
        {
            ToggleContent();
        }

        _isPanelMoving = false;
        _isPanelOpen = show;
        closeButton.Node.SetActive(show);
    }
}
