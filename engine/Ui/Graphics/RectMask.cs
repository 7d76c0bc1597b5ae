namespace Brask.Engine;

/// <summary>Cuts a node's children off at its rect.</summary>
public sealed class RectMask : Mask
{
    public override bool Reveals(Vector2 point) => Rect.Contains(point);
}
