/*
 * Runs the sort panel of the crew overview. A click toggles one order in the static
 * CharSortHelper, redraws the three buttons from it and then tells the owner through the callback
 * given to SetData; until SetData is called, clicks have nobody to tell.
 */
using Brask.Shared.Character;
using Brask.Shared.CustomUi;

namespace Brask.Views.CharOverview;

public sealed class CharSortController : UiComponent
{
    public required ModularButton closeButton;
    public required ModularButton xpSort;
    public required ModularButton hpSort;
    public required ModularButton levelSort;

    private Action? _filterClickAction;
    private Action? _closeClickAction;

    public void SetData(Action filterClickAction, Action closeClickAction)
    {
        (_filterClickAction, _closeClickAction) = (filterClickAction, closeClickAction);
        Refresh();
    }

    protected override void OnCreated()
    {
        Wire(xpSort, CharSortHelper.ToggleXpSort);
        Wire(hpSort, CharSortHelper.ToggleHpSort);
        Wire(levelSort, CharSortHelper.ToggleLevelSort);
        closeButton.SetCallback(() => _closeClickAction?.Invoke());
    }

    private void Refresh()
    {
        xpSort.RefreshCharSort(CharSortHelper.XpSortOrder);
        hpSort.RefreshCharSort(CharSortHelper.HpSortOrder);
        levelSort.RefreshCharSort(CharSortHelper.LevelSortOrder);
    }

    private void Wire(ModularButton button, Action toggleOrder)
    {
        // Both callbacks lead to Sort, so a click counts whether the button is currently enabled
        // or disabled.
        button.SetCallback(Sort);
        button.SetDisabledCallback(Sort);

        void Sort()
        {
            // The order changes first, since the redraw and the owner's callback both depend on
            // the new value.
            toggleOrder();
            Refresh();
            _filterClickAction?.Invoke();
        }
    }
}
