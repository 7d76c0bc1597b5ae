using System.Security.Cryptography;
using System.Text;
using Brask.Core.System;
using Brask.Core.Utilities;
using Google.Protobuf;

namespace Brask.Core.Services.Auth;

/// <summary>This installation's login token and the platform players it was issued to, kept in protected storage.</summary>
public sealed class DeviceIdentifier
{
    public const string DataStoreKey = "deviceIdentifier";

    private readonly AuthWire.DeviceIdentifier _stored;

    private DeviceIdentifier(AuthWire.DeviceIdentifier stored)
    {
        _stored = stored;
        Authenticator.OnAccountChange += Reset;
    }

    /// <summary>An unusable record gives way to a fresh one. A locked store throws: it may well hold a good token.</summary>
    public static DeviceIdentifier Load()
    {
        var text = Host.Secrets.Get(DataStoreKey) ?? MoveFromPlainSettings();
        if (text.Length > 0)
        {
            try
            {
                var stored = AuthWire.DeviceIdentifier.Parser.ParseFrom(Convert.FromBase64String(text));
                return stored.DeviceModel == Host.Device.Model
                    ? new DeviceIdentifier(stored)
                    : throw new FormatException("wrong device model");
            }
            catch (Exception exception) when (exception is FormatException or InvalidProtocolBufferException)
            {
                Log.Error($"DeviceIdentifier.Load() failed w/ {exception.Message}");
            }
        }
        var fresh = new DeviceIdentifier(new AuthWire.DeviceIdentifier { DeviceModel = Host.Device.Model });
        fresh.Save();
        return fresh;
    }

    public bool HasToken() => _stored.Token.Length > 0;

    public string GetToken() => _stored.Token;

    /// <summary>The form in which the account's list of devices names the token; empty without one.</summary>
    public string GetHashedToken() =>
        HasToken() ? Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(_stored.Token))) : "";

    public string GetGooglePlayPlayerId() => _stored.GooglePlayPlayerId;

    public string GetGameCenterPlayerId() => _stored.GameCenterPlayerId;

    public void SetToken(string newToken) => Change(stored => stored.Token = newToken);

    public void SetGooglePlayPlayerId(string playerId) => Change(stored => stored.GooglePlayPlayerId = playerId);

    public void SetGameCenterPlayerId(string playerId) => Change(stored => stored.GameCenterPlayerId = playerId);

    public void Reset()
    {
        _stored.Token = _stored.GooglePlayPlayerId = _stored.GameCenterPlayerId = "";
        Save();
    }

    public void Save() => Host.Secrets.Set(DataStoreKey, _stored.ToByteString().ToBase64());

    private static string MoveFromPlainSettings()
    {
        var text = DataStore.GetString(DataStoreKey);
        if (text.Length > 0)
        {
            Host.Secrets.Set(DataStoreKey, text);
            DataStore.DeleteKey(DataStoreKey);
        }
        return text;
    }

    private void Change(Action<AuthWire.DeviceIdentifier> change)
    {
        var before = _stored.Clone();
        change(_stored);
        if (!_stored.Equals(before))
        {
            Save();
        }
    }
}
