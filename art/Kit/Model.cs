/*
 * Collects polygons and the solids that can bury them, then joins the visible ones into one mesh
 * or a prop. Hiding is tested only on output, so a solid added last still hides faces added before
 * it.
 */
namespace Brask.Art.Kit;

/// <summary>The faces that the sketches of one model have drawn.</summary>
internal sealed class Model
{
    private readonly List<Face> _faces = [];
    private readonly List<Solid> _solids = [];

    public void Add(Face face) => _faces.Add(face);

    public void Add(Solid solid) => _solids.Add(solid);

    /// <summary>
    /// The single mesh drops the faces' finishes; with bind poses, Welder does the joining.
    /// </summary>
    public Mesh ToMesh(Matrix4x4[]? bindPoses) =>
        bindPoses is null ? Join(VisibleFaces()) : Welder.Join(VisibleFaces(), bindPoses);

    /// <summary>
    /// One part per finish, since a renderer takes one material and one shadow setting.
    /// </summary>
    public Prop ToProp() =>
        new([
            .. VisibleFaces()
                .GroupBy(face => face.Finish)
                .Select(part => new PropPart(Join(part), part.Key.Material, part.Key.CastsShadows)),
        ]);

    private static Mesh Join(IEnumerable<Face> faces)
    {
        using var builder = new MeshBuilder();
        foreach (var face in faces)
        {
            builder.AddPolygon(face.Corners);
        }

        return builder.Build();
    }

    private IEnumerable<Face> VisibleFaces() => _faces.Where(face => !IsHidden(face));

    private bool IsHidden(Face face)
    {
        foreach (var solid in _solids)
        {
            if (solid.Hides(face))
            {
                return true;
            }
        }
        return false;
    }
}
