/*
 * Shows the arrow for the sort order, or the third icon when there is none.
 */
using Brask.Shared.Character;

namespace Brask.Shared.CustomUi;

public sealed class ButtonSortIconModule : AButtonModule
{
    public required ModularButton baseButton;
    public required Image downArrow;
    public required Image upArrow;
    public required Image noSort;

    public void RefreshCharSort(SortOrder order)
    {
        downArrow.Node.SetActive(order == SortOrder.Descending);
        upArrow.Node.SetActive(order == SortOrder.Ascending);
        noSort.Node.SetActive(order == SortOrder.None);
        // Without a sort, the button takes its disabled look, and its clicks run the disabled
        // callback.
        baseButton.SetEnabled(order != SortOrder.None);
    }
}
