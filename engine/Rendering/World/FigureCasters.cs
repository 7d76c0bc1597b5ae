using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// Draws the shadow of each figure's meshes that move as one in a single draw, since a software driver pays for every
/// draw as well as for every vertex. Depth needs no material, so the meshes that one figure binds to the same bones,
/// with the same bind poses and swell (or that all follow the same one bone), are joined into one mesh of the corners
/// that cast. Each corner is worked out as it would be alone, and depth keeps the nearest whatever the order, so the
/// map is the same in every texel.
/// </summary>
/// <remarks>
/// A figure is joined whole: when only some of its meshes are to be drawn, they are drawn one by one, so that a
/// camera's changing sight does not make a joined mesh for each part of a figure that it sees.
/// </remarks>
internal sealed class FigureCasters(GL gl) : IDisposable
{
    /// <summary>How many redraws a joined mesh outlasts its last use, as when its figure has gone.</summary>
    private const int UnusedRedraws = 600;

    private const int SweepEvery = 60;

    private readonly List<Group> _groups = [];
    private readonly List<MeshRenderer> _alone = [];
    private readonly Dictionary<int, Joined> _joined = [];
    private int _used;
    private int _redraw;

    /// <summary>How many joined meshes there are in video memory.</summary>
    internal int JoinedCount => _joined.Count;

    /// <summary>Draws the depth of <paramref name="drawn"/>, which are some of <paramref name="all"/> in their order.</summary>
    /// <returns>How many draws it took.</returns>
    public int Draw(List<MeshRenderer> all, List<MeshRenderer> drawn, MeshDrawer drawer)
    {
        _redraw++;
        _used = 0;
        foreach (var caster in all)
        {
            if (caster is SkinnedMeshRenderer skinned && IsJoinable(skinned))
            {
                GroupOf(skinned, create: true)!.Count++;
            }
        }
        foreach (var caster in drawn)
        {
            if (caster is SkinnedMeshRenderer skinned && IsJoinable(skinned) && GroupOf(skinned) is { } group)
            {
                group.Drawn.Add(skinned);
            }
            else
            {
                _alone.Add(caster);
            }
        }

        var draws = _alone.Count;
        foreach (var caster in _alone)
        {
            drawer.DrawDepth(caster);
        }
        for (var index = 0; index < _used; index++)
        {
            var group = _groups[index];
            if (group.Drawn.Count > 1 && group.Drawn.Count == group.Count)
            {
                var joined = JoinedOf(group.Drawn);
                joined.LastUsed = _redraw;
                drawer.DrawDepth(group.Drawn[0], joined.Mesh, joined.Gpu);
                draws++;
            }
            else
            {
                draws += group.Drawn.Count;
                foreach (var caster in group.Drawn)
                {
                    drawer.DrawDepth(caster);
                }
            }
            // A group lies unused until a redraw with as many, and must not keep a figure that has left.
            group.Drawn.Clear();
            group.First = null;
        }
        _alone.Clear();

        if (_redraw % SweepEvery == 0)
        {
            foreach (var (stamp, joined) in _joined)
            {
                if (_redraw - joined.LastUsed > UnusedRedraws)
                {
                    joined.Dispose();
                    _joined.Remove(stamp);
                }
            }
        }
        return draws;
    }

    public void Dispose()
    {
        foreach (var joined in _joined.Values)
        {
            joined.Dispose();
        }
        _joined.Clear();
    }

    /// <summary>
    /// Joins the meshes of a figure's one group, in order, keeping of each only the corners that its shadow's triangles
    /// use.
    /// </summary>
    internal static Mesh Join(IReadOnlyList<Mesh> parts)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var part in parts)
        {
            vertexCount += part.Vertices.Length;
            indexCount += (part.ShadowIndices ?? part.Indices).Length;
        }
        var vertices = new List<Vertex>(vertexCount);
        var indices = new int[indexCount];
        var written = 0;
        foreach (var part in parts)
        {
            var source = part.Vertices;
            var renumbered = new int[source.Length];
            Array.Fill(renumbered, -1);
            foreach (var index in part.ShadowIndices ?? part.Indices)
            {
                if (renumbered[index] < 0)
                {
                    renumbered[index] = vertices.Count;
                    vertices.Add(source[index]);
                }
                indices[written++] = renumbered[index];
            }
        }
        return new Mesh([.. vertices], indices, parts[0].BindPoses.ToArray());
    }

    // Bones beyond the renderer's own would fall back to each renderer's node, which differ between its meshes.
    private static bool IsJoinable(SkinnedMeshRenderer caster) =>
        caster.Mesh is { BindPoses.Length: > 0 } mesh && mesh.BindPoses.Length <= caster.Bones.Length;

    private Group? GroupOf(SkinnedMeshRenderer caster, bool create = false)
    {
        var mesh = caster.Mesh!;
        for (var index = 0; index < _used; index++)
        {
            var group = _groups[index];
            var first = group.First!;
            if (
                first.Bones == caster.Bones
                && first.Mesh!.SoleBone == mesh.SoleBone
                && (mesh.SoleBone is not null || first.BlendWeight == caster.BlendWeight)
                && first.Mesh.BindPoses.SequenceEqual(mesh.BindPoses)
            )
            {
                return group;
            }
        }
        if (!create)
        {
            return null;
        }
        if (_used == _groups.Count)
        {
            _groups.Add(new Group());
        }
        var added = _groups[_used++];
        (added.First, added.Count) = (caster, 0);
        return added;
    }

    private Joined JoinedOf(List<SkinnedMeshRenderer> members)
    {
        var stamp = new HashCode();
        foreach (var member in members)
        {
            stamp.Add(member.Mesh);
        }
        var key = stamp.ToHashCode();
        if (_joined.TryGetValue(key, out var joined) && joined.IsOf(members))
        {
            return joined;
        }
        joined?.Dispose();
        var parts = members.ConvertAll(member => member.Mesh!);
        var mesh = Join(parts);
        GpuMeshes.Count(mesh, 1);
        return _joined[key] = new Joined([.. parts], mesh, new GpuMesh(gl, mesh));
    }

    private sealed class Group
    {
        public SkinnedMeshRenderer? First { get; set; }

        /// <summary>How many of the casters belong to it.</summary>
        public int Count { get; set; }

        public List<SkinnedMeshRenderer> Drawn { get; } = [];
    }

    private sealed class Joined(Mesh[] parts, Mesh mesh, GpuMesh gpu) : IDisposable
    {
        public Mesh Mesh => mesh;

        public GpuMesh Gpu => gpu;

        public int LastUsed { get; set; }

        public void Dispose()
        {
            gpu.Dispose();
            GpuMeshes.Count(mesh, -1);
        }

        public bool IsOf(List<SkinnedMeshRenderer> members)
        {
            if (members.Count != parts.Length)
            {
                return false;
            }
            for (var index = 0; index < parts.Length; index++)
            {
                if (members[index].Mesh != parts[index])
                {
                    return false;
                }
            }
            return true;
        }
    }
}
