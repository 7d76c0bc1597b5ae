namespace Brask.Art.Kit;

/// <summary>A corner of a face, in the frame of the sketch that draws it. Without a normal it takes the face's.</summary>
internal readonly record struct Corner(
    Vector3 Position,
    Vector2 Uv = default,
    BoneWeights? Bones = null,
    Vector3 Swell = default,
    Vector3? Normal = null
);
