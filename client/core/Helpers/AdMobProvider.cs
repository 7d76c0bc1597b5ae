/*
 * Runs a rewarded ad from SDK start to result. Init waits for the SDK or a timeout and then
 * creates the preloader, which LoadAd and ShowAd depend on. ShowAd subscribes to the ad's events,
 * and these record the outcome in _showResult. Closing or failing then settles _showAdPromise
 * through ResolveShowPromise, which also gives up the used ad. A pending _showAdPromise is what
 * marks an ad as playing.
 */
using Brask.Core.Extensions;
using Brask.Core.Sdks;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using ShowResult = Brask.Core.Helpers.AdHelper.ShowResult;

namespace Brask.Core.Helpers;

/// <summary>Shows ads through the ad SDK, whose reports it moves to the main thread.</summary>
public sealed class AdMobProvider : IAdProvider
{
    private const float PluginInitTimeout = 10;

    /// <summary>The report of the reward may come this long after the ad has closed.</summary>
    private const float ResultDelaySecs = 1;

    private AdMobPreloader? _preloader;
    /// <summary>
    /// Starts out resolved, so that no ad counts as playing before the first ShowAd.
    /// </summary>
    private Promise<ShowResult> _showAdPromise = Promise.Resolved(ShowResult.Failed);
    /// <summary>
    /// None means that the outcome of the current ad is still open.
    /// </summary>
    private ShowResult _showResult;
    /// <summary>
    /// Keeps RestoreAudio from switching audio on when an ad failed before it opened and so never
    /// switched it off.
    /// </summary>
    private bool _hasSilencedAudio;

    public bool IsAvailable => IsAdLoaded && !IsAdPlaying;

    private bool IsAdLoaded => _preloader?.IsPreloaded() ?? false;

    private bool IsAdPlaying => _showAdPromise.IsPending;

    public Promise Init()
    {
        var sdk = Stage.Current.Require<IAdSdk>();
        var initialized = new Promise();
        // The timer and the SDK race to resolve the promise. Whichever comes second finds it
        // settled and leaves it alone.
        App.PromiseTimer.WaitFor(PluginInitTimeout)
            .Done(() =>
            {
                if (initialized.IsPending)
                {
                    Utils.DebugAdInfo(
                        "AdMobProvider - Initialize timed out, continuing w/o fully initialized mediation plugins"
                    );
                    initialized.Resolve();
                }
            });
        sdk.Initialize(adapters =>
            App.InvokeLater(() =>
            {
                foreach (var (name, state, description, latency) in adapters)
                {
                    Utils.DebugAdInfo(
                        $"AdMobProvider - mediation plugin {name} is {state} ({description}), took {latency} ms"
                    );
                }
                initialized.ResolvePending();
            })
        );
        // Until this runs, LoadAd yields false and IsAvailable is false.
        return initialized.Then(() => _preloader = new AdMobPreloader(sdk));
    }

    public Promise<bool> LoadAd() => _preloader?.LoadAd() ?? Promise.Resolved(false);

    public Promise<ShowResult> ShowAd()
    {
        if (!IsAvailable)
        {
            Log.Error(
                IsAdPlaying ? "AdMob ShowAd failed (ad already running)" : "AdMob ShowAd failed (no ad preloaded)"
            );
            return Promise.Resolved(ShowResult.Failed);
        }
        // IsAvailable has just shown that the preloader exists and holds a loaded ad, which
        // justifies both null overrides.
        var ad = _preloader!.GetPreloadedAd()!;
        ad.Opening += () => App.InvokeLater(AdStarted);
        ad.FailedToShow += message => App.InvokeLater(() => AdFailedToShow($"reported: {message}"));
        ad.UserEarnedReward += () => App.InvokeLater(UserEarnedReward);
        ad.Closed += () => App.InvokeLater(AdClosed);
        // Result and promise are renewed before Show, so that an early report meets a pending
        // promise and the last ad's Finished is not taken for this one's.
        _showResult = ShowResult.None;
        _showAdPromise = new Promise<ShowResult>();
        try
        {
            ad.Show();
        }
        catch (Exception exception)
        {
            // Settles the promise right here, so the caller receives one that has already resolved
            // to Failed.
            AdFailedToShow($"at once: {exception.Message}");
        }
        return _showAdPromise;
    }

    private void AdStarted()
    {
        Utils.DebugAdInfo("AdMob::AdStarted");
        _hasSilencedAudio = true;
        TrackLibrary.SetAudioActive(false);
    }

    private void AdFailedToShow(string failure)
    {
        Utils.DebugAdWarning($"AdMob::AdFailedToShow({failure})");
        _showResult = ShowResult.Failed;
        RestoreAudio();
        ResolveShowPromise();
    }

    /// <summary>
    /// Only records the reward; the promise waits for the ad to close.
    /// </summary>
    private void UserEarnedReward()
    {
        Utils.DebugAdInfo("AdMob::UserEarnedReward()");
        _showResult = ShowResult.Finished;
    }

    private void AdClosed()
    {
        Utils.DebugAdInfo("AdMob::AdClosed()");
        RestoreAudio();
        // Reward and closing may come in either order. With the reward already in, there is
        // nothing to wait for; if it comes 0.4 seconds after closing, the wait ends then with
        // Finished; if a second passes without it, the ad counts as skipped.
        App.PromiseTimer.WaitWhile(time => _showResult == ShowResult.None && time.Elapsed <= ResultDelaySecs)
            .Done(() =>
            {
                if (_showResult == ShowResult.None)
                {
                    Utils.DebugAdInfo("AdMob::AdSkipped via Timeout");
                    _showResult = ShowResult.Skipped;
                }
                ResolveShowPromise();
            });
    }

    private void RestoreAudio()
    {
        if (_hasSilencedAudio)
        {
            _hasSilencedAudio = false;
            TrackLibrary.SetAudioActive(true);
        }
    }

    private void ResolveShowPromise()
    {
        // A second report for the same ad, such as a closing after a failure, ends here with a
        // warning and leaves the first result standing.
        if (!_showAdPromise.IsPending)
        {
            Utils.DebugAdWarning(
                $"AdMob::ResolveShowPromise, tried to resolve already resolved _showAdPromise, current state :{_showAdPromise.State}"
            );
        }
        else if (_showResult == ShowResult.None)
        {
            Utils.DebugAdWarning("AdMob::ResolveShowPromise, tried to resolve without a set ShowResult");
        }
        else
        {
            // First, because resolving starts the next load.
            _preloader!.UsePreloadedAd();
            _showAdPromise.Resolve(_showResult);
        }
    }
}
