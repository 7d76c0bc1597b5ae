namespace Brask.Core.Sdks;

/// <summary>A social network's app events. Its callback comes on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }
    bool AutoLogsAppEvents { get; set; }

    void Initialize(Action ended);

    void EnableAdvertiserTracking();

    void ReportActivation();

    void ReportPurchase(decimal amount, string isoCurrencyCode);
}
