using Brask.Shared.CustomUi.Scroller;

namespace Brask.DesignerTools.BikeTool.Modes.ExportMode;

/// <summary>The export list. It keeps the rows as given, so sorting again never loses one.</summary>
public sealed class ExportListScroller : InfiniteScroller<ExportListData>
{
    public UiSortData[] sortData = [];

    private SortCategory _sortCategory = SortCategory.Name;
    private bool _isSortDescending;
    private ExportListData[] _currentData = [];

    public SortCategory CurrentCategory => _sortCategory;

    public bool IsSortDescending => _isSortDescending;

    /// <summary>
    /// Ties are ordered by name. Descending turns the whole order round, the ties with it, so that a second press
    /// reads the list from its other end.
    /// </summary>
    public static ExportListData[] Sort(IEnumerable<ExportListData> rows, SortCategory category, bool isDescending)
    {
        var sorted = category switch
        {
            SortCategory.Name => rows.OrderBy(row => row.Name, StringComparer.Ordinal),
            SortCategory.Id => rows.OrderBy(row => row.id).ThenBy(row => row.Name, StringComparer.Ordinal),
            SortCategory.ItemAvailability => rows.OrderBy(row => row.itemAvailability)
                .ThenBy(row => row.Name, StringComparer.Ordinal),
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
        };
        return isDescending ? [.. sorted.Reverse()] : [.. sorted];
    }

    public new void SetData(ExportListData[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _currentData = data;
        base.SetData(Sort(data, _sortCategory, _isSortDescending));
        RefreshSortMarks();
    }

    /// <summary>The same column again turns the order round; another column sorts rising.</summary>
    public void OnSortCategoryClicked(SortCategory category)
    {
        if (!Enum.IsDefined(category))
        {
            throw new ArgumentOutOfRangeException(nameof(category), category, null);
        }

        (_sortCategory, _isSortDescending) =
            category == _sortCategory ? (category, !_isSortDescending) : (category, false);
        SetData(_currentData);
    }

    protected override void OnCreated()
    {
        foreach (var sort in sortData)
        {
            sort.SortButton.SetCallback(() => OnSortCategoryClicked(sort.Category));
        }
    }

    private void RefreshSortMarks()
    {
        foreach (var sort in sortData)
        {
            var isCurrent = sort.Category == _sortCategory;
            sort.ImageAscending.SetActive(isCurrent && !_isSortDescending);
            sort.ImageDescending.SetActive(isCurrent && _isSortDescending);
            sort.ImageInactive.SetActive(!isCurrent);
        }
    }
}
