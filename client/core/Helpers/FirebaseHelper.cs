/*
 * Brings together the device token from the messaging SDK and the registrations from the server,
 * and registers the token if the server lacks it. Either may arrive first, so each is stored and
 * then runs the same check in FunnelDeviceTokenAndPushRegistrations. Deep links take a separate
 * path: the latest is kept and passed to current and later subscribers. Init starts it all, but
 * only once the SDK reports its dependencies as available; its callbacks are moved to the main
 * loop.
 */
using Brask.Core.Events;
using Brask.Core.Sdks;
using Brask.Core.Services;
using Brask.Core.Services.Push;
using Brask.Core.System;

namespace Brask.Core.Helpers;

/// <summary>Sees to it that the server knows our push token, and hands out deep links.</summary>
public static class FirebaseHelper
{
    private const int Available = 0;

    private static Action<DeepLink>? _deepLinkReceived;
    private static DeepLink? _currentDeepLink;
    /// <summary>
    /// Null until the server has reported, which is not the same as a report without registrations:
    /// only the latter lets a token be registered.
    /// </summary>
    private static PushWire.RegistrationServerModel? _registrationServerModel;
    private static string? _deviceToken;

    /// <summary>A new handler gets the run's latest link at once, if there has been one.</summary>
    public static event Action<DeepLink> DeepLinkReceived
    {
        // The handler may run inside the subscription itself, so a subscriber must be ready for a
        // link before it subscribes.
        add
        {
            if (_currentDeepLink is not null)
            {
                value(_currentDeepLink);
            }
            _deepLinkReceived += value;
        }
        remove => _deepLinkReceived -= value;
    }

    private static IMessagingSdk Sdk => Stage.Current.Require<IMessagingSdk>();

    public static void Init() => Sdk.CheckDependencies(status => App.InvokeLater(() => OnDependenciesChecked(status)));

    private static void OnDependenciesChecked(int status)
    {
        Log.Info(status);
        if (status != Available)
        {
            Log.Warning($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        // Push messages that come while the game runs are of no use to it, so nothing listens to them.
        EventRegistry.AddListener(new TokenRegistrationListener());
        // The token can come as the answer to this request or through TokenReceived;
        // SetDeviceToken drops the repeat if both bring the same one.
        Sdk.RequestToken(
            (outcome, token, failure) => App.InvokeLater(() => OnTokenRequestEnded(outcome, token, failure))
        );
        Sdk.TokenReceived += token => App.InvokeLater(() => SetDeviceToken(token));
        Sdk.LinkReceived += link => App.InvokeLater(() => OnDynamicLinkReceived(link));
    }

    private static void OnTokenRequestEnded(TaskStatus outcome, string? token, Exception? failure)
    {
        if (failure is not null)
        {
            Log.Exception(failure);
        }
        else if (outcome == TaskStatus.RanToCompletion)
        {
            // A cancelled request carries no exception, so it is the status that tells it from a
            // success.
            SetDeviceToken(token);
        }
        else
        {
            Log.Warning($"[FBM] Couldn't obtain token, task did not complete. Task status is: {outcome}");
        }
    }

    private static void SetDeviceToken(string? deviceToken)
    {
        if (deviceToken != _deviceToken)
        {
            _deviceToken = deviceToken;
            FunnelDeviceTokenAndPushRegistrations();
        }
    }

    private static void FunnelDeviceTokenAndPushRegistrations()
    {
        // Registers only when both halves are known and no registration has this token. With token
        // A, a server list of only B leads to a call, and so does an empty list, for which All is
        // true; a list containing A does not. This also ends the cycle once the server reports the
        // new registration.
        if (
            !string.IsNullOrEmpty(_deviceToken)
            && _registrationServerModel is not null
            && _registrationServerModel.Registrations.Values.All(registration =>
                registration.DeviceToken != _deviceToken
            )
        )
        {
            ServiceRegistry.Push.Register(_deviceToken).Done();
        }
    }

    private static void OnDynamicLinkReceived(Uri link)
    {
        // Stored before the handlers run, so one that subscribes during the call gets this link
        // from the add accessor.
        _currentDeepLink = new DeepLink(link);
        _deepLinkReceived?.Invoke(_currentDeepLink);
    }

    private sealed class TokenRegistrationListener : PushServiceModel.IPushRegistrationsServerModelChanged
    {
        public void OnPushRegistrationsServerModelChanged(PushWire.RegistrationServerModel registrations)
        {
            // Each report replaces the last one whole, and the check runs again in case the token
            // was waiting for it.
            _registrationServerModel = registrations;
            FunnelDeviceTokenAndPushRegistrations();
        }
    }
}
