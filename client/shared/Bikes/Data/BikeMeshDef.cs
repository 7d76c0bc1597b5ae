namespace Brask.Shared.Bikes.Data;

/// <summary>
/// One mesh of a bike item. Items and decals each bring their own copy in their bundle, so two are equal when they
/// name the same geometry.
/// </summary>
public sealed class BikeMeshDef : IEquatable<BikeMeshDef>
{
    public Recipe<Mesh>? mesh;
    public Recipe<Texture>? unlitAlbedo;
    public Recipe<Texture>? colorCustomAoAlpha;
    public Recipe<Texture>? metallicGlossEmissive;
    public Recipe<Texture>? normal;

    public string Name { get; init; } = "";

    /// <summary>Bound to the bike's four bones, rather than rigid.</summary>
    public bool IsSkinned { get; init; }
    public ParticleData[] Particles { get; init; } = [];
    public KinematicPosition[] KinematicPositions { get; init; } = [];
    public DecalProjectionData DecalProjectionData { get; init; }

    public Mesh? Mesh => mesh?.Value;
    public Texture? UnlitAlbedo => unlitAlbedo?.Value;
    public Texture? ColorCustomAoAlpha => colorCustomAoAlpha?.Value;
    public Texture? MetallicGlossEmissive => metallicGlossEmissive?.Value;
    public Texture? Normal => normal?.Value;

    public bool IsValid =>
        mesh is not null && KinematicPositions.CountBy(position => position.KinematicType).All(type => type.Value == 1);

    public bool Equals(BikeMeshDef? other) => other is not null && mesh == other.mesh;

    public override bool Equals(object? other) => Equals(other as BikeMeshDef);

    public override int GetHashCode() => mesh?.GetHashCode() ?? 0;
}
