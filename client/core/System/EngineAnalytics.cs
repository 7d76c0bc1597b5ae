using Brask.Core.Sdks;

namespace Brask.Core.System;

public static class EngineAnalytics
{
    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        var result = Stage.Current.Require<IAnalyticsSdk>().SendEvent(eventName, eventData);
        Log.Warning($"[Analytics.{eventName}] {result}");
    }

    /// <summary>The address of the player's data-privacy page; a refusal carries the service's reason.</summary>
    public static Promise<string> RequestDataPrivacyUrl()
    {
        var answer = new Promise<string>();
        Stage
            .Current.Require<IAnalyticsSdk>()
            .RequestDataPrivacyUrl(answer.Resolve, reason => answer.Reject(new DataPrivacyRefusal(reason)));
        return answer;
    }

    /// <summary>The analytics service gave no data-privacy page.</summary>
    public sealed class DataPrivacyRefusal(string reason) : Exception(reason)
    {
        public string Reason => Message;
    }
}
