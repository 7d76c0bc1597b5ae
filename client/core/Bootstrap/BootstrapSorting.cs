namespace Brask.Bootstrap;

/// <summary>The order of the permanent canvases, which all lie in front of every screen.</summary>
public static class BootstrapSorting
{
    public const int ItemStreams = 10;
    public const int LoadingScreen = 20;
    public const int BundleUpdate = 30;

    /// <summary>In front of the loading screen, since start-up asks questions.</summary>
    public const int Notifications = 40;
    public const int Spinner = 50;
}
