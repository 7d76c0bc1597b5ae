/*
 * Receives one model from the server, completes it with a transformer and gives it to listeners.
 * HandleServerModel drops stale envelopes, and TransformAndPublish lets one transform run at a
 * time. Conclude then publishes the result, retries a failure or turns to a newer envelope that
 * came meanwhile. Cacheable envelopes are stored in the DataStore and published again at the next
 * construction, before the server answers. For models that need a login, an account change clears
 * all of this.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Gateway;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;
using Google.Protobuf;

namespace Brask.Core.Services.Publisher;

/// <summary>Keeps one server model subscribed, and hands each newer version of it to its listeners.</summary>
public sealed class ServerModelPublisher<TModel, TListener>
    : EventRegistry.IPublisher,
        IServerModelHandler,
        IModelSubscribable
    where TModel : class, IMessage<TModel>, new()
    where TListener : class, EventRegistry.IListener
{
    /// <summary>
    /// Counts repeats after the first attempt, so a transformer is tried at most four times for one
    /// envelope.
    /// </summary>
    private const int MaxTransformRetries = 3;
    private const float BaseBackoffDuration = 0.5f;
    private const float MaxBackoffDuration = 60;

    private readonly MessageParser<TModel> _parser;
    private readonly Func<TModel, Promise<TModel>> _transformer;
    private readonly ListenerSet<TListener> _listeners;
    private readonly Promise _readyPromise = new();
    private TModel? _model;
    /// <summary>
    /// The Created value of the last model that went through the transformer, or 0 if there is
    /// none.
    /// </summary>
    private long _publishedVersion;

    /// <summary>The newest envelope that has been accepted and not yet published.</summary>
    private Wire.ServerModel? _serverModel;

    /// <summary>A transform that began before the last flush belongs to another account.</summary>
    private int _flushes;

    /// <param name="modelType">A value of the service's ModelType.</param>
    public ServerModelPublisher(
        ServiceType serviceType,
        Enum modelType,
        MessageParser<TModel> parser,
        ModelAuth modelAuth,
        Action<TListener, TModel> invoker
    )
        : this(serviceType, modelType, parser, modelAuth, Promise.Resolved, invoker) { }

    /// <param name="transformer">Completes a model before it is published, and may take its time.</param>
    public ServerModelPublisher(
        ServiceType serviceType,
        Enum modelType,
        MessageParser<TModel> parser,
        ModelAuth modelAuth,
        Func<TModel, Promise<TModel>> transformer,
        Action<TListener, TModel> invoker
    )
    {
        (ServiceType, ModelType, ModelAuth) = (serviceType, Convert.ToInt32(modelType), modelAuth);
        (_parser, _transformer) = (parser, transformer);
        // The model is read when a listener is called. It is not null then, because
        // PublishTransformed sets it first and AddListener checks it.
        _listeners = new($"server model {ServiceType}.{ModelType}", listener => invoker(listener, _model!));
        EventRegistry.RegisterPublisher(this);
        Gateway.Gateway.RegisterModelHandler(ServiceType, ModelType, this);
        // Comes before the subscription, so that KnownVersion already reports the cached version
        // and the server need not send it again.
        PublishCached();
        if (modelAuth == ModelAuth.Required)
        {
            Authenticator.OnAccountChange += FlushCache;
        }
        ModelSubscriptionManager.Subscribe(this);
    }

    public ModelAuth ModelAuth { get; }
    public ServiceType ServiceType { get; }
    public int ModelType { get; }
    /// <summary>
    /// An envelope still being transformed counts as known. With version 10 published and 12 in
    /// progress this is 12, so 12 is not accepted twice.
    /// </summary>
    public long KnownVersion => _serverModel?.Created ?? _publishedVersion;

    private string Key => $"model.{ServiceType}.{ModelType}";

    /// <summary>Resolves once the first model has reached its listeners.</summary>
    public Promise Ready() => _readyPromise;

    /// <summary>
    /// Makes the publisher forget its model without notifying listeners. Raising the counter makes
    /// a running transform end without effect, and clearing the envelope lets the next one start at
    /// once.
    /// </summary>
    public void FlushCache()
    {
        _flushes++;
        _publishedVersion = 0;
        _serverModel = null;
        _model = null;
        DataStore.DeleteKey(Key);
    }

    public void AddListener(EventRegistry.IListener listener) => _listeners.Add(listener, _model is not null);

    public void RemoveListener(EventRegistry.IListener listener) => _listeners.Remove(listener);

    public void HandleServerModel(Wire.ServerModel serverModel)
    {
        // With 12 known, 11 and 12 are dropped and 13 is accepted. An envelope whose Created is 0
        // has no version to compare and always passes.
        if (serverModel.Created != 0 && serverModel.Created <= KnownVersion)
        {
            return;
        }
        if (serverModel.Revoke)
        {
            // Listeners get an empty model in place of the revoked one; the transformer is not
            // involved.
            PublishTransformed(new TModel());
            DataStore.DeleteKey(Key);
            return;
        }
        TransformAndPublish(serverModel);
    }

    private void PublishCached()
    {
        var cached = DataStore.GetString(Key);
        if (cached.Length == 0)
        {
            return;
        }
        try
        {
            // Decoding happens inside this call, so a broken payload is caught below just like a
            // broken envelope. The flush then removes the entry, and the server is asked for the
            // model as if none were known.
            TransformAndPublish(Wire.ServerModel.Parser.ParseFrom(Convert.FromBase64String(cached)));
        }
        catch (Exception exception) when (exception is FormatException or InvalidProtocolBufferException)
        {
            Log.Exception(
                $"cached server model for {ServiceType}.{ModelType} cannot be parsed w/ {exception.Message}",
                exception
            );
            FlushCache();
        }
    }

    /// <summary>The latest envelope wins: one that comes during a transform takes the place of any that waits.</summary>
    private void TransformAndPublish(Wire.ServerModel envelope)
    {
        // Must be read before the assignment. If B and then C arrive while A is transformed, only
        // C is left when A ends, and B is never decoded.
        var isInFlight = _serverModel is not null;
        _serverModel = envelope;
        if (!isInFlight)
        {
            DoTransformAndPublish(envelope, retries: 0);
        }
    }

    private void DoTransformAndPublish(Wire.ServerModel envelope, int retries)
    {
        // Cleared while decoding: a payload that throws must leave its version unknown, to be asked for again.
        _serverModel = null;
        var decoded = _parser.ParseFrom(envelope.Model);
        _serverModel = envelope;

        // Remembered so that the continuation can tell whether a flush happened while the
        // transform ran.
        var flushes = _flushes;
        // Try turns an exception thrown directly by the transformer into a failed promise, so both
        // kinds of failure are retried.
        var transform = Promise.Try(() => _transformer(decoded));
        // The catch only inserts the wait before a retry. Conclude runs after success and failure
        // alike and reads the outcome from the transform itself.
        transform
            .Catch(_ => retries < MaxTransformRetries ? Backoff(retries) : Promise.Resolved())
            .Then(() => flushes == _flushes ? Conclude(envelope, transform, retries) : Promise.Resolved())
            .Done();
    }

    private Promise Conclude(Wire.ServerModel envelope, Promise<TModel> transform, int retries)
    {
        // A newer envelope has arrived, so this result is dropped even if it succeeded, and the
        // newer one starts with its full number of retries.
        if (!ReferenceEquals(_serverModel, envelope))
        {
            DoTransformAndPublish(_serverModel!, retries: 0);
            return Promise.Resolved();
        }
        if (transform.Failure is not null && retries < MaxTransformRetries)
        {
            // Decodes the envelope again, so the transformer does not get an object that a failed
            // attempt may have changed.
            DoTransformAndPublish(envelope, retries + 1);
            return Promise.Resolved();
        }
        // Cleared before the outcome is used. After the last failure nothing is published, and
        // KnownVersion falls back to the published version, so the same envelope can be accepted
        // later.
        _serverModel = null;
        return transform.Then(model =>
        {
            _publishedVersion = envelope.Created;
            PublishTransformed(model);
            if (envelope.Cacheable)
            {
                // Stores the envelope as received, not the transformed model, so the transformer
                // runs again when it is loaded.
                DataStore.SetString(Key, envelope.ToByteString().ToBase64());
            }
        });
    }

    private static Promise Backoff(int retries) =>
        App.PromiseTimer.WaitFor(Network.Utils.GetBackoffDuration(BaseBackoffDuration, retries, MaxBackoffDuration));

    private void PublishTransformed(TModel model)
    {
        // Set before the listeners are notified, since they are handed this field. The ready
        // promise comes last, so whoever waits for it finds the listeners already informed.
        _model = model;
        _listeners.NotifyAll();
        _readyPromise.ResolvePending();
    }
}
