namespace Brask.Engine;

/// <summary>The line of sight through a pixel: a camera's ray, or straight into the screen for an overlay.</summary>
internal readonly struct Sight(Vector2 pixel, Camera? camera)
{
    private readonly Ray _ray = camera?.ScreenRay(pixel) ?? new Ray(new Vector3(pixel, 0), Vector3.UnitZ);

    public Camera? Camera => camera;

    /// <summary>Where the line meets a node's plane. It uses only the x and y axes, so a z scale of 0 is harmless.</summary>
    public Vector2? PointOn(Node node)
    {
        ref readonly var matrix = ref node.LocalToWorld;
        var right = new Vector3(matrix.M11, matrix.M12, matrix.M13);
        var up = new Vector3(matrix.M21, matrix.M22, matrix.M23);
        var normal = Vector3.Cross(right, up);
        var approach = Vector3.Dot(normal, _ray.Direction);
        if (approach == 0)
        {
            return null;
        }

        var fromPivot = _ray.Origin - matrix.Translation;
        if (camera is not null && Vector3.Dot(normal, fromPivot) / approach > 0)
        {
            return null;
        }

        var across = Vector3.Cross(_ray.Direction, fromPivot);
        return new Vector2(Vector3.Dot(across, up), -Vector3.Dot(across, right)) / approach;
    }
}
