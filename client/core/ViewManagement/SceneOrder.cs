namespace Brask.Core.ViewManagement;

/// <summary>The layers in which scenes are drawn, from the back. Within a layer, the one registered later is in front.</summary>
public enum SceneOrder
{
    District = 1,
    Hud,
    SideScreen,
    FullScreen,

    /// <summary>The loading screen, the notifications and the spinner.</summary>
    Bootstrap,
}
