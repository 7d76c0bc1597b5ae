using Brask.Shared.PatchTexture.RenderInstructions;

namespace Brask.Shared.PatchTexture;

/// <summary>What a patch texture shows, and the key under which it is cached. The order of the patches is no part of the key.</summary>
public sealed class PatchTextureModel((int Foreground, int Background) colorIds) : IEquatable<PatchTextureModel>
{
    private readonly List<IPatchTextureRenderInstruction> _renderInstructions = [];

    public (int Foreground, int Background) ColorIds => colorIds;
    public IReadOnlyList<IPatchTextureRenderInstruction> RenderInstructions => _renderInstructions;

    public PatchTextureModel AddRenderInstructions(params IEnumerable<IPatchTextureRenderInstruction> instructions)
    {
        _renderInstructions.AddRange(instructions);
        return this;
    }

    public bool Equals(PatchTextureModel? other) =>
        other is not null
        && ColorIds == other.ColorIds
        && _renderInstructions.Count == other._renderInstructions.Count
        && _renderInstructions.ToHashSet().SetEquals(other._renderInstructions);

    public override bool Equals(object? other) => Equals(other as PatchTextureModel);

    public override int GetHashCode() =>
        _renderInstructions.Distinct().Aggregate(ColorIds.GetHashCode(), (hash, next) => hash ^ next.GetHashCode());
}
