namespace Brask.Bootstrap;

// TODO: needs the crew and tutorial models.
internal sealed class AvatarHandler : IBootstrapDestinationHandler
{
    public Promise<bool> MaybeHandleBootstrapDestination() => Promise.Resolved(false);
}
