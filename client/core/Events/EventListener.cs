namespace Brask.Core.Events;

/// <summary>A component that receives the models whose listener interfaces it implements, while it is enabled.</summary>
public abstract class EventListener : Component, EventRegistry.IListener
{
    protected override void OnEnabled() => EventRegistry.AddListener(this);

    protected override void OnDisabled() => EventRegistry.RemoveListener(this);
}
