/*
 * Checks from the real layouts that the battle camera keeps the fighters in the picture and apart
 * from one another. Seen builds the camera and positions, turns the camera's parent by the given
 * sway, and projects each position to a distance of 1 from the camera. The tests compare these
 * projected values with the picture's edge and with each other.
 */
using System.Numerics;
using Brask.Shared.Battle;

namespace Brask.Client.Tests.Battles;

/// <summary>Where the fighters of a location stand, as the battle camera sees them.</summary>
public sealed class BattlePositionsTests
{
    // A standing rider's shoulders, as the camera sees them.
    private const float RiderWidth = 0.5f;

    /// <summary>
    /// Both ends of the sway, its middle, and one point between.
    /// </summary>
    public static TheoryData<float> Sway =>
        [-BattleCameraLayout.SwayDegrees, -BattleCameraLayout.SwayDegrees / 2, 0, BattleCameraLayout.SwayDegrees];

    [Theory]
    [MemberData(nameof(Sway))]
    public void Every_fighter_stays_within_a_16_by_9_picture_as_the_camera_sways(float sway)
    {
        BattleCameraLayout.Build(out var cameras);
        // The field of view is vertical; the picture is at its narrowest at 16:9.
        var spread = MathF.Tan(cameras.battleCamera.FieldOfView / 2 * MathF.PI / 180) * 16 / 9;
        foreach (var (bearing, width, spot) in Seen(sway))
        {
            // The rider's outer edge counts, not just the centre, so half the width is added on
            // whichever side he stands.
            Assert.True(MathF.Abs(bearing) + width / 2 < spread, $"{spot} stands outside the picture at {sway}");
        }
    }

    [Fact]
    public void The_camera_at_rest_sees_every_fighter_past_the_others()
    {
        foreach (var (first, second) in Pairs(Seen(0)))
        {
            // The gap must exceed the wider of the two. Widths of 0.06 and 0.05 need centres more
            // than 0.06 apart, slightly more than it takes not to overlap.
            Assert.True(
                MathF.Abs(first.Bearing - second.Bearing) > MathF.Max(first.Width, second.Width),
                $"{first.Spot} and {second.Spot} stand on one line from the camera"
            );
        }
    }

    private static List<(float Bearing, float Width, Vector3 Spot)> Seen(float sway)
    {
        // Built anew on each call, so one sway does not add to another.
        BattleCameraLayout.Build(out var cameras);
        var camera = cameras.battleCamera.Node;
        // The sway turns the parent, so the camera may change its place as well as its direction;
        // its position is therefore read after this.
        camera.Parent!.LocalRotation = Rotations.Euler(0, sway, 0);
        BattlePositionsLayout.Play(out var controller);
        return
        [
            .. controller
                .attackerPlayPositions.Concat(controller.defenderPlayPositions)
                .Select(position =>
                {
                    var spot = position.Node.Position;
                    var local = camera.DirectionToLocal(spot - camera.Position);
                    // Dividing by the depth gives the size in the picture. A rider 2 to the side
                    // and 8 ahead has a bearing of 0.25 and a width of 0.5 / 8 = 0.0625.
                    return (local.X / local.Z, RiderWidth / local.Z, spot);
                }),
        ];
    }

    /// <summary>
    /// Pairs each item with the later ones, so no pair comes twice and none is compared with
    /// itself: three items give 0-1, 0-2 and 1-2.
    /// </summary>
    private static IEnumerable<(T, T)> Pairs<T>(IReadOnlyList<T> items) =>
        items.SelectMany((first, index) => items.Skip(index + 1).Select(second => (first, second)));
}
