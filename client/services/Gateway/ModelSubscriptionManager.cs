/*
 * Sends model subscriptions to the gateway in the batches that the base class hands to
 * SendSubscribe and SendUnsubscribe, after the static methods have passed the subscribables to it.
 * Its base backoff is 0.1, a tenth of the one for channels.
 */
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Gateway;

public sealed class ModelSubscriptionManager()
    : ASubscriptionManager<IModelSubscribable>("model", baseBackoffDuration: 0.1f)
{
    private static ModelSubscriptionManager Instance => Stage.Current.Get<ModelSubscriptionManager>();

    public static void Subscribe(IModelSubscribable subscribable) => Instance.Add(subscribable);

    public static void Unsubscribe(IModelSubscribable subscribable) => Instance.Remove(subscribable);

    protected override Promise SendSubscribe(IReadOnlyList<SubscriptionState> batch, RequestAuth auth) =>
        Gateway
            .SubscribeModels(batch.Select(ToModelSubscription), auth)
            .Then(() =>
            {
                // SubscribeModels gives no outcome for single models, so a successful answer marks
                // the whole batch and a failed request marks none of it.
                foreach (var state in batch)
                {
                    state.IsSubscribed = true;
                }
            });

    protected override Promise SendUnsubscribe(IReadOnlyList<SubscriptionState> batch) =>
        Gateway.UnsubscribeModels(batch.Select(ToModelSubscription));

    /// <summary>
    /// KnownVersion is read for each batch, so a repeated subscribe carries the version known by
    /// then.
    /// </summary>
    private static GatewayWire.ModelSubscription ToModelSubscription(SubscriptionState state) =>
        new()
        {
            Service = (int)state.Subscribable.ServiceType,
            Model = state.Subscribable.ModelType,
            KnownVersion = state.Subscribable.KnownVersion,
        };
}
