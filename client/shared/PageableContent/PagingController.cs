/*
 * Pages through a list of nodes with two buttons. Init hands over the pages, and enabling the
 * pager starts it at the first one. Each button runs Switch, which moves the index, waits for the
 * slide and then updates which buttons are visible. Hiding the pager unlocks the buttons, runs the
 * one-time callback and deactivates the node.
 */
using Brask.Core.Events;
using Brask.Shared.CustomUi;

namespace Brask.Shared.PageableContent;

/// <summary>Shows one page at a time, from the first. Once hidden, also with its parent, it stays so until it is shown itself.</summary>
public sealed class PagingController : EventListener
{
    public required PagingTransitions transitions;
    public required ModularButton leftButton;
    public required ModularButton rightButton;
    public Graphic[] colorableParts = [];

    private IReadOnlyList<UiNode> _contents = [];
    private int _currentIndex;
    private bool _canLoop;
    private Action? _onDisabledCallback;

    public void Init(IReadOnlyList<UiNode> contents)
    {
        // ShowFirstPage touches only the new pages, so the old ones must be hidden before the list
        // is replaced.
        foreach (var page in _contents)
        {
            page.SetActive(false);
        }

        _contents = contents;
        if (IsRunning)
        {
            ShowFirstPage();
        }
    }

    /// <summary>The action runs once, when the pager is next hidden.</summary>
    public void SetOnDisableCallback(Action? action) => _onDisabledCallback = action;

    public void EnableLooping()
    {
        _canLoop = true;
        UpdateButtons();
    }

    public void SetColor(Color color)
    {
        foreach (var part in colorableParts)
        {
            part.Color = color;
        }

        leftButton.SetEnabledColor(color);
        rightButton.SetEnabledColor(color);
    }

    /// <summary>Moves to the previous page (-1) or the next (1), if there is one.</summary>
    public IEnumerator<Wait> Switch(int direction)
    {
        var (from, to, count) = (_currentIndex, _currentIndex + direction, _contents.Count);
        if (_canLoop && count > 1)
        {
            // Adding the count keeps the remainder from going negative: with 3 pages, left from
            // page 0 gives (-1 + 3) % 3 = 2.
            to = (to + count) % count;
        }

        if (to < 0 || to >= count)
        {
            yield break;
        }

        _currentIndex = to;
        yield return Wait.For(transitions.Slide(_contents[from], _contents[to], direction).Play());
        UpdateButtons();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        leftButton.SetCallback(() => StartRoutine(Switch(-1)));
        rightButton.SetCallback(() => StartRoutine(Switch(1)));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowFirstPage();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        transitions.EnableButtons(true);
        (var callback, _onDisabledCallback) = (_onDisabledCallback, null);
        // The field is already cleared here, so a callback that registers another one keeps it for
        // the next hiding.
        callback?.Invoke();
        Node.SetActive(false);
    }

    private void ShowFirstPage()
    {
        // A slide cut off midway may not reach its last step, so the buttons are unlocked here and
        // the pages put back to zero.
        StopAllRoutines();
        transitions.EnableButtons(true);
        _currentIndex = 0;
        UpdateButtons();
        foreach (var (index, page) in _contents.Index())
        {
            page.AnchoredPosition = Vector2.Zero;
            page.SetActive(index == 0);
        }
    }

    private void UpdateButtons()
    {
        // Without looping, an empty list hides both buttons, since neither 0 > 0 nor 0 < -1 holds.
        leftButton.Node.SetActive(_canLoop || _currentIndex > 0);
        rightButton.Node.SetActive(_canLoop || _currentIndex < _contents.Count - 1);
    }
}
