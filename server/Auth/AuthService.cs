/*
 * Answers the requests to register, log in, recover a login, log out, and change an account's
 * e-mail, terms or deletion mark. Declare ties each kind of request to its handler; the handlers
 * check the request and leave accounts, devices and tokens to Accounts. The service's own state is
 * two queues of registration times, held in memory: CountRegistration has to pass before
 * Accounts.Register is called, and it adds to them only after the commit. Sign-ins through outside
 * providers get fixed answers that touch no account.
 */
using System.Net.Mail;
using Generated.Zentu.Services.Auth;
using Google.Protobuf;

namespace Brask.Server.Auth;

internal sealed class AuthService(Realm realm) : Service(realm, GameWire.ServiceType.Auth)
{
    private const int LongestEmail = 254;
    private static readonly TimeSpan LongestDeletionDelay = TimeSpan.FromDays(365);

    // The game's client registers once, and again only when its account is gone. These only stop a program that makes
    // accounts to fill the disk. The game's own connections have a minute of their own, so that another program that
    // spends the others' keeps no new player out; theirs is bounded as well, should another pass for them.
    private const int MostRegistrationsPerConnection = 3;
    /// <summary>
    /// Applies to each of the two queues by itself, so one window can hold 20 registrations in all:
    /// 10 from the game's own connections and 10 from others.
    /// </summary>
    private const int MostRegistrationsPerMinute = 10;
    private static readonly TimeSpan RegistrationWindow = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Both queues hold timestamps with the oldest at the head, which lets CountRegistration stop
    /// clearing at the first one still inside the window.
    /// </summary>
    private readonly Queue<long> _othersRegisteredAt = [];
    private readonly Queue<long> _ownRegisteredAt = [];

    private Accounts Accounts => Get<Accounts>();

