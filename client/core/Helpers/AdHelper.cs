/*
 * Lets screens offer a rewarded video and learn whether the player earned the reward. Init sets up
 * the provider and starts the first load; PlayRewardedAd shows the ad, starts the next load and
 * turns the result into a yes or no. Until Init has run there is no provider, so ads are
 * unavailable and loading does nothing.
 */
using Brask.Core.Loading;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;

namespace Brask.Core.Helpers;

/// <summary>Rewarded videos, as the screens see them.</summary>
public static class AdHelper
{
    private static IAdProvider? _adProvider;

    /// <summary>Raised whenever a load has ended, either way; read <see cref="IsAvailable"/> again.</summary>
    public static event Action? AdAvailabilityChanged;

    public enum ShowResult
    {
        None,
        Finished,
        Failed,
        Skipped,
    }

    public static bool IsAvailable => _adProvider is { IsAvailable: true };

    /// <summary>
    /// These texts are looked up at each use, not stored, so they follow what Localizer holds at
    /// that moment.
    /// </summary>
    private static string FailedAdTitle => Localizer.Get("shared.ad.failed.title");
    private static string FailedAdMessage => Localizer.Get("shared.ad.failed.message");
    private static string SkippedAdTitle => Localizer.Get("shared.ad.skipped.title");
    private static string SkippedAdMessage => Localizer.Get("shared.ad.skipped.message");

    public static void Init()
    {
        _adProvider = new AdMobProvider();
        _adProvider.Init().Done(LoadAd);
    }

    /// <summary>Resolves with whether the reward was earned. If not, the player is told why.</summary>
    public static Promise<bool> PlayRewardedAd()
    {
        var spinner = LoadingIcon.Show();
        // Availability is checked again here, since it may have changed after the screen read it;
        // without an ad the result is Failed. The next load is only started, not waited for.
        return Promise
            .Try(() => IsAvailable ? _adProvider!.ShowAd() : Promise.Resolved(ShowResult.Failed))
            .Tap(_ => LoadAd())
            .Map(HandleShowResult)
            .Finally(() => LoadingIcon.Hide(spinner));
    }

    private static void LoadAd() => _adProvider?.LoadAd().Done(() => AdAvailabilityChanged?.Invoke());

    /// <summary>
    /// The message is not waited for either, so the caller gets its answer while the dialog may
    /// still be open. A None that got this far would count as a failure.
    /// </summary>
    private static bool HandleShowResult(ShowResult result)
    {
        if (result == ShowResult.Skipped)
        {
            UserNotification.ShowDialog(new DialogModel(SkippedAdTitle, SkippedAdMessage)).Done();
        }
        else if (result != ShowResult.Finished)
        {
            UserNotification.ShowError(FailedAdTitle, FailedAdMessage).Done();
        }
        return result == ShowResult.Finished;
    }
}
