/*
 * Fills a grid of three by two cells with bikes, and seats a different rider on each. A cell holds
 * its own camera and a turned spot, and both bike and rider are created under that spot before the
 * rider is assigned. The last cell also gets targets for the foot and the gaze.
 */
using Brask.Shared.Bikes;
using Brask.Shared.Character;

namespace Brask.Gallery.Bikes;

/// <summary>Riders on every bar, seat and frame. The last rides in as on the reward screen, and puts a foot down.</summary>
internal sealed class RidersScene : IGalleryScene
{
    private static readonly (int Position, int Stride, float Heading)[] Bikes =
    [
        (0, 0, 90),
        (1, 0, -125),
        (2, 0, 115),
        (4, 1, 160),
        (3, 0, 35),
        (5, 2, -115),
    ];

    public void Build(Stage stage)
    {
        Showroom.Open(stage);
        foreach (var (index, (position, stride, heading)) in Bikes.Index())
        {
            var spot = Showroom
                .AddCell(stage, index, (3, 2), new(0, 1.9f, -5.6f), 10.5f)
                .Add(new Node("Spot").Placed(default, new(0, heading, 0)));
            var bike = BikeManager.Create(
                spot,
                new(Showroom.Mix(position, stride), Showroom.Group(), Showroom.Owner, 0),
                enableLighting: true
            );
            bike.AssignCharacter(
                CharacterManager.Create(spot, new Look(Showroom.Appearance(index), Showroom.Owner, Showroom.Group()))
            );
            if (index == Bikes.Length - 1)
            {
                var road = spot.Add(new Node("Foot").Placed(new(-0.5f, 0.1f, -0.05f), new(0, -20, 0)));
                // The spot's parent is the cell, so the search finds this cell's own camera and
                // the rider looks at the viewer.
                bike.SetKinematicOverrideTargets(
                    new() { leftFootObj = road, lookObj = spot.Parent!.FindNamed("Camera") }
                );
                bike.PlayRewardViewEntry();
                // Skipping needs an entry that has been started, so it comes after the play call.
                bike.SkipRewardViewEntry();
            }
        }
    }
}
