/*
 * Makes bikes from the template of the one manager on the current stage, and takes them away
 * again. The static methods find that manager through a holder kept by the stage, which OnCreated
 * fills, so Create throws until a manager has been created there.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.Bikes;

/// <summary>Creates and releases every 3D bike.</summary>
public sealed class BikeManager : Component
{
    public required Func<BikeController> bikeTemplate;

    private static Slot Current => Stage.Current.Get<Slot>();

    public static BikeController Create(Node spawnPoint, BikeLook bikeLook, bool enableLighting)
    {
        var manager =
            Current.Instance ?? throw new InvalidOperationException($"There is no {nameof(BikeManager)} on the stage.");
        var bike = manager.bikeTemplate();
        spawnPoint.Add(bike.Node.OnLayer(spawnPoint.Layer));
        // Dirt and lighting are set while the bike has no parts, so that ApplyLook makes each
        // material with the right values at once.
        bike.SetDirtLevel(bikeLook.DirtLevel);
        bike.EnableLighting(enableLighting);
        bike.ApplyLook(bikeLook);
        return bike;
    }

    /// <summary>
    /// Starts making the meshes of a bike's items on the thread pool, for the first bike that has them to take.
    /// </summary>
    public static void PrepareMeshes(ProfileWire.BikeAppearance appearance)
    {
        foreach (var id in appearance.ItemIds())
        {
            // An empty slot has no definition to look up.
            if (id != 0)
            {
                foreach (var mesh in AssetBundleUtils.GetBikeItemDef(id).Meshes)
                {
                    mesh.mesh?.MakeAside();
                }
            }
        }
    }

    public static void Release(BikeController bikeController)
    {
        bikeController.Node.SetActive(false);
        bikeController.Node.Destroy();
    }

    /// <summary>
    /// A second manager on the same stage throws instead of replacing the first.
    /// </summary>
    protected override void OnCreated() =>
        Current.Instance = Current.Instance is null
            ? this
            : throw new InvalidOperationException($"Stray instance of BikeManager found at {Node.Path}");

    private sealed class Slot
    {
        public BikeManager? Instance { get; set; }
    }
}
