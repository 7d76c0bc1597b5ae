namespace Brask.Engine;

/// <summary>Told when the wheel turns over the node.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
