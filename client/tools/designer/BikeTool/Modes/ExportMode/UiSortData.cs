using Brask.Shared.CustomUi;

namespace Brask.DesignerTools.BikeTool.Modes.ExportMode;

/// <summary>A column's sort button and the three marks that say how the list is sorted.</summary>
public readonly struct UiSortData(
    SortCategory category,
    ModularButton sortButton,
    Node imageAscending,
    Node imageDescending,
    Node imageInactive
)
{
    public SortCategory Category => category;
    public ModularButton SortButton => sortButton;
    public Node ImageAscending => imageAscending;
    public Node ImageDescending => imageDescending;
    public Node ImageInactive => imageInactive;
}
