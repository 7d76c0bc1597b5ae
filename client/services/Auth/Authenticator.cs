using Brask.Core.Helpers;
using Brask.Core.Notifications;
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Services.Auth;

/// <summary>Logs every new connection in: by token if it can, by recovery if it must, and last by registering.</summary>
public sealed class Authenticator
{
    private const float BaseBackoffDuration = 1;
    private const float MaxBackoffDuration = 10;

    private readonly DeviceIdentifier _deviceIdentifier;
    private int _failedAuthTries;
    private bool _loginOrRegisterRunning;

    public Authenticator(DeviceIdentifier deviceIdentifier)
    {
        _deviceIdentifier = deviceIdentifier;
        Log.Info("Authenticator");
    }

    /// <summary>Raised just before a new account is registered, so that what belongs to the old one is dropped.</summary>
    public static event Action? OnAccountChange;

    /// <summary>Pending until the current connection has logged in. It is never rejected.</summary>
    public Promise AuthPromise { get; private set; } = new();

    public void Start()
    {
        Websocket.OnConnecting += () => ResetAuth("Connecting");
        Websocket.OnConnected += LoginOrRegister;
        Websocket.OnDisconnecting += () => ResetAuth("Disconnecting");
        Websocket.OnClosed += () => ResetAuth("Closed");
    }

    public void ResetAuth(string source)
    {
        Log.Info($"Authenticator::ResetAuth({source})");
        if (!AuthPromise.IsPending)
        {
            AuthPromise = new Promise();
        }
    }

    public void LoginOrRegister()
    {
        Log.Info("Authenticator::LoginOrRegister()");
        if (_loginOrRegisterRunning)
        {
            // A new connection while an attempt still waits, for the player's answer to the terms or for a request: that
            // attempt goes on, on the connection that it finds. A second try of its own is no failure.
            Log.Info("LoginOrRegister already running, skipping");
            return;
        }
        if (!AuthPromise.IsPending)
        {
            Log.Error("LoginOrRegister has already run, skipping");
            return;
        }
        _loginOrRegisterRunning = true;
        Promise
            .Try(DoLoginOrRegister)
            .Then(Success)
            .Catch(Reject)
            .Finally(() => _loginOrRegisterRunning = false)
            .Done();
    }

    private static bool IsRetryable(Exception failure) =>
        failure
            is TimeoutException
                or RateLimitedException
                or BackendException
                {
                    Code: ErrorWire.Code.Unknown
                        or ErrorWire.Code.Internal
                        or ErrorWire.Code.Unavailable
                        or ErrorWire.Code.Maintenance
                };

    private static Promise FirstThatWorks(
        Func<Promise<bool>> autoLogin,
        Func<Promise<bool>> login,
        Func<Promise> register
    ) =>
        autoLogin()
            .Then(loggedIn => loggedIn ? Promise.Resolved(true) : login())
            .Then(loggedIn =>
                loggedIn
                    ? Promise.Resolved()
                    : UserNotification.ShowPrivacyPolicy().Then(() => OnAccountChange?.Invoke()).Then(register)
            );

    private static Promise<bool> AutoRecovery() =>
        ServiceRegistry.Auth.LoginAutoRecovery().Map(result => result.Success);

    private Promise DoLoginOrRegister()
    {
        if (GooglePlayHelper.IsLoggedIn)
        {
            return FirstThatWorks(GoogleAutoLogin, GooglePlayHelper.ServerLogin, GooglePlayHelper.ServerRegister);
        }
        if (GameCenterHelper.IsLoggedIn)
        {
            return FirstThatWorks(GameCenterAutoLogin, GameCenterHelper.ServerLogin, GameCenterHelper.ServerRegister);
        }
        return FirstThatWorks(AutoLogin, AutoRecovery, ServiceRegistry.Auth.RegisterAnonymous);
    }

    private Promise<bool> GoogleAutoLogin() =>
        _deviceIdentifier.GetGooglePlayPlayerId() == GooglePlayHelper.PlayerId ? AutoLogin() : Promise.Resolved(false);

    private Promise<bool> GameCenterAutoLogin() =>
        _deviceIdentifier.GetGameCenterPlayerId() == GameCenterHelper.PlayerId ? AutoLogin() : Promise.Resolved(false);

    private Promise<bool> AutoLogin() =>
        _deviceIdentifier.HasToken()
            ? Gateway.Gateway.LoginAuto(_deviceIdentifier.GetToken()).Map(result => result.Success)
            : Promise.Resolved(false);

    private void Success()
    {
        Log.Info("auth successful");
        _failedAuthTries = 0;
        AuthPromise.Resolve();
    }

    private void Reject(Exception failure)
    {
        if (failure is RequestCanceledByClientException { ClosedByTheGame: true })
        {
            // The game closed the connection itself, to pause or to reconnect: the next one logs in anew.
            Log.Info($"auth stopped w/ {failure.Message}");
            return;
        }
        if (!IsRetryable(failure))
        {
            Log.Error($"auth failed w/ {failure.Message}");
            UserNotification.ShowError(Localizer.Get("maintenance.authfailed"), null).Done();
            return;
        }
        var delay = Network.Utils.GetBackoffDuration(BaseBackoffDuration, _failedAuthTries++, MaxBackoffDuration);
        Log.Warning(
            $"auth failed w/ {failure.Message} after {_failedAuthTries} attempt(s), retrying in {delay:F1} seconds"
        );
        App.PromiseTimer.WaitFor(delay).Done(LoginOrRegister);
    }
}
