namespace Brask.Core.Events;

/// <summary>A client model that changes with time, and is published again when it does.</summary>
public interface ITimedModel
{
    /// <summary>The server time at which it is due: the smallest for every tick, the largest for never.</summary>
    DateTime NextPublishDt();

    /// <summary>Brings the time-dependent state up to date, just before the model is published again.</summary>
    void OnTimedPublish();
}
