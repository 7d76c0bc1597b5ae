/*
 * Loads rewarded ads one at a time and shares one promise among those who ask meanwhile. LoadAd
 * waits first if earlier loads failed, Load asks the SDK, and AdLoaded or AdFailedToLoad settles
 * the promise on the main loop. A failure starts no retry by itself; the next call of LoadAd does.
 */
using Brask.Core.Extensions;
using Brask.Core.Sdks;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Helpers;

/// <summary>Holds at most one loaded ad. After failed loads it waits ever longer before the next.</summary>
public sealed class AdMobPreloader(IAdSdk sdk)
{
    private const float AdPreloaderErrorBaseSecs = 30;
    private const float AdPreloaderErrorMaxSecs = 600;

    /// <summary>
    /// Set as soon as a load begins, so being non-null does not mean loaded; ask IsPreloaded.
    /// </summary>
    private IRewardedAd? _rewardedAd;
    private Promise<bool> _loadPromise = Promise.Resolved(false);
    private int _errorCount;
    private bool _isPreloading;

    public bool IsPreloaded() => _rewardedAd is { IsLoaded: true };

    public IRewardedAd? GetPreloadedAd() => _rewardedAd;

    /// <summary>
    /// Must follow the showing of an ad: while a loaded one is held, LoadAd starts nothing new.
    /// </summary>
    public void UsePreloadedAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
    }

    public Promise<bool> LoadAd()
    {
        if (_isPreloading || IsPreloaded())
        {
            return _loadPromise;
        }
        // Set before the wait, so that a second call during the back-off joins this load.
        _isPreloading = true;
        _loadPromise = new Promise<bool>();
        var wait =
            _errorCount == 0
                ? Promise.Resolved()
                : App.PromiseTimer.WaitFor(
                    Services.Network.Utils.GetBackoffDuration(
                        AdPreloaderErrorBaseSecs,
                        _errorCount,
                        AdPreloaderErrorMaxSecs
                    )
                );
        wait.Done(Load);
        return _loadPromise;
    }

    private void Load()
    {
        var ad = _rewardedAd = sdk.CreateRewardedAd(sdk.RewardedAdUnitID);
        // Handlers are attached before Load, so that an early report is not missed.
        ad.Loaded += () => App.InvokeLater(() => AdLoaded(ad));
        ad.FailedToLoad += error => App.InvokeLater(() => AdFailedToLoad(error));
        ad.Load();
    }

    private void AdLoaded(IRewardedAd ad)
    {
        _errorCount = 0;
        _isPreloading = false;
        Utils.DebugAdInfo($"AdMob::AdLoaded(), adapter = {ad.AdapterClassName}");
        _loadPromise.ResolvePending(true);
    }

    private void AdFailedToLoad(string error)
    {
        // Cleared before the promise is resolved, because a handler may call LoadAd at once and
        // would otherwise get this finished promise back.
        _isPreloading = false;
        _errorCount++;
        Utils.DebugAdWarning($"AdMob::AdFailedToLoad({error}), errorCount = {_errorCount}");
        _loadPromise.ResolvePending(false);
    }
}
