namespace Brask.Shared.Battle;

/// <summary>A prop that the server may ask for at a spot. A zero scale keeps the template's own.</summary>
public readonly record struct SpecialAsset(
    string DisplayName,
    int AssetId,
    Func<Node> Template,
    Vector3 PositionOffset = default,
    Vector3 RotationOffset = default,
    Vector3 Scale = default
);
