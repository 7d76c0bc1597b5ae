namespace Brask.Shared.Rewards.Data;

/// <summary>What a product's bundle tile does to its background graphics.</summary>
public sealed class ShopPreviewColorable
{
    public Recipe<GraphicEffect>? material;

    public required Color Color { get; init; }

    public GraphicEffect? Material => material?.Value;
}
