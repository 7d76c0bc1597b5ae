using Brask.Art.Kit;

namespace Brask.Art.Bikes;

/// <summary>
/// The points at which the parts of every bike meet, so that any mix fits. A bike stands on the origin and faces +z;
/// points off its middle are given for the right side, +x.
/// </summary>
public static class Mounts
{
    public const float WheelRadius = 0.34f;
    public const float FrontRimRadius = 0.255f;
    public const float RearRimRadius = 0.215f;
    public const float FrontTireWidth = 0.12f;
    public const float RearTireWidth = 0.23f;

    /// <summary>How far the fork's legs are from the middle.</summary>
    public const float ForkOffset = 0.105f;

    public static readonly Vector3 FrontAxle = new(0, WheelRadius, 1);
    public static readonly Vector3 RearAxle = new(0, WheelRadius, -0.8f);
    public static readonly Vector3 SteeringHead = new(0, 0.97f, 0.56f);

    /// <summary>The top of the fork, where the bar is clamped.</summary>
    public static readonly Vector3 BarClamp = new(0, 1.055f, 0.5f);
    public static readonly Vector3 Lamp = new(0, 0.99f, 0.71f);
    public static readonly Vector3 Crank = new(0, 0.33f, 0.1f);
    public static readonly Vector3 Intake = new(0.11f, 0.57f, 0.1f);
    public static readonly Vector3 FrontPort = new(0.05f, 0.6f, 0.27f);
    public static readonly Vector3 RearPort = new(0.05f, 0.6f, -0.07f);

    /// <summary>Where the frame's backbone ends under the seat's nose.</summary>
    public static readonly Vector3 SeatPost = new(0, 0.62f, -0.22f);

    public static int RootBone => 0;
    public static int SteeringBone => 1;
    public static int FrontWheelBone => 2;
    public static int RearWheelBone => 3;

    public static Skeleton Skeleton { get; } = Declare();

    /// <summary>The frame at the front axle whose +y runs up the fork.</summary>
    internal static Sketch AlongFork(this Sketch bike) => bike.Bone(SteeringBone).Along(FrontAxle, SteeringHead);

    /// <summary>From the front axle to the middle of the steering head.</summary>
    internal static float ForkLength => Vector3.Distance(FrontAxle, SteeringHead);

    /// <summary>Draws a part once for each wheel, given its frame (+y is the axle), its rim's radius and its tyre's width.</summary>
    internal static BikeShape OnBothWheels(Action<Sketch, float, float> draw) =>
        new(
            new BikePiece(bike =>
                draw(bike.Bone(FrontWheelBone).At(FrontAxle).Roll(90), FrontRimRadius, FrontTireWidth)
            ),
            new BikePiece(bike => draw(bike.Bone(RearWheelBone).At(RearAxle).Roll(90), RearRimRadius, RearTireWidth))
        );

    private static Skeleton Declare()
    {
        var skeleton = new Skeleton();
        skeleton.Add("BikeRoot", Vector3.Zero);
        skeleton.Add("Steering", SteeringHead, RootBone);
        skeleton.Add("WheelFront", FrontAxle, SteeringBone);
        skeleton.Add("WheelRear", RearAxle, RootBone);
        return skeleton;
    }
}
