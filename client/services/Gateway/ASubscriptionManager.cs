using Brask.Core.Services.Network;
using Brask.Core.Services.Publisher;
using Brask.Core.System;

namespace Brask.Core.Services.Gateway;

/// <summary>
/// Keeps the server's subscriptions in step with what the publishers want: in batches, again on every new
/// connection, and again after a back-off when a pass fails.
/// </summary>
public abstract class ASubscriptionManager<TSubscribable> : IDisposable
    where TSubscribable : class, ISubscribable
{
    private const float BatchingDelay = 0.01f;
    private const float MaxBackoffDuration = 10;

    private readonly OrderedDictionary<TSubscribable, SubscriptionState> _subscriptionStates = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly string _noun;
    private readonly float _baseBackoffDuration;
    private bool _connected;
    private bool _running;
    private bool _waiting;
    private int _attempts;

    /// <summary>The login after which the private batch is to be sent, once asked for.</summary>
    private Promise? _awaitedLogin;

    protected ASubscriptionManager(string noun, float baseBackoffDuration)
    {
        (_noun, _baseBackoffDuration) = (noun, baseBackoffDuration);
        Websocket.OnConnected += OnConnected;
        Websocket.OnDisconnecting += OnDisconnecting;
        Websocket.OnClosed += OnDisconnecting;
    }

    public void Dispose()
    {
        Websocket.OnConnected -= OnConnected;
        Websocket.OnDisconnecting -= OnDisconnecting;
        Websocket.OnClosed -= OnDisconnecting;
    }

    /// <summary>Subscribes a batch, and marks those of its states that the server now holds.</summary>
    protected abstract Promise SendSubscribe(IReadOnlyList<SubscriptionState> batch, RequestAuth auth);

    protected abstract Promise SendUnsubscribe(IReadOnlyList<SubscriptionState> batch);

    protected void Add(TSubscribable subscribable)
    {
        _subscriptionStates.TryAdd(subscribable, new SubscriptionState(subscribable));
        _subscriptionStates[subscribable].ShouldBeSubscribed = true;
        MaybeSchedule(0);
    }

    protected void Remove(TSubscribable subscribable)
    {
        if (_subscriptionStates.TryGetValue(subscribable, out var state))
        {
            state.ShouldBeSubscribed = false;
        }
        else
        {
            Log.Warning($"unsubscribing unknown {_noun} ({subscribable.GetType().Name})");
        }
        MaybeSchedule(0);
    }

    protected void Forget(SubscriptionState state) => _subscriptionStates.Remove(state.Subscribable);

    private void OnConnected()
    {
        _connected = true;
        HandleSubscriptionState();
    }

    private void OnDisconnecting()
    {
        foreach (var state in _subscriptionStates.Values)
        {
            state.IsSubscribed = false;
        }
        _connected = false;
    }

    private void MaybeSchedule(float waitSeconds)
    {
        if (!_waiting && _connected)
        {
            _waiting = true;
            App.PromiseTimer.WaitFor(MathF.Max(waitSeconds, BatchingDelay)).Done(HandleSubscriptionState);
        }
    }

    private void HandleSubscriptionState()
    {
        _waiting = false;
        if (!_connected)
        {
            return;
        }
        if (_running)
        {
            MaybeSchedule(0);
            return;
        }
        _running = true;
        Promise
            .Try(DoHandleSubscriptionState)
            .Then(() => _attempts = 0)
            .Catch(failure =>
            {
                Log.Warning($"failed to handle subscription state w/ {failure.Message}");
                MaybeSchedule(Utils.GetBackoffDuration(_baseBackoffDuration, _attempts++, MaxBackoffDuration));
            })
            .Finally(() => _running = false)
            .Done();
    }

    private Promise DoHandleSubscriptionState()
    {
        var states = _subscriptionStates.Values.ToList();
        var unwanted = states.FindAll(state => state is { ShouldBeSubscribed: false, IsSubscribed: true });
        var missing = states.FindAll(state => state is { ShouldBeSubscribed: true, IsSubscribed: false });
        return Promise.All(
            unwanted.Count == 0 ? Promise.Resolved() : SendUnsubscribe(unwanted).Then(() => unwanted.ForEach(Forget)),
            SubscribeBatch(ModelAuth.NotRequired, RequestAuth.NotRequired),
            SubscribeBatch(ModelAuth.Required, RequestAuth.Required)
        );

        Promise SubscribeBatch(ModelAuth modelAuth, RequestAuth requestAuth)
        {
            var batch = missing.FindAll(state => state.Subscribable.ModelAuth == modelAuth);
            if (batch.Count == 0 || (requestAuth == RequestAuth.Required && IsWaitingForLogin()))
            {
                return Promise.Resolved();
            }
            return SendSubscribe(batch, requestAuth);
        }
    }

    /// <summary>
    /// A new player reads the terms before there is an account to log in to, which may take longer than a request
    /// may wait: the private batch goes out in the pass after the login instead of timing out again and again.
    /// </summary>
    private bool IsWaitingForLogin()
    {
        var login = ServiceRegistry.Auth.GetAuthenticator().AuthPromise;
        if (!login.IsPending)
        {
            return false;
        }
        if (!ReferenceEquals(login, _awaitedLogin))
        {
            _awaitedLogin = login;
            login.Done(() => MaybeSchedule(0));
        }
        return true;
    }

    protected sealed class SubscriptionState(TSubscribable subscribable)
    {
        public TSubscribable Subscribable => subscribable;

        /// <summary>The current connection holds the subscription.</summary>
        public bool IsSubscribed { get; set; }

        public bool ShouldBeSubscribed { get; set; } = true;
    }
}
