/*
 * Lists the sort keys that UiSortData ties to a column's button.
 */
namespace Brask.DesignerTools.BikeTool.Modes.ExportMode;

public enum SortCategory
{
    Name = 0,
    Id = 1,
    ItemAvailability = 2,
}
