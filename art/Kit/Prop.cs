namespace Brask.Art.Kit;

/// <summary>A finished model, which can be placed any number of times without being modelled again.</summary>
public sealed record Prop(IReadOnlyList<PropPart> Parts)
{
    public int TriangleCount => Parts.Sum(part => part.Mesh.TriangleCount);

    /// <summary>An object with a child and a renderer for each part.</summary>
    public Node Build(string name)
    {
        var node = new Node(name);
        foreach (var part in Parts)
        {
            var renderer = new MeshRenderer
            {
                Mesh = part.Mesh,
                Material = part.Material,
                CastsShadows = part.CastsShadows,
            };
            node.Add(new Node(part.Material.Surface.Name).With(renderer));
        }
        return node;
    }
}
