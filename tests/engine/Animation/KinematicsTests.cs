/*
 * Poses a small skeleton through an Animator's inverse kinematics and checks where the knee, foot
 * and head end up. The hip and neck stand at the origin and the leg hangs down in two bones of
 * length 5, so a resting foot is at y = -10. Each test sets goals and weights on the animator,
 * steps the stage so that the pose is solved, then reads world positions or angles.
 */
namespace Brask.Engine.Tests;

public class KinematicsTests : MotionTest
{
    private readonly Node _knee = new Node().Placed(new Vector3(0, -5, 0));
    private readonly Node _foot = new Node().Placed(new Vector3(0, -5, 0));
    private readonly Node _head = new();
    private readonly Animator _animator = new();

    public KinematicsTests()
    {
        Stage.Add(
            new Node()
                .Containing(new Node("Hip").Containing(_knee.Containing(_foot)), new Node("Neck").Containing(_head))
                .With(_animator)
        );
        // Only the foot is assigned, yet the tests expect the joint above it to bend.
        Leg.Bone = _foot;
        _animator.Ik.Look.Head = _head;
    }

    private LimbGoal Leg => _animator.Ik[Limb.LeftFoot];

    /// <summary>
    /// With the foot 6 below the hip, each bone of 5 spans 3 downwards, which leaves sqrt(25 - 9) =
    /// 4 for the knee to go forward. Half weight on -2 meets the resting -10 at the same -6, and
    /// -30 is out of reach, so the leg goes straight.
    /// </summary>
    [Theory]
    [InlineData(-6, 1, -3, 4, -6)]
    [InlineData(-2, 0.5f, -3, 4, -6)]
    [InlineData(-30, 1, -5, 0, -10)]
    public void ALimbBendsItsJointTowardsItsSide(float goal, float weight, float kneeY, float kneeZ, float footY)
    {
        (Leg.Position, Leg.PositionWeight) = (new Vector3(0, goal, 0), weight);
        Stage.StepFor(0.1f);
        AssertNear(new Vector3(0, kneeY, kneeZ), _knee.Position);
        AssertNear(new Vector3(0, footY, 0), _foot.Position);
    }

    [Fact]
    public void ALimbHoldsOnToWhatALaterAnimatorMovesAndLetsGoAgain()
    {
        var slide = Clip.Once("Slide").Move(ClipTarget.Self, (0, new Vector3(3, -6, 2)), (1, new Vector3(-3, -4, 2)));
        var peg = Stage.Add(new Node().With(new Animator { Graph = new("Peg", new MotionState(slide)) }));
        // The goal is read in Posed, although the peg's animator joined the stage later. The foot
        // must be at the middle of the slide, (0, -5, 2), after 0.5 s, so a peg position from an
        // earlier frame would show as a miss.
        _animator.Posed += () => Leg.Position = peg.Position;
        (Leg.PositionWeight, Leg.Rotation, Leg.RotationWeight) = (1, Rotations.Euler(0, 90, 0), 1);
        Stage.StepFor(0.5f);
        AssertNear(new Vector3(0, -5, 2), _foot.Position);
        AssertNear(Vector3.UnitX, _foot.Forward);

        (Leg.PositionWeight, Leg.RotationWeight) = (0, 0);
        // One step without weight brings the foot back to its rest, so nothing of the solved pose
        // may stay in the bones.
        Step();
        AssertNear(new Vector3(0, -10, 0), _foot.Position);
    }

    /// <summary>
    /// The third case asks for 150 degrees and gets 80, the limit of the turn to the side.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 60)]
    [InlineData(60, 0.5f, 30)]
    [InlineData(150, 1, 80)]
    public void TheHeadTurnsAsFarAsItMay(float bearing, float weight, float expected)
    {
        _animator.Ik.Look.Position = Rotations.Euler(0, bearing, 0).Rotate(Vector3.UnitZ);
        _animator.Ik.Look.Weight = weight;
        Stage.StepFor(0.1f);
        Assert.Equal(expected, _head.Euler.Y, 0.1f);
    }
}
