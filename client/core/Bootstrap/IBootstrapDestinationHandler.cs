namespace Brask.Bootstrap;

internal interface IBootstrapDestinationHandler
{
    /// <summary>Resolves with whether this handler has opened the first screen.</summary>
    Promise<bool> MaybeHandleBootstrapDestination();
}
