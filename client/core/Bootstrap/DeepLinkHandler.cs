namespace Brask.Bootstrap;

// TODO: needs the crew and tutorial models.
internal sealed class DeepLinkHandler : IBootstrapDestinationHandler
{
    public Promise<bool> MaybeHandleBootstrapDestination() => Promise.Resolved(false);
}
