/*
 * Keeps one tab of a linked row selected. A click on a disabled button runs Select, which marks
 * the tab, updates the row through SetUiSelected and then tells the callback. The neighbours are
 * reached through leftTab and rightTab, so both chains must end in null.
 */
namespace Brask.Shared.CustomUi;

/// <summary>One of a row of tabs. Only the selected tab's button is enabled, so it is a disabled click that selects.</summary>
public sealed class Tab : UiComponent
{
    public Tab? leftTab;
    public Tab? rightTab;
    public required ModularButton button;

    /// <summary>The owner calls <see cref="SetUiSelected"/> itself.</summary>
    public bool controlUiExtern;
    public Image? cutImage;
    public Sprite? noCut;
    public Sprite? leftCut;
    public Sprite? rightCut;

    private Action? _selectedCallback;

    public bool IsSelected { get; set; }

    public void Select()
    {
        if (IsSelected)
        {
            return;
        }

        // Set before the callback, so a callback that calls Select again returns at once.
        IsSelected = true;
        if (!controlUiExtern)
        {
            SetUiSelected();
        }

        _selectedCallback?.Invoke();
    }

    public void SetUiSelected()
    {
        // Each other tab shows the cut on the side facing this one: with A, B and C in a row,
        // selecting B gives A its rightCut and C its leftCut.
        button.SetEnabled(true);
        cutImage?.Sprite = noCut;
        for (var tab = leftTab; tab is not null; tab = tab.leftTab)
        {
            tab.Deselect(tab.rightCut);
        }

        for (var tab = rightTab; tab is not null; tab = tab.rightTab)
        {
            tab.Deselect(tab.leftCut);
        }
    }

    public void SetSelectedCallback(Action? action) => _selectedCallback = action;

    public void SetEnabledColor(Color color) => button.SetEnabledColor(color);

    public void SetDisabledColor(Color color) => button.SetDisabledColor(color);

    protected override void OnCreated() => button.SetDisabledCallback(Select);

    private void Deselect(Sprite? cut)
    {
        IsSelected = false;
        button.SetEnabled(false);
        cutImage?.Sprite = cut;
    }
}
