namespace Brask.Engine;

/// <summary>Told when a pointer goes down on the node.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press is over: the pointer went up anywhere, a list took it for a drag, or events were switched off.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}
