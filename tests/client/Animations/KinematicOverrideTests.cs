/*
 * Checks how a foot's target is blended from its own place to an override's. The constructor
 * stages a bike with a peg and a separate ground node, and registers both with the controller
 * before any blend starts. Play then advances the stage, and the tests read where the peg has got
 * to.
 */
using Brask.Shared.Animations;
using Brask.Shared.Bikes.Data;

namespace Brask.Client.Tests.Animations;

public sealed class KinematicOverrideTests : AppOnStageTest
{
    private readonly KinematicOverrideController _controller = new();
    private readonly Node _peg = new Node("Peg").Placed(new(0, 1, 0));
    private readonly Node _ground = new Node("Ground").Placed(new(4, 0, 0), new(30, 0, 0));

    public KinematicOverrideTests()
    {
        Stage.Add(_ground);
        // The bike's place puts the peg at (2, 1, 0) in the world; turning about the upright axis
        // does not move it.
        Stage.Add(new Node("Bike").Placed(new(2, 0, 0), new(0, 90, 0)).Containing(_peg).With(_controller));
        _controller.SetKinematicTargets(new() { leftFootObj = _peg });
        _controller.SetOverrideTargets(new() { leftFootObj = _ground });
    }

    [Fact]
    public void ABlendEndsOnTheOverrideAndThenFollowsIt()
    {
        _controller.BlendOverrideFactor(KinematicType.LeftFoot, 1, duration: 0.2f);
        // 20 frames last a third of a second, longer than the blend of 0.2.
        Play(frames: 20);
        Assert.InRange(Rotations.Angle(_peg.Rotation, _ground.Rotation), 0, 0.1f);

        _ground.Position = new(5, 0, 1);
        Play(frames: 1);
        Assert.InRange(Vector3.Distance(_peg.Position, new(5, 0, 1)), 0, 0.001f);
    }

    [Fact]
    public void SkippingEndsTheLatestBlendAtOnce()
    {
        _controller.BlendOverrideFactor(KinematicType.LeftFoot, 1, duration: 1);
        Play(frames: 10);
        _controller.BlendOverrideFactor(KinematicType.LeftFoot, 0.5f, duration: 1);
        _controller.SkipKinematicOverrideBlends();
        Play(frames: 10);

        // Halfway between (2, 1, 0) and the ground at (4, 0, 0). Without the skip, the second
        // blend would be a sixth of a second into its one second.
        Assert.InRange(Vector3.Distance(_peg.Position, new(3, 0.5f, 0)), 0, 0.001f);
    }

    private void Play(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Stage.Step(1 / 60f);
        }
    }
}
