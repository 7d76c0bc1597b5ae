using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>
/// One stage of a building, modelled around the middle of its lot with the ground at y = 0 and its front to -z. The
/// district lays bare earth under it and the pavement before it. Parts in the default material take the light sweep.
/// </summary>
/// <param name="Body">The main volume without yard, masts and chimneys: scaffolding goes round it, and badges float over it.</param>
public sealed record StageModel(Prop Prop, Bounds Body)
{
    /// <summary>The width of the club's sign over its height.</summary>
    public const float ClubSignAspect = 3.6439393f;

    /// <summary>On the clubhouse: the middle and the width of a board facing -z, on which the district draws the club's name.</summary>
    public (Vector3 Center, float Width)? ClubSign { get; init; }
}
