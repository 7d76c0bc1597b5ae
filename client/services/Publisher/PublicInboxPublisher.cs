/*
 * Feeds a shared channel into a Stream and remembers in the DataStore how far this player has got.
 * The constructor loads the last index and the used indexes before it subscribes. Each batch goes
 * to the stream together with the used indexes, and the stream reports progress through
 * UpdateUsedIndex, which saves it for the next run.
 */
using System.Globalization;
using Brask.Core.Events;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Services.Publisher;

/// <summary>Publishes a shared inbox, and resumes it in the next run with exactly the events that are still pending.</summary>
public sealed class PublicInboxPublisher<TListener> : AChannelPublisher<IInbox, TListener>
    where TListener : class, EventRegistry.IListener
{
    private readonly Stream _stream;
    private HashSet<long> _usedIndexes;

    public PublicInboxPublisher(string channelId, ModelAuth modelAuth, Action<TListener, IInbox> invoker)
        : base(channelId, modelAuth, invoker)
    {
        _stream = new Stream(UpdateUsedIndex);
        (LastIndex, _usedIndexes) = Unmarshal(channelId);
        // Subscribing relies on LastIndex, so the stored state must be loaded first. With 4 stored
        // as the last index and 6 as used, the server sends what follows 4, and the stream is told
        // that 6 is used.
        Register();
    }

    private protected override IInbox Value => _stream;

    private protected override bool HasNews => !_stream.IsEmpty();

    private protected override void Accept(IReadOnlyList<Wire.ServerChannel.Types.Message> messages)
    {
        _stream.AddRange(messages, _usedIndexes);
        PublishUpTo(messages[^1].Index);
    }

    private static string LastKey(string channelId) => $"channel.last.{channelId}";

    private static string UsedKey(string channelId) => $"channel.used.{channelId}";

    private static void Marshal(string channelId, long lastIndex, IEnumerable<long> usedIndexes)
    {
        // Written and read with the invariant culture, so a changed device language cannot make
        // the numbers unreadable.
        DataStore.SetString(LastKey(channelId), lastIndex.ToString(CultureInfo.InvariantCulture));
        DataStore.SetString(
            UsedKey(channelId),
            string.Join(',', usedIndexes.Select(index => index.ToString(CultureInfo.InvariantCulture)))
        );
    }

    private static (long LastIndex, HashSet<long> Used) Unmarshal(string channelId)
    {
        if (!long.TryParse(DataStore.GetString(LastKey(channelId)), CultureInfo.InvariantCulture, out var lastIndex))
        {
            return (0, []);
        }
        var stored = DataStore.GetString(UsedKey(channelId));
        var used = new HashSet<long>();
        // An empty list is valid and gives an empty set. One bad or repeated entry discards the
        // last index too: "5,x" and "5,5" both give 0 and no used indexes.
        foreach (var piece in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!long.TryParse(piece, CultureInfo.InvariantCulture, out var index))
            {
                Log.Warning($"malformed used indexes - not a 'long' in {stored}");
                return (0, []);
            }
            if (!used.Add(index))
            {
                Log.Warning($"duplicate used index - {index} in {stored}");
                return (0, []);
            }
        }
        return (lastIndex, used);
    }

    private void UpdateUsedIndex(long lastIndex, IEnumerable<long> usedIndexes)
    {
        // Copied into a set first, so the sequence is enumerated once and the next batch is
        // checked against the new state.
        _usedIndexes = [.. usedIndexes];
        // Saves the index the stream reports, which need not equal this publisher's LastIndex.
        Marshal(ChannelId, lastIndex, _usedIndexes);
    }
}
