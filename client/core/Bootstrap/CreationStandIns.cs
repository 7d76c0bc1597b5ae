using Brask.Art.Kit;

namespace Brask.Bootstrap;

/// <summary>
/// Avatar creation's first frame draws the new figure, its bike and the room around them, none of which exists before
/// that frame, so a software driver makes its code for each of their program-and-state pairs there. These stand-ins
/// draw with the same pairs, part for part: the same surface, the same kind of mesh (one that follows bones or a rigid
/// one) and the same kind of picture in each slot (none, power-of-two sides or others). They need no content, so a first
/// start can draw them ahead while it waits for the player.
/// </summary>
internal sealed class CreationStandIns : IDisposable
{
    // Tiny, and never painted: only their sides count.
    private readonly Texture _square = new RenderTexture(4, 4);
    private readonly Texture _oblong = new RenderTexture(5, 3);

    public CreationStandIns() =>
        Root = new Node("Creation stand-ins")
            .Inactive()
            .With(new Lighting { ShadowResolution = 1024 })
            .Containing(
                // The figure: the body in its skin colour follows the bones, the head wears the face's picture and the
                // eyes theirs, and the vest has no patches yet.
                Part("Body", Materials.Layered(), isSkinned: true),
                Part("Head", Pictured(Materials.Layered(), "_tex0", _square)),
                Part("Eyes", Pictured(Materials.Dyed(), Material.MainTextureName, _square)),
                Part("Vest", Materials.Vest(), isSkinned: true),
                // Each of the bike's parts is on one bone, so it is drawn as a rigid one, here in bare lacquer.
                Part("Bike", Materials.Bike()),
                Part("Blob", Materials.BlobShadow()),
                // The room: plain walls, a sign, and the sky behind.
                Part("Wall", new Material(Surface.Plain)),
                Part("Sign", Materials.Picture(_oblong)),
                new Node("Sky").With(new Camera { Clear = CameraClear.Sky })
            );

    /// <summary>Out of the stage and inactive, under a light that casts shadows; each child is one part, to be drawn ahead by itself.</summary>
    public Node Root { get; }

    public void Dispose()
    {
        _square.Release();
        _oblong.Release();
    }

    private static Material Pictured(Material material, string slot, Texture picture)
    {
        material.SetTexture(slot, picture);
        return material;
    }

    private static Node Part(string name, Material material, bool isSkinned = false)
    {
        var mesh = new Mesh(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        return new Node(name).With(
            isSkinned
                ? new SkinnedMeshRenderer { Mesh = mesh, Material = material }
                : new MeshRenderer { Mesh = mesh, Material = material }
        );
    }
}
