namespace Brask.Shared.Bikes.Data;

/// <summary>The finish of one mesh. The materials are shared: a bike changes copies.</summary>
public sealed class BikeMaterialDef
{
    public Recipe<Material>? litMaterial;
    public Recipe<Material>? unlitMaterial;

    public float MinDirt { get; init; }
    public float MaxDirt { get; init; }

    public Material? LitMaterial => litMaterial?.Value;
    public Material? UnlitMaterial => unlitMaterial?.Value;
    public bool IsValid => litMaterial is not null && unlitMaterial is not null;
}
