using System.Security.Cryptography;
using System.Text;
using Device = Generated.Zentu.Services.Auth.AccountServerModel.Types.Device;

namespace Brask.Server.Auth;

/// <summary>Accounts, their devices, and the two secrets that log a device in. Only hashes of those are kept.</summary>
internal sealed class Accounts(Realm realm) : Module(realm)
{
    private const int TokenLength = 64;

    private readonly Table<AccountState> _accounts = realm.Store.AccountTable<AccountState>("auth.accounts");
    private readonly Table<DeviceLink> _byToken = realm.Store.Table<DeviceLink>("auth.tokens");
    private readonly Table<DeviceLink> _byUdid = realm.Store.Table<DeviceLink>("auth.udids");

    // The device that the saved game's own game last logged in with, under the one key.
    private readonly Table<DeviceLink> _own = realm.Store.Table<DeviceLink>("auth.own");
    private const string OwnKey = "last";

    public AccountState this[string accountId] => _accounts.Get(accountId);

    /// <summary>Creates an account, logs the session in to it and returns the token.</summary>
    public string Register(Session session, Wire.Device device, Wire.Locale? locale, string email = "")
    {
        var link = new DeviceLink { AccountId = NewId(), DeviceId = NewId() };
        this[link.AccountId].Email = email;
        this[link.AccountId].Account = new AuthWire.AccountServerModel
        {
            AccountId = link.AccountId,
            TermsAccepted = LegalDocuments.AcceptedAt(Now),
            CountryOrigin = locale.OrDefault().Country,
            Devices =
            {
                new Device { DeviceId = link.DeviceId, Created = Now.ToWire() },
            },
        };
        if (device.Udid.Length > 0)
            _byUdid.Put(Hash(device.Udid), link);

        Roster.Add(link.AccountId);
        LogIn(session, link, device, locale);
        return IssueToken(link);
    }

    public bool LogInByToken(Session session, string token, Wire.Device? device, Wire.Locale? locale)
    {
        if (_byToken.Find(Hash(token)) is not { } link)
            return false;
        // The profile's own game that lost its id but kept its token is found by its new id, should it lose the token
        // later. Only its own: any other id would let whoever took a token choose a way back that outlives the player's
        // own recovery and his logout.
        if (device is { } reported && IsOwn(reported) && !link.Equals(_byUdid.Find(Hash(reported.Udid))))
            _byUdid.Put(Hash(reported.Udid), link.Clone());
        LogIn(session, link, device.OrDefault(), locale);
        return true;
    }

    /// <summary>Logs a known device in and returns a token that replaces its lost one; null for an unknown device.</summary>
    public string? Recover(Session session, Wire.Device device, Wire.Locale? locale)
    {
        if (device.Udid.Length == 0 || (_byUdid.Find(Hash(device.Udid)) ?? ReclaimOwnPlayer(device)) is not { } link)
            return null;
        LogIn(session, link, device, locale);
        return IssueToken(link);
    }

    /// <summary>
    /// The saved game's own game, come back without its login or its device id, is given back the device that it last
    /// logged in with, which from now on has the new id. A new player made instead would leave the old rider in the
    /// world with no way back to him. Accounts that other programs made are never its: it gets only what it logged in to.
    /// </summary>
    private DeviceLink? ReclaimOwnPlayer(Wire.Device device)
    {
        if (!IsOwn(device) || _own.Find(OwnKey) is not { } last || !Roster.Contains(last.AccountId))
            return null;
        if (!this[last.AccountId].Account.Devices.Any(known => known.DeviceId == last.DeviceId))
            return null;

        _byUdid.Put(Hash(device.Udid), last.Clone());
        return last;
    }

    private bool IsOwn(Wire.Device device) =>
        Realm.Options.OwnDevice is { Length: > 0 } own
        && CryptographicOperations.FixedTimeEquals(Bytes(own), Bytes(device.Udid));

    /// <summary>Ends the device's logins and withdraws its token. It can still recover its account.</summary>
    public void LogOut(Identity identity)
    {
        var device = DeviceOf(identity.AccountId, identity.DeviceId);
        _byToken.Delete(device.HashedLoginToken);
        device.HashedLoginToken = "";
        Realm.AfterCommit(() =>
        {
            foreach (
                var session in Realm
                    .Logins.Of(identity.AccountId)
                    .Where(session => session.Identity == identity)
                    .ToArray()
            )
                session.Become(null);
        });
    }

    /// <summary>Logs a device out for good.</summary>
    public void RemoveDevice(Identity identity)
    {
        LogOut(identity);
        this[identity.AccountId].Account.Devices.Remove(DeviceOf(identity.AccountId, identity.DeviceId));
        foreach (var hash in _byUdid.Keys.Where(hash => _byUdid.Get(hash).DeviceId == identity.DeviceId))
            _byUdid.Delete(hash);
        Channels.Delete(Channels.DeviceInbox(identity.DeviceId));
    }

    public override void OnTick()
    {
        foreach (var accountId in Roster.AccountIds)
        {
            if (this[accountId].Account.DtDeletionMark is { } mark && HasCome(mark))
                Roster.Remove(accountId);
        }
    }

    public override void OnAccountDeleting(string accountId)
    {
        foreach (var device in this[accountId].Account.Devices.ToArray())
            RemoveDevice(new Identity(accountId, device.DeviceId));
    }

    private void LogIn(Session session, DeviceLink link, Wire.Device reported, Wire.Locale? locale)
    {
        // Refused rather than making room, so that another program with the token cannot push the player's game out;
        // the game's own connection always comes in.
        if (!Realm.Logins.Admits(session, link.AccountId))
            throw Refusal.Precondition(
                $"the account already has {SessionsByAccount.MostPerAccount} connections",
                "feedback.auth.toomanysessions"
            );

        var account = this[link.AccountId].Account;
        account.Lang = locale.OrDefault().Language;
        account.Country = locale.OrDefault().Country;

        var device = DeviceOf(link.AccountId, link.DeviceId);
        device.LastLogin = Now.ToWire();
        device.Platform = reported.Platform;
        device.Version = reported.Version;

        if (IsOwn(reported) && !link.Equals(_own.Find(OwnKey)))
            _own.Put(OwnKey, link.Clone());

        Roster.NoteLogin(link.AccountId);
        Realm.AfterCommit(() => session.Become(new Identity(link.AccountId, link.DeviceId)));
    }

    private string IssueToken(DeviceLink link)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        var device = DeviceOf(link.AccountId, link.DeviceId);
        _byToken.Delete(device.HashedLoginToken);
        device.HashedLoginToken = Hash(token);
        _byToken.Put(device.HashedLoginToken, link);
        return token;
    }

    private Device DeviceOf(string accountId, string deviceId) =>
        this[accountId].Account.Devices.FirstOrDefault(device => device.DeviceId == deviceId)
        ?? throw Refusal.Invalid("the account has no such device");

    // The client hashes its token the same way, to find itself among the account's devices.
    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Bytes(secret)));

    private static byte[] Bytes(string secret) => Encoding.UTF8.GetBytes(secret);
}
