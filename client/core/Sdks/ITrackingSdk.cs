namespace Brask.Core.Sdks;

public interface ITrackingSdk
{
    /// <summary>False if the platform has no such id. Otherwise the answer comes later, on any thread.</summary>
    bool RequestAdvertisingId(Action<AdvertisingIdAnswer> answered);
}
