using Brask.Core.Extensions;
using Brask.Core.Sdks;

namespace Brask.Core.Helpers;

/// <summary>The player's consent to tracking, which this platform does not ask for.</summary>
public static class TrackingHelper
{
    public static TrackingConsent Status { get; private set; }

    public static Promise<TrackingConsent> RequestPromise { get; } = new();

    public static Promise<TrackingConsent> Init()
    {
        Status = TrackingConsent.Authorized;
        RequestPromise.ResolvePending(Status);
        return RequestPromise;
    }
}
