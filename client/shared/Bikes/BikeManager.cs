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
        bike.SetDirtLevel(bikeLook.DirtLevel);
        bike.EnableLighting(enableLighting);
        bike.ApplyLook(bikeLook);
        return bike;
    }

    public static void Release(BikeController bikeController)
    {
        bikeController.Node.SetActive(false);
        bikeController.Node.Destroy();
    }

    protected override void OnCreated() =>
        Current.Instance = Current.Instance is null
            ? this
            : throw new InvalidOperationException($"Stray instance of BikeManager found at {Node.Path}");

    private sealed class Slot
    {
        public BikeManager? Instance { get; set; }
    }
}
