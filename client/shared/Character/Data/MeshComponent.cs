namespace Brask.Shared.Character.Data;

/// <summary>One mesh of a character.</summary>
public sealed class MeshComponent : Component
{
    public required SkinnedMeshRenderer meshRenderer;
}
