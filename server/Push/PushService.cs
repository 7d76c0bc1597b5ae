/*
 * Keeps one record of push registrations per account, keyed inside by device id, which logged-in
 * sessions change through the two requests and which is also declared as the account's model.
 */
using Generated.Zentu.Services.Push;

namespace Brask.Server.Push;

/// <summary>Keeps each device's push token, so that the client stops offering it. Nothing is ever sent to one.</summary>
internal sealed class PushService(Realm realm) : Service(realm, GameWire.ServiceType.Push)
{
    private const int LongestToken = 4096;

    private readonly Table<RegistrationServerModel> _registrations = realm.Store.AccountTable<RegistrationServerModel>(
        "push.registrations"
    );

    public override void Declare()
    {
        AccountModel(ModelType.ModelRegistrations, _registrations.Get);
        HandleSession<RegisterRequest>(ClientRequestType.Register, Register);
        HandleSession<UnRegisterRequest>(ClientRequestType.Unregister, Unregister);
    }

    private RegisterResult Register(Session session, RegisterRequest request)
    {
        var (accountId, deviceId) = session.RequireLogin();
        // Lengths 1 to 4096 pass, while 0 and 4097 are refused before the table is touched.
        Require.Valid(request.DeviceToken.Length is > 0 and <= LongestToken, "not a push token");
        Require.Valid(Enum.IsDefined(request.Platform), "no such push platform");

        // The device id comes from the login, not the request. Assigning by key replaces an
        // earlier entry, so a device that registers twice keeps one, with the newer token.
        _registrations.Get(accountId).Registrations[deviceId] = new RegistrationServerModel.Types.Registration
        {
            DeviceToken = request.DeviceToken,
            DeviceId = deviceId,
            Platform = request.Platform,
            Created = Now.ToWire(),
        };
        return new RegisterResult();
    }

    private UnRegisterResult Unregister(Session session, UnRegisterRequest request)
    {
        var (accountId, deviceId) = session.RequireLogin();
        // With AllDevices the whole record goes, other devices' tokens included. Otherwise only
        // the asking device's entry goes, and removing an absent one changes nothing.
        if (request.AllDevices)
            _registrations.Delete(accountId);
        else
            _registrations.Get(accountId).Registrations.Remove(deviceId);
        return new UnRegisterResult();
    }
}
