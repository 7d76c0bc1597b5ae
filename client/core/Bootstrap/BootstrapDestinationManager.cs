namespace Brask.Bootstrap;

public static class BootstrapDestinationManager
{
    /// <summary>Resolves when the first handler that has a screen to open has shown it.</summary>
    public static Promise HandleBootstrapDestination()
    {
        IBootstrapDestinationHandler[] handlers = [new AvatarHandler(), new DeepLinkHandler(), new DefaultHandler()];
        return handlers.Aggregate(
            Promise.Resolved(false),
            (earlier, handler) => earlier.Then(handled => handled ? earlier : handler.MaybeHandleBootstrapDestination())
        );
    }
}
