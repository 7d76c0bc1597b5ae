namespace Brask.Engine;

/// <summary>Told when a pointer comes over the node or anything below it, and when it leaves. Every ancestor is told.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer) { }
}
