using static Generated.Quarrin.Services.Profile.BikePartSlot;

namespace Brask.Art.Bikes;

/// <summary>How a camera looks at a bike, from its right.</summary>
/// <param name="Span">How many metres the square picture covers at the focus.</param>
/// <param name="Yaw">Degrees from straight beside the bike towards its front.</param>
public readonly record struct BikeView(Vector3 Focus, float Span, float Yaw = 25, float Pitch = 12)
{
    public const float FieldOfView = 24;

    private const float ContextZoom = 1.3f;
    private const float SmallestContext = 0.75f;

    public static BikeView WholeBike { get; } = new(new(0, 0.7f, 0.2f), 2.55f, 32);

    public Quaternion Rotation => Rotations.Euler(Pitch, -90 - Yaw, 0);

    public Vector3 Position =>
        Focus - Rotation.Rotate(Vector3.UnitZ) * Span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>Fills the picture with a slot's part.</summary>
    public static BikeView Of(ProfileWire.BikePartSlot slot) =>
        slot switch
        {
            SlotBar => new(new(0, 1.19f, 0.38f), 0.9f, 55, 22),
            SlotEngine => new(new(0, 0.46f, 0.08f), 0.88f),
            SlotExhaust => new(new(0, 0.37f, -0.42f), 1.62f, -35, 20),
            SlotFenders => new(new(0, 0.52f, -0.86f), 0.95f, -22, 22),
            SlotFilter => new(new(0.1f, 0.57f, 0.16f), 0.5f, 22),
            SlotFork => new(new(0, 0.68f, 0.78f), 0.95f, 40),
            SlotFrame => new(new(0, 0.55f, -0.05f), 1.68f, 30),
            SlotLamp => new(new(0, 0.99f, 0.73f), 0.42f, 52),
            SlotSeat => new(new(0, 0.69f, -0.5f), 0.9f, 25, 25),
            SlotTank => new(new(0, 0.89f, 0.22f), 0.72f, 14, 16),
            SlotTires or SlotWheels => new(Mounts.FrontAxle, 0.8f, 28, 10),
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, null),
        };

    /// <summary>Stands back far enough to show the bike around the part.</summary>
    public BikeView InContext() => this with { Span = MathF.Max(Span * ContextZoom, SmallestContext) };
}
