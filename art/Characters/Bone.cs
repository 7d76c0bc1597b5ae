namespace Brask.Art.Characters;

/// <summary>
/// The bones of every character, in the order that meshes are bound by. A bone's node has the name that it has here,
/// so a pose says <c>nameof(Bone.ArmRight)</c>. Right is +x.
/// </summary>
public enum Bone
{
    /// <summary>On the ground between the feet.</summary>
    Root,
    Hips,
    Spine,
    Chest,
    Neck,
    Head,

    /// <summary>Flattened to blink. Clips leave it alone.</summary>
    Eyes,

    /// <summary>The collar bone, for shrugs and long reaches.</summary>
    ShoulderRight,
    ArmRight,
    ForearmRight,
    HandRight,
    ThighRight,
    ShinRight,
    FootRight,
    ShoulderLeft,
    ArmLeft,
    ForearmLeft,
    HandLeft,
    ThighLeft,
    ShinLeft,
    FootLeft,
}
