namespace Brask.Engine;

/// <summary>A component that hears every event of the clips played on its own node, and picks its own by name.</summary>
public interface IClipEventReceiver
{
    void OnClipEvent(ClipEvent clipEvent);
}
