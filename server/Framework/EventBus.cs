namespace Brask.Server.Framework;

/// <summary>Lets a module say what has happened without knowing who cares. Events are matched by their exact type.</summary>
internal sealed class EventBus
{
    private readonly Dictionary<Type, Delegate> _handlers = [];

    public void Add<TEvent>(Action<TEvent> handler) =>
        _handlers[typeof(TEvent)] = Delegate.Combine(_handlers.GetValueOrDefault(typeof(TEvent)), handler);

    public void Raise<TEvent>(TEvent occurrence) =>
        ((Action<TEvent>?)_handlers.GetValueOrDefault(typeof(TEvent)))?.Invoke(occurrence);
}
