namespace Brask.Views.Customizer.Modes.Edit;

/// <summary>
/// A thin strip between two points, widening along its length as it was told to and turned to face the camera. It
/// is rebuilt only while it grows, when a slot button appears.
/// </summary>
public sealed class SlotLine : Component
{
    public required MeshRenderer renderer;

    public float startWidth;
    public float endWidth;

    public void SetPositions(Vector3 start, Vector3 end, Vector3 cameraPosition)
    {
        var along = end - start;
        var middle = (start + end) / 2;
        var across = Vector3.Cross(along, middle - cameraPosition);
        if (along.LengthSquared() < 1e-10f || across.LengthSquared() < 1e-10f)
        {
            renderer.Mesh = null;
            return;
        }

        across = Vector3.Normalize(across) / 2;
        Vector3[] corners =
        [
            start - across * startWidth,
            start + across * startWidth,
            end + across * endWidth,
            end - across * endWidth,
        ];
        var normal = Vector3.Normalize(cameraPosition - middle);
        var vertices = new Vertex[corners.Length];
        for (var index = 0; index < corners.Length; index++)
        {
            vertices[index] = new Vertex
            {
                Position = Node.PointToLocal(corners[index]),
                Normal = Node.DirectionToLocal(normal),
                Color = ByteVector.From(Color.White),
            };
        }
        renderer.Mesh = new Mesh(vertices, [0, 1, 2, 0, 2, 3]);
    }
}
