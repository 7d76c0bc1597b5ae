namespace Brask.Core.Services.Payment;

public enum ProductState
{
    Available,
    RefreshScheduled,
    WillRefreshSoon,

    /// <summary>About to be replaced, so that a purchase could get something else than the tile shows.</summary>
    LockedForRefresh,
    OnCooldown,
}
