/*
 * Keeps the newest messages of a channel, up to a fixed number, and publishes them as one array.
 * Each batch is parsed on arrival and queued on a promise chain, so that slow transforms cannot
 * overtake each other. When its turn comes, messages already published are dropped, the rest are
 * transformed and appended, and LastIndex moves to the end of the batch.
 */
using Brask.Core.Events;
using Google.Protobuf;

namespace Brask.Core.Services.Publisher;

/// <summary>Publishes the last messages of a channel, oldest first.</summary>
public sealed class HistoryPublisher<TModel, TListener> : AChannelPublisher<TModel[], TListener>
    where TModel : IMessage<TModel>
    where TListener : class, EventRegistry.IListener
{
    private readonly int _size;
    private readonly MessageParser<TModel> _parser;
    private readonly Func<TModel[], Promise<TModel[]>> _transformer;
    private TModel[] _history = [];
    private Promise _chain = Promise.Resolved();

    public HistoryPublisher(
        string channelId,
        int size,
        MessageParser<TModel> parser,
        ModelAuth modelAuth,
        Action<TListener, TModel[]> invoker
    )
        : this(channelId, size, parser, modelAuth, Promise.Resolved, invoker) { }

    /// <param name="transformer">Completes a batch. Batches go through it one at a time, in order of arrival.</param>
    public HistoryPublisher(
        string channelId,
        int size,
        MessageParser<TModel> parser,
        ModelAuth modelAuth,
        Func<TModel[], Promise<TModel[]>> transformer,
        Action<TListener, TModel[]> invoker
    )
        : base(channelId, modelAuth, invoker)
    {
        // These checks come before Register, so a rejected argument leaves nothing registered.
        if (string.IsNullOrEmpty(channelId))
        {
            throw new ArgumentException("channelId is empty");
        }
        if (size <= 0)
        {
            throw new ArgumentException($"{nameof(size)} = {size} <= 0");
        }
        (_size, _parser, _transformer) = (size, parser, transformer);
        Register();
    }

    private protected override TModel[] Value => _history;

    /// <summary>
    /// A late listener is called even while the history is empty.
    /// </summary>
    private protected override bool HasNews => true;

    private protected override void Accept(IReadOnlyList<Wire.ServerChannel.Types.Message> messages)
    {
        // Parsed at once, so a malformed payload throws to the caller of HandleChannel and does
        // not enter the chain.
        var batch = messages.Select(message => (message.Index, Model: _parser.ParseFrom(message.Payload))).ToList();
        var step = _chain.Then(() => TransformAndPublish(batch));
        step.Done();

        // The failure has just been reported; later batches must not fail with it.
        _chain = step.Catch(_ => { });
    }

    /// <summary>
    /// LastIndex is read when the step runs, not when it was queued. If 11 and 12 are in
    /// transformation and the server sends 11, 12, 13, the second step finds LastIndex at 12 and
    /// transforms only 13.
    /// </summary>
    private Promise TransformAndPublish(List<(long Index, TModel Model)> batch)
    {
        // After a reconnection the server sends again what was still being transformed.
        TModel[] fresh = [.. batch.Where(entry => entry.Index > LastIndex).Select(entry => entry.Model)];
        return fresh.Length == 0
            ? Promise.Resolved()
            : _transformer(fresh).Then(models => PublishTransformed(models, batch[^1].Index));
    }

    private void PublishTransformed(TModel[] models, long lastIndex)
    {
        // With a size of 3, a history of a, b, c and the new models d, e become c, d, e. The
        // result is a new array, so one that a listener has kept does not change.
        _history = [.. _history.Concat(models).TakeLast(_size)];
        PublishUpTo(lastIndex);
    }
}
