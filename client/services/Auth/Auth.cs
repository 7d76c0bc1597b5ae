using Brask.Core.Helpers;
using Brask.Core.Services.Gateway;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Zentu.Services.Auth;

namespace Brask.Core.Services.Auth;

/// <summary>Accounts and logins. A request that brings a token has stored it before its caller sees the result.</summary>
public sealed class Auth : AService
{
    private readonly DeviceIdentifier _deviceIdentifier = DeviceIdentifier.Load();
    private readonly Authenticator _authenticator;
    private AuthServiceModel? _serviceModels;

    public Auth()
        : base(GameWire.ServiceType.Auth)
    {
        _authenticator = new Authenticator(_deviceIdentifier);
        _ = new InboxManager(_deviceIdentifier);
    }

    public static Wire.Locale GetLocale() =>
        new() { Language = Locale.GetSystemLanguage(), Country = Locale.Region.TwoLetterISORegionName };

    public override void Init()
    {
        _serviceModels = new AuthServiceModel();
        _ = new InboxModelPublisher();
        _authenticator.Start();
    }

    public override Promise Ready() =>
        Promise.All(_serviceModels!.ConstantsServerPublisher.Ready(), _serviceModels.AccountServerPublisher.Ready());

    public Authenticator GetAuthenticator() => _authenticator;

    public DeviceIdentifier GetDeviceIdentifier() => _deviceIdentifier;

    public Promise<LoginAutoRecoveryResult> LoginAutoRecovery() =>
        SendRequest(
                ClientRequestType.LoginAutoRecovery,
                new LoginAutoRecoveryRequest { Device = Device.Get(), Locale = GetLocale() },
                LoginAutoRecoveryResult.Parser,
                RequestOrigin.System,
                RequestAuth.NotRequired
            )
            .Tap(result =>
            {
                if (result.Success)
                {
                    _deviceIdentifier.SetToken(result.Token);
                }
            });

    public Promise<LoginWithGooglePlayResult> LoginWithGooglePlay(
        string playerId,
        string playerName,
        string serverAuthCode
    ) =>
        SendRequest(
                ClientRequestType.LoginWithGooglePlay,
                new LoginWithGooglePlayRequest
                {
                    Token = _deviceIdentifier.GetToken(),
                    Device = Device.Get(),
                    Locale = GetLocale(),
                    GooglePlay = Credentials(playerId, playerName, serverAuthCode),
                },
                LoginWithGooglePlayResult.Parser,
                auth: RequestAuth.NotRequired
            )
            .Tap(result =>
            {
                if (result.Success)
                {
                    StoreGooglePlayLogin(result.Token);
                }
            });

    public Promise<RegisterAnonymousResult> RegisterAnonymous() =>
        SendRequest(
                ClientRequestType.RegisterAnonymous,
                new RegisterAnonymousRequest
                {
                    TermsAccepted = true,
                    Device = Device.Get(),
                    Locale = GetLocale(),
                },
                RegisterAnonymousResult.Parser,
                auth: RequestAuth.NotRequired
            )
            .Tap(result => _deviceIdentifier.SetToken(result.Token));

    public Promise<RegisterWithGooglePlayResult> RegisterWithGooglePlay(
        string playerId,
        string playerName,
        string serverAuthCode
    ) =>
        SendRequest(
                ClientRequestType.RegisterWithGooglePlay,
                new RegisterWithGooglePlayRequest
                {
                    TermsAccepted = true,
                    Device = Device.Get(),
                    Locale = GetLocale(),
                    GooglePlay = Credentials(playerId, playerName, serverAuthCode),
                },
                RegisterWithGooglePlayResult.Parser,
                auth: RequestAuth.NotRequired
            )
            .Tap(result => StoreGooglePlayLogin(result.Token));

    /// <summary>Wipes all that is stored. This run keeps its token; the next starts without one.</summary>
    public Promise DeviceLogout() =>
        SendVoidRequest(ClientRequestType.DeviceLogout, new DeviceLogoutRequest(), DeviceLogoutResult.Parser)
            .Then(() =>
            {
                DataStore.Flush();
                Host.Secrets.Delete(DeviceIdentifier.DataStoreKey);
            });

    public Promise DeviceRemove(string deviceId) =>
        SendVoidRequest(
            ClientRequestType.DeviceRemove,
            new DeviceRemoveRequest { DeviceId = deviceId },
            DeviceRemoveResult.Parser
        );

    public Promise CredentialsAddGooglePlay(string playerId, string playerName, string serverAuthCode) =>
        SendVoidRequest(
                ClientRequestType.CredentialsAddGooglePlay,
                new CredentialsAddGooglePlayRequest { GooglePlay = Credentials(playerId, playerName, serverAuthCode) },
                CredentialsAddGooglePlayResult.Parser
            )
            .Then(() => _deviceIdentifier.SetGooglePlayPlayerId(playerId));

    public Promise CredentialsRemoveGooglePlay() =>
        SendVoidRequest(
            ClientRequestType.CredentialsRemoveGooglePlay,
            new CredentialsRemoveGooglePlayRequest(),
            CredentialsRemoveGooglePlayResult.Parser
        );

    public Promise CredentialsAddEmail(string email) =>
        SendVoidRequest(
            ClientRequestType.CredentialsAddEmail,
            new CredentialsAddEmailRequest { Email = email },
            CredentialsAddEmailResult.Parser
        );

    public Promise CredentialsRemoveEmail() =>
        SendVoidRequest(
            ClientRequestType.CredentialsRemoveEmail,
            new CredentialsRemoveEmailRequest(),
            CredentialsRemoveEmailResult.Parser
        );

    public Promise AcceptTerms() =>
        SendVoidRequest(ClientRequestType.AcceptTerms, new AcceptTermsRequest(), AcceptTermsResult.Parser);

    public Promise MarkAccountForDeletion(TimeSpan delay) =>
        SendVoidRequest(
            ClientRequestType.MarkAccountForDeletion,
            new MarkAccountForDeletionRequest { Duration = delay.ToWire() },
            MarkAccountForDeletionResult.Parser
        );

    public Promise CancelAccountDeletion() =>
        SendVoidRequest(
            ClientRequestType.CancelAccountDeletion,
            new CancelAccountDeletionRequest(),
            CancelAccountDeletionResult.Parser
        );

    public Promise<LoginWithGameCenterResult> LoginWithGameCenter(
        string playerId,
        string playerName,
        VerificationToken token
    ) => GameCenterHelper.Unavailable<LoginWithGameCenterResult>();

    public Promise<RegisterWithGameCenterResult> RegisterWithGameCenter(
        string playerId,
        string playerName,
        VerificationToken token
    ) => GameCenterHelper.Unavailable<RegisterWithGameCenterResult>();

    public Promise CredentialsAddGameCenter(string playerId, string playerName, VerificationToken token) =>
        GameCenterHelper.Unavailable<CredentialsAddGameCenterResult>();

    public Promise CredentialsRemoveGameCenter() => GameCenterHelper.Unavailable<CredentialsRemoveGameCenterResult>();

    private static GooglePlay Credentials(string playerId, string playerName, string serverAuthCode) =>
        new()
        {
            PlayerId = playerId,
            PlayerName = playerName,
            ServerAuthCode = serverAuthCode,
        };

    private void StoreGooglePlayLogin(string token)
    {
        _deviceIdentifier.SetToken(token);
        _deviceIdentifier.SetGooglePlayPlayerId(GooglePlayHelper.PlayerId);
    }
}
