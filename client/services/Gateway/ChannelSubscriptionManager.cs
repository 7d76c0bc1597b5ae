/*
 * Sends channel subscriptions to the gateway and records channel by channel whether they took.
 * Subscribables enter and leave through the static methods, which pass them to the base class, and
 * its batches come back through SendSubscribe and SendUnsubscribe. A subscribe answer can refuse
 * single channels, so HandleSubscriptionResult goes through the whole batch before it reports a
 * failure.
 */
using Brask.Core.Services.Publisher;
using Brask.Core.System;

namespace Brask.Core.Services.Gateway;

public sealed class ChannelSubscriptionManager()
    : ASubscriptionManager<IChannelSubscribable>("channel", baseBackoffDuration: 1)
{
    private static ChannelSubscriptionManager Instance => Stage.Current.Get<ChannelSubscriptionManager>();

    public static void Subscribe(IChannelSubscribable subscribable) => Instance.Add(subscribable);

    public static void Unsubscribe(IChannelSubscribable subscribable) => Instance.Remove(subscribable);

    protected override Promise SendSubscribe(IReadOnlyList<SubscriptionState> batch, RequestAuth auth) =>
        Gateway
            .SubscribeChannels(batch.Select(ToChannelSubscription), auth)
            .Then(result => HandleSubscriptionResult(result, batch));

    protected override Promise SendUnsubscribe(IReadOnlyList<SubscriptionState> batch) =>
        Gateway.UnsubscribeChannels(batch.Select(ToChannelSubscription));

    /// <summary>
    /// LastIndex is read when a batch is turned into a message, so a repeated subscribe carries the
    /// index that the subscribable has by then.
    /// </summary>
    private static GatewayWire.ChannelSubscription ToChannelSubscription(SubscriptionState state) =>
        new() { ChannelId = state.Subscribable.ChannelId, LastIndex = state.Subscribable.LastIndex };

    private void HandleSubscriptionResult(
        GatewayWire.SubscribeChannelResult result,
        IReadOnlyList<SubscriptionState> batch
    )
    {
        foreach (var state in batch)
        {
            // A channel that is missing from Errored counts as subscribed.
            if (!result.Errored.TryGetValue(state.Subscribable.ChannelId, out var code))
            {
                state.IsSubscribed = true;
                continue;
            }
            Log.Warning($"subscribing to {state.Subscribable.ChannelId} failed w/ {code}");
            // Only Invalid makes the manager forget the state; after another code IsSubscribed is
            // just left as it was.
            if (code == ErrorWire.Code.Invalid)
            {
                Forget(state);
            }
        }
        // Thrown after the loop, so that the accepted channels are marked first: with one refusal
        // in a batch of three, two are subscribed and the message says 1 / 3.
        if (result.Errored.Count > 0)
        {
            throw new InvalidOperationException(
                $"partially failed subscribe ({result.Errored.Count} / {batch.Count} failed)"
            );
        }
    }
}
