using Brask.Core.Sdks;

namespace Brask.Core.System;

public static class EngineAnalytics
{
    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        var result = Stage.Current.Require<IAnalyticsSdk>().SendEvent(eventName, eventData);
        Log.Warning($"[Analytics.{eventName}] {result}");
    }
}
