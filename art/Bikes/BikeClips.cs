namespace Brask.Art.Bikes;

/// <summary>The ride in and out of the reward screen. The bike stops at its parent's origin, heading along +z.</summary>
public static class BikeClips
{
    public const string RewardEnter = nameof(RewardEnter);
    public const string RewardExit = nameof(RewardExit);

    // Each event's amount is the seconds that the rider takes to do it.
    public const string FootDown = nameof(FootDown);
    public const string FootUp = nameof(FootUp);
    public const string LookAside = nameof(LookAside);
    public const string LookAhead = nameof(LookAhead);

    private const string Body = "BikeRoot";
    private const float WheelieDegrees = 16;

    public static MotionGraph RewardView { get; } =
        new(nameof(RewardView), new MotionState(Enter()), new MotionState(Exit()));

    private static Clip Enter() =>
        Clip.Once(RewardEnter, 2.6f)
            .Move(ClipTarget.Self, (0, new(0, 0, -16)), (2.1f, default, Ease.Out))
            // It dips under the brakes, rocks back, and settles towards the rider's foot.
            .Turn(Body, (1.2f, default), (1.9f, new(1.4f, 0, 0)), (2.2f, new(-0.5f, 0, 3)), (2.6f, new(0, 0, 5)))
            .Event(1.6f, FootDown, amount: 0.5f)
            .Event(1.9f, LookAside, amount: 0.6f);

    private static Clip Exit()
    {
        // The bike turns about its middle, so it must rise to keep its rear wheel on the road.
        var lift = new Vector3(0, -Mounts.RearAxle.Z * MathF.Sin(float.DegreesToRadians(WheelieDegrees)), 0);
        return Clip.Once(RewardExit, 2.4f)
            .Move(ClipTarget.Self, (0.4f, default), (2.4f, new(0, 0, 22), Ease.In))
            .Turn(
                Body,
                (0, new(0, 0, 5)),
                (0.5f, default),
                (1, new(-WheelieDegrees, 0, 0)),
                (1.5f, new(-WheelieDegrees, 0, 0)),
                (2, default)
            )
            .Move(Body, (0.5f, default), (1, lift), (1.5f, lift), (2, default))
            .Event(0.05f, LookAhead, amount: 0.4f)
            .Event(0.3f, FootUp, amount: 0.35f);
    }
}
