namespace Brask.Engine;

/// <summary>Limits where a node's children are drawn and hit. A canvas that sorts alone escapes the masks above it.</summary>
public abstract class Mask : UiComponent
{
    /// <summary>Whether the children show at a point of the node's own space.</summary>
    public abstract bool Reveals(Vector2 point);
}
