namespace Brask.Engine;

/// <summary>A component that sits on a <see cref="UiNode"/>.</summary>
public abstract class UiComponent : Component
{
    public new UiNode Node =>
        base.Node as UiNode ?? throw new InvalidOperationException($"{this} needs a {nameof(UiNode)}.");

    /// <summary>The node's rect in its own space.</summary>
    public Rect Rect => Node.Rect;

    /// <summary>Called inside whatever changed the size of the node's rect, while the node is active.</summary>
    protected internal virtual void OnResized() { }

    /// <summary>To be called when the component would ask layout for other room than before.</summary>
    protected void InvalidateLayout()
    {
        if (IsAttached)
        {
            Node.InvalidateLayout();
        }
    }
}
