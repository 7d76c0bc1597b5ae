namespace Brask.Art.Kit;

/// <summary>A corner of a face, in the frame of the sketch that draws it.</summary>
internal readonly record struct Corner(
    Vector3 Position,
    Vector2 Uv = default,
    BoneWeights? Bones = null,
    Vector3 Swell = default
);
