/*
 * Passes the id of the chosen hunt on to the controller that runs the map.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.HuntMap;

/// <summary>The map of one hunt.</summary>
public sealed class HuntMapView : AView
{
    public required HuntMapController controller;

    public void SetSelectedHuntId(string huntId) => controller.SetSelectedHuntId(huntId);
}
