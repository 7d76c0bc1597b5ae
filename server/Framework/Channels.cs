using Google.Protobuf;

namespace Brask.Server.Framework;

/// <summary>Numbered streams of messages: inboxes, broadcasts and chats. They are stored, and roll back, like any state.</summary>
internal sealed class Channels(Store store, GameClock clock)
{
    /// <summary>How many messages a channel keeps; the oldest make way.</summary>
    public const int Capacity = 100;

    public const string AccountPrefix = "acc.";
    public const string DevicePrefix = "dev.";

    private readonly Table<ChannelLog> _logs = store.Table<ChannelLog>("channels");
    private readonly Dictionary<string, Func<string, bool>?> _public = [];
    private readonly Dictionary<string, Func<Identity, string, bool>> _private = [];

    public static string AccountInbox(string accountId) => AccountPrefix + accountId;

    public static string DeviceInbox(string deviceId) => DevicePrefix + deviceId;

    /// <summary>
    /// Declares a channel that anybody may subscribe to. With <paramref name="deliverTo"/>, its messages are held back
    /// until the subscriber has logged in to an account that passes that test.
    /// </summary>
    public void DeclarePublic(string channelId, Func<string, bool>? deliverTo = null) =>
        _public.Add(channelId, deliverTo);

    /// <summary>
    /// Declares the channels whose ids start alike; the longest prefix counts. The test gets the reader and the rest
    /// of the id, and is asked again before every delivery.
    /// </summary>
    public void DeclarePrivate(string prefix, Func<Identity, string, bool> mayRead) => _private.Add(prefix, mayRead);

    /// <summary>Appends a message and returns its index. Without an expiry it stays until it is crowded out.</summary>
    public long Post(string channelId, IMessage payload, DateTime? expires = null)
    {
        var log = _logs.Get(channelId);
        Remove(log, HasExpired);
        if (log.Messages.Count >= Capacity)
            log.Messages.RemoveAt(0);

        log.Messages.Add(
            new Wire.ServerChannel.Types.Message
            {
                Index = ++log.LastIndex,
                Payload = payload.ToByteString(),
                Expires = expires?.ToWire(),
            }
        );
        return log.LastIndex;
    }

    /// <summary>The messages after an index that have not expired, oldest first.</summary>
    public IReadOnlyList<Wire.ServerChannel.Types.Message> Read(string channelId, long afterIndex = 0) =>
        [.. _logs.Get(channelId).Messages.Where(message => message.Index > afterIndex && !HasExpired(message))];

    public void Remove(string channelId, Func<Wire.ServerChannel.Types.Message, bool> unwanted) =>
        Remove(_logs.Get(channelId), unwanted);

    /// <summary>Only for an id that will never be used again, since its indexes would start over.</summary>
    public void Delete(string channelId) => _logs.Delete(channelId);

    /// <summary>Why a subscription is refused, or null if it is not.</summary>
    public ErrorWire.Code? Refuses(Identity? reader, string channelId)
    {
        if (_public.ContainsKey(channelId))
            return null;

        var prefix = _private
            .Keys.Where(start => channelId.StartsWith(start, StringComparison.Ordinal))
            .MaxBy(start => start.Length);
        if (prefix is null)
            return ErrorWire.Code.Invalid;
        if (reader is null)
            return ErrorWire.Code.Unauthenticated;
        return _private[prefix](reader, channelId[prefix.Length..]) ? null : ErrorWire.Code.Invalid;
    }

    public bool Delivers(Identity? reader, string channelId) =>
        _public.GetValueOrDefault(channelId) is { } deliverTo
            ? reader is not null && deliverTo(reader.AccountId)
            : Refuses(reader, channelId) is null;

    private bool HasExpired(Wire.ServerChannel.Types.Message message) =>
        message.Expires is { } expires && clock.HasCome(expires);

    private static void Remove(ChannelLog log, Func<Wire.ServerChannel.Types.Message, bool> unwanted)
    {
        for (var position = log.Messages.Count - 1; position >= 0; position--)
        {
            if (unwanted(log.Messages[position]))
                log.Messages.RemoveAt(position);
        }
    }
}
