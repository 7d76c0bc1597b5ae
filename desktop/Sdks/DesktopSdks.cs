/*
 * Registers with the stage one desktop implementation for each SDK interface, so that shared game
 * code finds them all present. Most hold no state and answer with a fixed result. Callbacks run
 * before the call that takes them returns, so a caller must have its own state ready first. Only
 * the start link and the rewarded ad, which HouseAd plays, give the player something to see.
 */
using Brask.Core.Sdks;

namespace Brask.Desktop.Sdks;

/// <summary>Stands in for a phone's SDKs. Each always calls back, and none sends anything anywhere.</summary>
internal static class DesktopSdks
{
    public static void Provide(Stage stage, Uri? link)
    {
        stage.Provide<IGamesServicesSdk>(new SignedOutGamesServices());
        stage.Provide<IMessagingSdk>(new LinkOnlyMessaging(link));
        stage.Provide<IAdSdk>(new HouseAds());
        stage.Provide<ISocialSdk>(new SilentSocialNetwork());
        stage.Provide<ITrackingSdk>(new NoTracking());
        stage.Provide<IReviewSdk>(new NoStore());
        stage.Provide<IAnalyticsSdk>(new NoAnalytics());
    }

    private sealed class SignedOutGamesServices : IGamesServicesSdk
    {
        public bool IsSignedIn => false;
        public string PlayerId => "";
        public string PlayerName => "";
        public string? ServerAuthCode => null;

        public void Activate() { }

        /// <summary>
        /// Reports the end, not success: IsSignedIn is still false when the callback runs.
        /// </summary>
        public void SignIn(Action ended) => ended();

        public void RequestAnotherServerAuthCode(Action<string?> answered) => answered(null);

        public void SetStepsAtLeast(string achievementId, int steps) { }
    }

    /// <summary>Has no push token, and only the link that the game was started with.</summary>
    private sealed class LinkOnlyMessaging(Uri? link) : IMessagingSdk
    {
        public event Action<string> TokenReceived
        {
            add { }
            remove { }
        }

        public event Action<Uri> LinkReceived
        {
            // The link is known before anyone listens, so it is delivered inside the subscription
            // itself. No handler is kept: one that subscribes twice gets the link twice, and there
            // is nothing to remove.
            add
            {
                if (link is not null)
                {
                    value(link);
                }
            }
            remove { }
        }

        public void CheckDependencies(Action<int> answered) => answered(0);

        /// <summary>
        /// Completes as a success with an empty token and no exception, so callers do not take
        /// their failure path.
        /// </summary>
        public void RequestToken(Action<TaskStatus, string?, Exception?> ended) =>
            ended(TaskStatus.RanToCompletion, "", null);
    }

    private sealed class HouseAds : IAdSdk
    {
        public string RewardedAdUnitID => "house";

        public void Initialize(Action<IReadOnlyList<MediationAdapter>> ended) => ended([]);

        public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseAd();
    }

    private sealed class SilentSocialNetwork : ISocialSdk
    {
        public bool IsInitialized => true;
        public bool AutoLogsAppEvents { get; set; }

        public void Initialize(Action ended) => ended();

        public void EnableAdvertiserTracking() { }

        public void ReportActivation() { }

        public void ReportPurchase(decimal amount, string isoCurrencyCode) { }
    }

    private sealed class NoTracking : ITrackingSdk
    {
        /// <summary>
        /// The return value is the whole answer here: it is false and the callback is not invoked.
        /// </summary>
        public bool RequestAdvertisingId(Action<AdvertisingIdAnswer> answered) => false;
    }

    private sealed class NoStore : IReviewSdk
    {
        /// <summary>
        /// The ticket is a bare object that only has to be non-null; LaunchReviewFlow ignores it
        /// and completes at once.
        /// </summary>
        public Promise<object> RequestReviewFlow() => Promise.Resolved(new object());

        public Promise LaunchReviewFlow(object ticket) => Promise.Resolved();
    }

    private sealed class NoAnalytics : IAnalyticsSdk
    {
        public string SendEvent(string name, IReadOnlyDictionary<string, object> data) => "AnalyticsDisabled";

        public void RequestDataPrivacyUrl(Action<string> answered, Action<string> failed) =>
            failed("No analytics service on this device.");
    }
}
