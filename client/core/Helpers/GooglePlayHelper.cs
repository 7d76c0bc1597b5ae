using Brask.Core.Sdks;
using Brask.Core.Services;
using Brask.Core.System;

namespace Brask.Core.Helpers;

/// <summary>Signs the player in to the platform's games services, and logs in to our server as that player.</summary>
public static class GooglePlayHelper
{
    private static bool _firstServerAuthCall = true;

    public static bool IsLoggedIn => Sdk.IsSignedIn;
    public static string PlayerId => Sdk.PlayerId;
    public static string PlayerName => Sdk.PlayerName;

    private static IGamesServicesSdk Sdk => Stage.Current.Require<IGamesServicesSdk>();

    /// <summary>Resolves when the sign-in has ended, whatever came of it.</summary>
    public static Promise Init()
    {
        var ended = new Promise();
        Sdk.Activate();
        Sdk.SignIn(() => App.InvokeLater(ended.Resolve));
        return ended;
    }

    public static Promise<bool> ServerLogin() =>
        GetVerificationToken()
            .Then(code => ServiceRegistry.Auth.LoginWithGooglePlay(PlayerId, PlayerName, code))
            .Map(result => result.Success);

    public static Promise ServerRegister() =>
        GetVerificationToken().Then(code => ServiceRegistry.Auth.RegisterWithGooglePlay(PlayerId, PlayerName, code));

    public static Promise ServerAddCredentials() =>
        GetVerificationToken().Then(code => ServiceRegistry.Auth.CredentialsAddGooglePlay(PlayerId, PlayerName, code));

    public static Promise<string> GetVerificationToken() =>
        GetServerAuthCode()
            .Map(code =>
                string.IsNullOrEmpty(code) ? throw new InvalidOperationException("server auth token is null") : code
            );

    /// <summary>A code is good for one request: the sign-in's serves the first, and every later one gets a new one.</summary>
    public static Promise<string?> GetServerAuthCode()
    {
        if (_firstServerAuthCall)
        {
            _firstServerAuthCall = false;
            return Promise.Resolved(Sdk.ServerAuthCode);
        }
        var answer = new Promise<string?>();
        Sdk.RequestAnotherServerAuthCode(code => App.InvokeLater(() => answer.Resolve(code)));
        return answer;
    }
}