    // Client models compare other models with the account id, so it goes first.
    public override int PushOrder => -1000;

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => LegalDocuments.Describe(Realm.Options.PagesAddress));
        AccountModel(ModelType.ModelAccount, accountId => Accounts[accountId].Account);
        AccountModel(
            ModelType.ModelCredentialsEmail,
            accountId => new CredentialsEmailServerModel { Email = Accounts[accountId].Email }
        );

        // Handlers that must work before a login, or that change who is logged in, take the
        // session; those registered with Handle get the account id instead.
        HandleSession<LoginAutoRequest>(ClientRequestType.LoginAuto, LoginAuto);
        HandleSession<LoginAutoRecoveryRequest>(ClientRequestType.LoginAutoRecovery, Recover);
        HandleSession<RegisterAnonymousRequest>(ClientRequestType.RegisterAnonymous, RegisterAnonymous);
        HandleSession<RegisterWithEmailRequest>(ClientRequestType.RegisterWithEmail, RegisterWithEmail);
        HandleSession<DeviceLogoutRequest>(ClientRequestType.DeviceLogout, LogOut);
        Handle<DeviceRemoveRequest>(ClientRequestType.DeviceRemove, RemoveDevice);
        Handle<CredentialsAddEmailRequest>(ClientRequestType.CredentialsAddEmail, AddEmail);
        Handle<CredentialsRemoveEmailRequest>(ClientRequestType.CredentialsRemoveEmail, RemoveEmail);
        Handle<AcceptTermsRequest>(ClientRequestType.AcceptTerms, AcceptTerms);
        Handle<MarkAccountForDeletionRequest>(ClientRequestType.MarkAccountForDeletion, MarkForDeletion);
        Handle<CancelAccountDeletionRequest>(ClientRequestType.CancelAccountDeletion, CancelDeletion);

        DeclareOutsideSignIns();
    }

    /// <summary>
    /// This server talks to nobody, so it can neither check a provider's proof nor mail a code, and it takes no
    /// identity on trust: nothing is ever linked, and no such login finds an account.
    /// </summary>
    private void DeclareOutsideSignIns()
    {
        AccountModel(ModelType.ModelCredentialsFacebook, _ => new CredentialsFacebookServerModel());
        AccountModel(ModelType.ModelCredentialsGameCenter, _ => new CredentialsGameCenterServerModel());
        AccountModel(ModelType.ModelCredentialsGooglePlay, _ => new CredentialsGooglePlayServerModel());
        AccountModel(ModelType.ModelCredentialsApple, _ => new CredentialsAppleServerModel());

        // These logins answer with an empty result rather than an error, whereas registering with
        // a provider or linking one is refused below.
        HandleSession<LoginWithFacebookRequest>(
            ClientRequestType.LoginWithFacebook,
            (_, _) => new LoginWithFacebookResult()
        );
        HandleSession<LoginWithGameCenterRequest>(
            ClientRequestType.LoginWithGameCenter,
            (_, _) => new LoginWithGameCenterResult()
        );
        HandleSession<LoginWithGooglePlayRequest>(
            ClientRequestType.LoginWithGooglePlay,
            (_, _) => new LoginWithGooglePlayResult()
        );
        HandleSession<LoginWithAppleRequest>(ClientRequestType.LoginWithApple, (_, _) => new LoginWithAppleResult());
        HandleSession<LoginWithVerificationCodeRequest>(
            ClientRequestType.LoginWithVerificationCode,
            (_, _) => new LoginWithVerificationCodeResult()
        );

        Refuse<LoginRequestVerificationCodeRequest>(ClientRequestType.LoginVerificationCode);
        Refuse<RegisterWithFacebookRequest>(ClientRequestType.RegisterWithFacebook);
        Refuse<RegisterWithGameCenterRequest>(ClientRequestType.RegisterWithGameCenter);
        Refuse<RegisterWithGooglePlayRequest>(ClientRequestType.RegisterWithGooglePlay);
        Refuse<RegisterWithAppleRequest>(ClientRequestType.RegisterWithApple);
        Refuse<CredentialsAddFacebookRequest>(ClientRequestType.CredentialsAddFacebook);
        Refuse<CredentialsAddGameCenterRequest>(ClientRequestType.CredentialsAddGameCenter);
        Refuse<CredentialsAddGooglePlayRequest>(ClientRequestType.CredentialsAddGooglePlay);
        Refuse<CredentialsAddAppleRequest>(ClientRequestType.CredentialsAddApple);

        // Removing a link succeeds without doing anything, because no link can exist.
        Handle<CredentialsRemoveFacebookRequest>(
            ClientRequestType.CredentialsRemoveFacebook,
            (_, _) => new CredentialsRemoveFacebookResult()
        );
        Handle<CredentialsRemoveGameCenterRequest>(
            ClientRequestType.CredentialsRemoveGameCenter,
            (_, _) => new CredentialsRemoveGameCenterResult()
        );
        Handle<CredentialsRemoveGooglePlayRequest>(
            ClientRequestType.CredentialsRemoveGooglePlay,
            (_, _) => new CredentialsRemoveGooglePlayResult()
        );
        Handle<CredentialsRemoveAppleRequest>(
            ClientRequestType.CredentialsRemoveApple,
            (_, _) => new CredentialsRemoveAppleResult()
        );
    }

    /// <summary>
    /// Goes through HandleSession because the registrations among these requests come from
    /// connections that have no account yet.
    /// </summary>
    private void Refuse<TRequest>(ClientRequestType kind)
        where TRequest : IMessage<TRequest>, new() =>
        HandleSession<TRequest>(
            kind,
            (_, _) => throw Refusal.Precondition("outside sign-ins cannot be checked here", "feedback.auth.unsupported")
        );

    /// <summary>
    /// Success is false only for an unknown token. An account that already has its full number of
    /// connections makes LogIn throw a refusal instead, so the client can tell the two apart.
    /// </summary>
    private LoginAutoResult LoginAuto(Session session, LoginAutoRequest request) =>
        new() { Success = Accounts.LogInByToken(session, request.Token, request.Device, request.Locale) };

    private LoginAutoRecoveryResult Recover(Session session, LoginAutoRecoveryRequest request)
    {
        // Null means that the device has no id or is not known. Otherwise the token is a new one
        // and the device's former token has stopped working, so the client has to keep this one.
        var token = Accounts.Recover(session, request.Device.OrDefault(), request.Locale);
        // Protobuf string fields do not accept null, so a failed recovery sends an empty token.
        return new LoginAutoRecoveryResult { Success = token is not null, Token = token ?? "" };
    }

    private RegisterAnonymousResult RegisterAnonymous(Session session, RegisterAnonymousRequest request)
    {
        Require.That(request.TermsAccepted, "the terms were not accepted");
        CountRegistration(session);
        return new RegisterAnonymousResult
        {
            Token = Accounts.Register(session, request.Device.OrDefault(), request.Locale),
        };
    }

    private RegisterWithEmailResult RegisterWithEmail(Session session, RegisterWithEmailRequest request)
    {
        Require.That(request.TermsAccepted, "the terms were not accepted");
        var email = Checked(request.Email);
        CountRegistration(session);
        return new RegisterWithEmailResult
        {
            Token = Accounts.Register(session, request.Device.OrDefault(), request.Locale, email),
        };
    }

    /// <summary>
    /// Checks the limits at once but counts only after the commit, so a registration that fails
    /// later uses up none of the allowance. Call it before Accounts.Register.
    /// </summary>
    private void CountRegistration(Session session)
    {
        Require.That(
            session.Registrations < MostRegistrationsPerConnection,
            "too many registrations on one connection"
        );

        var time = Realm.Options.RealTime;
        var now = time.GetTimestamp();
        // The closure below keeps this choice, so the registration is counted in the same queue
        // that was checked.
        var registeredAt = session.IsOwn ? _ownRegisteredAt : _othersRegisteredAt;
        // A registration exactly one minute old has lapsed. With ten in the queue and the first
        // made 60 seconds ago, that one leaves, nine remain and a new one is let in.
        while (registeredAt.TryPeek(out var then) && time.GetElapsedTime(then, now) >= RegistrationWindow)
            registeredAt.Dequeue();
        if (registeredAt.Count >= MostRegistrationsPerMinute)
            throw new Refusal(ErrorWire.Code.Unavailable, "too many registrations in the last minute");

        Realm.AfterCommit(() =>
        {
            session.Registrations++;
            registeredAt.Enqueue(now);
        });
    }

    private DeviceLogoutResult LogOut(Session session, DeviceLogoutRequest request)
    {
        // Ends every session of the same account and device, this one included, once the commit is
        // through.
        Accounts.LogOut(session.RequireLogin());
        return new DeviceLogoutResult();
    }

    private DeviceRemoveResult RemoveDevice(string accountId, DeviceRemoveRequest request)
    {
        // The account id comes from the login and only the device id from the request. Accounts
        // looks the device up within that account and refuses an id it does not find there.
        Accounts.RemoveDevice(new Identity(accountId, request.DeviceId));
        return new DeviceRemoveResult();
    }

    private CredentialsAddEmailResult AddEmail(string accountId, CredentialsAddEmailRequest request)
    {
        Accounts[accountId].Email = Checked(request.Email);
        return new CredentialsAddEmailResult();
    }

    private CredentialsRemoveEmailResult RemoveEmail(string accountId, CredentialsRemoveEmailRequest request)
    {
        Accounts[accountId].Email = "";
        return new CredentialsRemoveEmailResult();
    }

    private AcceptTermsResult AcceptTerms(string accountId, AcceptTermsRequest request)
    {
        Accounts[accountId].Account.TermsAccepted = LegalDocuments.AcceptedAt(Now);
        return new AcceptTermsResult();
    }

    private MarkAccountForDeletionResult MarkForDeletion(string accountId, MarkAccountForDeletionRequest request)
    {
        // The older field in whole request days counts only when no Duration was sent. Both are
        // brought to days so that one range check serves them: a Duration of 12 hours is 0.5 and
        // passes, while 0 is refused and 365 is still allowed.
        var days = request.Duration is { } duration
            ? ((TimeSpan)duration).TotalDays
            : request.DeprecatedDaysTillDeletion;
        Require.Valid(days > 0 && days <= LongestDeletionDelay.TotalDays, "the delay is out of range");

        // A Duration converts implicitly to a TimeSpan and is added as it is, not rebuilt from the
        // day count. FromDays cannot overflow here, since the range was checked first.
        var delay = request.Duration is null ? TimeSpan.FromDays(days) : request.Duration;
        // Only sets the date, replacing an earlier one. Accounts.OnTick removes the account once
        // that time has come.
        Accounts[accountId].Account.DtDeletionMark = (Now + delay).ToWire();
        return new MarkAccountForDeletionResult();
    }

    private CancelAccountDeletionResult CancelDeletion(string accountId, CancelAccountDeletionRequest request)
    {
        // OnTick passes over accounts without a mark, so null calls the deletion off; with no mark
        // set, this changes nothing.
        Accounts[accountId].Account.DtDeletionMark = null;
        return new CancelAccountDeletionResult();
    }

    /// <summary>
    /// Returns the address unchanged or refuses it. The parser also takes a display name followed
    /// by an address in angle brackets, and its Address then holds just the inner part; comparing
    /// that with the input refuses such forms. An empty string does not parse, so clearing the
    /// address is left to RemoveEmail.
    /// </summary>
    private static string Checked(string email)
    {
        Require.Valid(
            email.Length <= LongestEmail && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email,
            "not an e-mail address",
            "feedback.auth.invalidemail"
        );
        return email;
    }
}
