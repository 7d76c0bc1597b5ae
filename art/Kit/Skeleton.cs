namespace Brask.Art.Kit;

/// <summary>
/// Bones at rest, unrotated, at their positions in the model. Meshes made for one skeleton share its bone order, so
/// any of them can be bound to the bones of any figure built from it.
/// </summary>
public sealed class Skeleton
{
    private readonly List<(string Name, Vector3 Position, int? Parent)> _bones = [];

    public int Count => _bones.Count;

    /// <summary>Where a bone rests in the model.</summary>
    public Vector3 this[int bone] => _bones[bone].Position;

    /// <summary>Adds a bone below one that was added before, and returns its index.</summary>
    public int Add(string name, Vector3 position, int? parent = null)
    {
        _bones.Add((name, position, parent));
        return _bones.Count - 1;
    }

    public Matrix4x4[] BindPoses() => [.. _bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))];

    /// <summary>Builds the bones under a figure and returns them in order.</summary>
    public Node[] Build(Node figure)
    {
        var nodes = new Node[_bones.Count];
        foreach (var (index, (name, position, parent)) in _bones.Index())
        {
            var (holder, origin) = parent is { } above ? (nodes[above], this[above]) : (figure, Vector3.Zero);
            nodes[index] = new Node(name) { LocalPosition = position - origin };
            holder.Add(nodes[index]);
        }
        return nodes;
    }
}
