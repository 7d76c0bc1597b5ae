namespace Brask.Engine;

/// <summary>Cuts a node's children to the outline of its own graphic: an image's alpha, or a shape.</summary>
public sealed class SpriteMask : Mask
{
    private const float OpaqueEnough = 0.5f;

    /// <summary>Whether the graphic is drawn as well, behind the children.</summary>
    public bool ShowsGraphic { get; set; } = true;

    public override bool Reveals(Vector2 point) =>
        Rect.Contains(point)
        && Node.Find<Graphic>() switch
        {
            Image image => image.AlphaAt(point) >= OpaqueEnough,
            { } graphic => graphic.Covers(point),
            null => true,
        };
}
