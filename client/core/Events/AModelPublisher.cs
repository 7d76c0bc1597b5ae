namespace Brask.Core.Events;

/// <summary>
/// Publishes a client model and hands the last one to late listeners. It is a listener too: a subclass gets its
/// inputs by implementing their listener interfaces.
/// </summary>
public abstract class AModelPublisher<TModel, TListener> : EventRegistry.IListener, EventRegistry.IPublisher<TModel>
    where TModel : class
    where TListener : class, EventRegistry.IListener
{
    private readonly ListenerSet<TListener> _listeners;
    private TModel? _model;

    protected AModelPublisher(Action<TListener, TModel> invoker, RegisterMode registerMode = RegisterMode.Auto)
    {
        _listeners = new($"model {typeof(TModel).Name}", listener => invoker(listener, _model!));
        if (registerMode == RegisterMode.Auto)
        {
            Register();
        }
    }

    public virtual void Publish(TModel model)
    {
        _model = model;
        _listeners.NotifyAll();
    }

    public virtual void AddListener(EventRegistry.IListener listener) => _listeners.Add(listener, _model is not null);

    public virtual void RemoveListener(EventRegistry.IListener listener) => _listeners.Remove(listener);

    /// <summary>Keeps an input and acts on it, unless it is the very object that is held already.</summary>
    protected static void Receive<TInput>(ref TInput? held, TInput delivered, Action onChanged)
        where TInput : class
    {
        if (!ReferenceEquals(held, delivered))
        {
            held = delivered;
            onChanged();
        }
    }

    protected void Register()
    {
        EventRegistry.RegisterPublisher(this);
        EventRegistry.AddListener(this);
    }
}
