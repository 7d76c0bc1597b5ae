/*
 * Sets up one street scenery with a camera and up to ten standing people. The scenery's node is
 * the parent of the camera and the people, so their placements are relative to it.
 */
using Brask.Art.Locations;
using Brask.Content.Locations;
using Brask.Gallery.Bikes;
using Brask.Gallery.World;
using Brask.GameData.Battles;
using Brask.GameData.Characters;

namespace Brask.Gallery.Locations;

/// <summary>One of the heaviest locations with two full line-ups, for scale and for measuring.</summary>
internal sealed class CrowdedLocationScene : IGalleryScene
{
    private const int LineUp = 5;

    public void Build(Stage stage)
    {
        Showroom.Open(stage);
        var root = stage.Add(PlaceSceneries.Build(Place.Street4));
        root.Add(
            new Node("Camera")
                .Placed(Arena.View.Position, Arena.View.Euler)
                .With(new Camera { FieldOfView = Arena.FieldOfView })
        );
        foreach (var (index, recruit) in Recruits.All.Take(2 * LineUp).Index())
        {
            // Indices 0 to 4 go to the left side, 5 to 9 to the right. Index 7 gives side 1 and
            // rank 2, so x = 3.1, z = -1.4 and a turn of -110.
            var (side, rank) = (index < LineUp ? -1 : 1, index % LineUp);
            root.Add(
                Extras
                    .Standing(recruit)
                    .Placed(new(side * (1.8f + rank * 0.65f), 0, rank % 2 * 2.4f - 1.4f), new(0, side * -110, 0))
            );
        }
    }
}
