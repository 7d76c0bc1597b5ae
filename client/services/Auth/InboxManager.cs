/*
 * Points three followed channels at the ids named by the latest models. An account model sets the
 * account channel to the account's id and the device channel to whatever GetDeviceId finds, and a
 * group model sets the group channel. Registering in the constructor is what brings those calls
 * in.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Publisher;
using Brask.Core.System;

namespace Brask.Core.Services.Auth;

/// <summary>Keeps the inboxes of the account, the device and the group open as those change.</summary>
public sealed class InboxManager : AuthServiceModel.IAccountServerModelChanged, GroupServiceModel.IGroupModelChanged
{
    private readonly DeviceIdentifier _deviceIdentifier;
    private readonly FollowedChannel _accountInbox = new(AuthServiceChannel.NewAccountInbox);
    private readonly FollowedChannel _deviceInbox = new(AuthServiceChannel.NewDeviceInbox);
    private readonly FollowedChannel _groupInbox = new(GroupServiceChannel.NewGroupPublisher);

    public InboxManager(DeviceIdentifier deviceIdentifier)
    {
        _deviceIdentifier = deviceIdentifier;
        EventRegistry.AddListener(this);
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _accountInbox.Follow(account.AccountId);
        _deviceInbox.Follow(GetDeviceId(account));
    }

    /// <summary>
    /// Null is passed both for an empty group and for one whose permissions withhold group events.
    /// IsEmpty is tested first, so permissions are read only from a real group.
    /// </summary>
    public void OnGroupModelChanged(GroupModel group) =>
        _groupInbox.Follow(!group.IsEmpty && group.PlayerPermissions().ReceiveGroupEvents ? group.GroupId : null);

    /// <summary>Which of the account's devices this one is; null if that cannot be told yet.</summary>
    public string? GetDeviceId(AuthWire.AccountServerModel account)
    {
        // A sole device is taken without comparing hashes, so this works even before there is a
        // token.
        if (account.Devices is [var only])
        {
            return only.DeviceId;
        }
        if (!_deviceIdentifier.HasToken())
        {
            Log.Warning("token isn't available yet");
            return null;
        }
        var hashedToken = _deviceIdentifier.GetHashedToken();
        // The account lists hashes, so the local token is compared in hashed form; no match gives
        // null.
        var own = account.Devices.FirstOrDefault(device => device.HashedLoginToken == hashedToken);
        if (own is null)
        {
            Log.Warning("couldn't determine device");
        }
        return own?.DeviceId;
    }
}
