namespace Brask.Views.Campaign;

/// <summary>One line of the map, in the coordinates of the map's content.</summary>
public sealed class LineRenderer : UiComponent
{
    public required Polyline polyline;
}
