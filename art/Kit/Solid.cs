namespace Brask.Art.Kit;

/// <summary>The inside of an opaque box, where nothing can be seen.</summary>
internal sealed class Solid
{
    /// <summary>A face is tested this far in front of itself, so one that is pressed against the box counts as inside.</summary>
    private const float Lift = 0.001f;

    private const float Tolerance = Lift / 2;

    private readonly Matrix4x4 _toUnitCube;
    private readonly Vector3 _reach;
    private readonly BoneWeights _bones;

    public Solid(Matrix4x4 fromUnitCube, BoneWeights bones)
    {
        _bones = bones;
        Matrix4x4.Invert(fromUnitCube, out _toUnitCube);
        var size = new Vector3(fromUnitCube.X.Length(), fromUnitCube.Y.Length(), fromUnitCube.Z.Length());
        _reach = new Vector3(0.5f) + new Vector3(Tolerance) / size;
    }

    public bool Hides(Face face)
    {
        foreach (ref readonly var corner in face.Corners.AsSpan())
        {
            var point = Vector3.Abs(Vector3.Transform(corner.Position + corner.Normal * Lift, _toUnitCube));

            // What follows other bones, or the blend shape, may come out of the box later.
            if (!Vector3.LessThanOrEqualAll(point, _reach) || corner.Bones != _bones || corner.BlendOffset != default)
            {
                return false;
            }
        }
        return true;
    }
}
