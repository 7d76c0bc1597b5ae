namespace Brask.Engine;

/// <summary>The space that a camera sees, for leaving out what lies beyond it.</summary>
internal readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>False only if the box is certainly out of sight.</summary>
    public bool Touches(Bounds bounds) => Touches(bounds, 6);

    /// <summary>As <see cref="Touches(Bounds)"/>, but at any distance: the near and far planes are left out.</summary>
    public bool TouchesSides(Bounds bounds) => Touches(bounds, 4);

    private bool Touches(Bounds bounds, int sides)
    {
        if (bounds.IsEmpty)
        {
            return false;
        }
        var center = new Vector4(bounds.Center, 1);
        var reach = new Vector4(bounds.Size / 2, 0);
        for (var side = 0; side < sides; side++)
        {
            var plane = _columns.W + _columns[side / 2] * (side % 2 == 0 ? 1 : -1);
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
            {
                return false;
            }
        }
        return true;
    }
}
