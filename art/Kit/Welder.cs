namespace Brask.Art.Kit;

/// <summary>Joins the faces of a skinned mesh, which pays for each vertex twice a frame, so that it has as few as can be.</summary>
internal static class Welder
{
    public static Mesh Join(IEnumerable<Face> faces, Matrix4x4[] bindPoses)
    {
        var vertices = new OrderedDictionary<Vertex, int>();
        var places = new Dictionary<(Vector3, Vector3, BoneWeights), int>();
        List<int> indices = [];
        List<int> shadowIndices = [];

        int IndexOf(Vertex vertex)
        {
            vertices.TryAdd(vertex, 0, out var index);
            return index;
        }

        // A shadow knows no colours or normals, so any vertex in the same place will do.
        int StandInFor(int index)
        {
            var vertex = vertices.GetAt(index).Key;
            var place = (vertex.Position, vertex.BlendOffset, vertex.Bones);
            return places.TryAdd(place, index) ? index : places[place];
        }

        foreach (var face in faces)
        {
            var corners = Array.ConvertAll(face.Corners, IndexOf);
            for (var corner = 2; corner < corners.Length; corner++)
            {
                if (MeshBuilder.HasNoArea(face.Corners[0], face.Corners[corner - 1], face.Corners[corner]))
                {
                    continue;
                }
                int[] triangle = [corners[0], corners[corner - 1], corners[corner]];
                indices.AddRange(triangle);
                shadowIndices.AddRange(face.Finish.CastsShadows ? Array.ConvertAll(triangle, StandInFor) : []);
            }
        }
        return new([.. vertices.Keys], [.. indices], bindPoses, [.. shadowIndices]);
    }
}
