namespace Brask.Engine;

/// <summary>Told when a pointer goes down and up on the node.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
