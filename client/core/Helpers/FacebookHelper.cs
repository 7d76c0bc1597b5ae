/*
 * Starts the social SDK if the player has consented, then passes on activations, purchases and the
 * switch for automatic event logging. Init comes first; _isInitialized turns true only after
 * consent and a successful start, and until then the other public methods return without touching
 * the SDK.
 */
using Brask.Core.Sdks;
using Brask.Core.System;

namespace Brask.Core.Helpers;

/// <summary>Reports app events to the social network, and does nothing at all without the player's consent.</summary>
public static class FacebookHelper
{
    private static bool _isInitialized;
    /// <summary>
    /// Mirrors the SDK's own setting, read once at start, so that a request for the current state
    /// can be recognised.
    /// </summary>
    private static bool _isAutoLogAppEventsEnabled;

    private static ISocialSdk Sdk => Stage.Current.Require<ISocialSdk>();

    /// <summary>Resolves whether or not the SDK came up.</summary>
    public static Promise Init(TrackingConsent trackingStatus)
    {
        if (trackingStatus != TrackingConsent.Authorized)
        {
            return Promise.Resolved();
        }
        var initPromise = new Promise();
        Sdk.Initialize(() =>
        {
            // Makes a repeated callback harmless. The state is set up before the promise resolves,
            // so whoever waited can use the helper at once.
            if (initPromise.IsPending)
            {
                OnInitialized();
                initPromise.Resolve();
            }
        });
        return initPromise;
    }

    public static void Resume()
    {
        if (_isInitialized)
        {
            Sdk.ReportActivation();
        }
    }

    public static void PauseAutoLogging() => SetAutoLogAppEventsEnabled(false);

    public static void ResumeAutoLogging() => SetAutoLogAppEventsEnabled(true);

    /// <summary>
    /// A call before initialization is dropped and not remembered: OnInitialized later takes over
    /// whatever the SDK is set to.
    /// </summary>
    public static void SetAutoLogAppEventsEnabled(bool isAutoLogAppEventsEnabled)
    {
        if (!_isInitialized)
        {
            return;
        }
        if (isAutoLogAppEventsEnabled == _isAutoLogAppEventsEnabled)
        {
            Log.Warning(
                $"[FacebookHelper.SetAutoLogAppEventsEnabled] app event logging is already in state: {_isAutoLogAppEventsEnabled}"
            );
            return;
        }
        // Updates the mirror and the SDK together, as the comparison above relies on their being
        // the same.
        Sdk.AutoLogsAppEvents = _isAutoLogAppEventsEnabled = isAutoLogAppEventsEnabled;
    }

    public static void LogPurchase(decimal localizedPrice, string isoCurrencyCode)
    {
        if (_isInitialized)
        {
            Sdk.ReportPurchase(localizedPrice, isoCurrencyCode);
        }
    }

    private static void OnInitialized()
    {
        if (!Sdk.IsInitialized)
        {
            Log.Warning("Facebook initialization failed");
            return;
        }
        _isAutoLogAppEventsEnabled = Sdk.AutoLogsAppEvents;
        Sdk.EnableAdvertiserTracking();
        Sdk.ReportActivation();
        // Comes last, so the helper stays off if one of the SDK calls above throws.
        _isInitialized = true;
        Log.Info("Facebook initialized");
    }
}
