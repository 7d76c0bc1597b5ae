namespace Brask.Engine;

/// <summary>Finds the collider under a pixel.</summary>
public static class Picking
{
    /// <summary>The nearest running collider that the camera sees through a pixel, on one of the given layers.</summary>
    public static RayHit? Pick(this Camera camera, Vector2 pixel, int layerMask = Layers.All)
    {
        if (!camera.PixelRect.Contains(pixel))
        {
            return null;
        }

        var ray = camera.ScreenRay(pixel);
        var limit = (camera.Far - camera.Near) / Vector3.Dot(ray.Direction, camera.Node.Forward);
        RayHit? nearest = null;
        foreach (var collider in WorldContents.Current.Colliders)
        {
            var counts = camera.Sees(collider.Node) && (layerMask & Layers.MaskOf(collider.Node.Layer)) != 0;
            if (counts && collider.Intersect(ray) is { } distance && distance < (nearest?.Distance ?? limit))
            {
                nearest = new RayHit(collider, ray.PointAt(distance), distance);
            }
        }
        return nearest;
    }
}
