/*
 * Carries the outcome of ITrackingSdk.RequestAdvertisingId to its callback.
 */
namespace Brask.Core.Sdks;

public sealed record AdvertisingIdAnswer(string Id, bool IsTrackingEnabled, string Error);
