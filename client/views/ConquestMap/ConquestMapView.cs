using Brask.Core.ViewManagement;

namespace Brask.Views.ConquestMap;

/// <summary>The sectors of the group's running war, with the standings and the member chat.</summary>
public sealed class ConquestMapView : AView
{
    public required ConquestMapController controller;

    public Promise MaybeOpenChat() => controller.MaybeOpenChat();

    public Promise CloseChat() => controller.CloseChat();
}
