namespace Brask.Engine;

/// <summary>What the keys of a track hold, and so how the way between two of them is found.</summary>
internal enum TrackKind
{
    Numbers,
    Rotations,

    /// <summary>Euler degrees, which unlike rotations can tell of several full turns.</summary>
    Angles,
}
