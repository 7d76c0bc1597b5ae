namespace Brask.Engine;

/// <summary>Turns many things that never move or change into a few that are cheap to draw and to leave out.</summary>
public static class Scenery
{
    public const float DefaultCellSize = 24;

    /// <summary>
    /// Replaces the opaque, unskinned mesh renderers that are switched on below a node by one for each material and
    /// each square cell of the ground. Their nodes, with any colliders, stay where they are.
    /// </summary>
    public static TNode Merged<TNode>(this TNode root, float cellSize = DefaultCellSize)
        where TNode : Node
    {
        var groups = new Dictionary<(Material, bool, int, Vector2), MeshBuilder>();
        try
        {
            Merge(root, cellSize, groups);
        }
        finally
        {
            foreach (var builder in groups.Values)
            {
                builder.Dispose();
            }
        }
        return root;
    }

    private static void Merge(Node root, float cellSize, Dictionary<(Material, bool, int, Vector2), MeshBuilder> groups)
    {
        foreach (var renderer in root.FindAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !CanMerge(renderer, root))
            {
                continue;
            }
            var placement = renderer.Node.LocalToWorld * root.WorldToLocal;
            var center = mesh.Bounds.Transformed(placement).Center / cellSize;
            var cell = new Vector2(MathF.Floor(center.X), MathF.Floor(center.Z));
            var key = (renderer.Material, renderer.CastsShadows, renderer.Node.Layer, cell);
            if (!groups.TryGetValue(key, out var builder))
            {
                groups[key] = builder = new MeshBuilder();
            }
            builder.AddMesh(mesh, placement);
            renderer.Enabled = false;
            renderer.Mesh = null;
        }

        foreach (var ((material, castsShadows, layer, _), builder) in groups)
        {
            var mesh = builder.Build();
            // Made here for this renderer alone, so only drawing reads it.
            mesh.IsDrawnOnly = true;
            var renderer = new MeshRenderer
            {
                Mesh = mesh,
                Material = material,
                CastsShadows = castsShadows,
            };
            root.Add(new Node("Merged") { Layer = layer }.With(renderer));
        }
    }

    private static bool CanMerge(MeshRenderer renderer, Node root) =>
        renderer is { Enabled: true, Material.Blending: Blending.Opaque } and not SkinnedMeshRenderer
        && IsShown(renderer.Node, root);

    private static bool IsShown(Node node, Node root) => node == root || (node.IsActive && IsShown(node.Parent!, root));
}
