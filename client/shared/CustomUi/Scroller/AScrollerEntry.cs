namespace Brask.Shared.CustomUi.Scroller;

/// <summary>A view that a list uses again and again, so everything it shows must be set by every render.</summary>
public abstract class AScrollerEntry<T> : UiComponent
{
    public virtual void Render(T data) { }

    /// <summary>For an entry that needs its index or its neighbours.</summary>
    public virtual void Render(T[] data, int index) => Render(data[index]);
}
