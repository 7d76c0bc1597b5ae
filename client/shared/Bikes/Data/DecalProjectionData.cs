namespace Brask.Shared.Bikes.Data;

/// <summary>Where a projected decal lands on a mesh.</summary>
public readonly record struct DecalProjectionData(Vector2 ProjectionPosition, float Scale, float Rotation);
