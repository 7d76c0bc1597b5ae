/*
 * Compares two backdrops in one window, left and right. Each call to Cell builds a node with its
 * own light, backdrop, bike and camera. Both cells stand at the same origin, so it is the camera's
 * Subject that ties each half of the window to its own cell.
 */
using Brask.Art.Sets;
using Brask.Gallery.Bikes;
using Brask.Shared.Bikes;

namespace Brask.Gallery.Garage;

/// <summary>The garage's workshop and its studio sweep, each with a bike on the origin, as the garage's overview sees them.</summary>
internal sealed class GarageBayScene : IGalleryScene
{
    private static readonly Vector3 Eye = new(4.6f, 1.05f, 0.1f);
    private static readonly Vector3 BikeMiddle = new(0, 0.62f, 0.1f);

    public void Build(Stage stage)
    {
        Showroom.Open(stage);
        Cell(stage, 0, GarageBay.Build(GarageBay.Washable()), position: 0);
        Cell(stage, 1, GarageBay.Studio(GarageBay.Sweep()), position: 2);
    }

    /// <summary>
    /// Index 0 takes the window from 0 to 0.5 across and index 1 from 0.5 to 1, so there is room
    /// for two.
    /// </summary>
    private static void Cell(Stage stage, int index, Node backdrop, int position)
    {
        var cell = new Node($"Cell{index}");
        var bike = new Node("Bike");
        var lens = new Node("Camera").Placed(Eye);
        // The direction is (-4.6, -0.43, 0): along x and slightly down.
        lens.LocalRotation = Rotations.Look(BikeMiddle - Eye);
        stage.Add(
            cell.With(GarageBay.Light())
                .Containing(
                    backdrop,
                    bike,
                    lens.With(
                        new Camera
                        {
                            Viewport = new(new Vector2(index * 0.5f, 0), new Vector2(0.5f, 1)),
                            Subject = cell,
                            FieldOfView = 30,
                        }
                    )
                )
        );
        var look = new BikeLook(Showroom.Mix(position), Showroom.Group(), Showroom.Owner, DirtLevel: 0);
        BikeManager.Create(bike, look, enableLighting: true).EnableParticles(false);
    }
}
