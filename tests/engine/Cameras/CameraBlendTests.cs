/*
 * Checks how a CameraBlender moves the one real camera between virtual cameras. The constructor
 * sets up a home camera at x = 2 and takes a step, so that it is live before a test adds rivals. A
 * later camera or a higher priority then takes over, and the tests read the real camera's
 * placement partway through and after the blend.
 */
namespace Brask.Engine.Tests;

public class CameraBlendTests : MotionTest
{
    private readonly Camera _camera = new();
    private readonly CameraBlender _blender = new();
    private readonly VirtualCamera _home;

    public CameraBlendTests()
    {
        Stage.Add(new Node().With(_camera, _blender));
        _home = CameraAt(2);
        Step();
    }

    [Fact]
    public void GlidesToTheLatestCameraAndTurnsBackWithoutAJump()
    {
        Assert.False(_blender.IsBlending);
        var other = CameraAt(10);
        other.FieldOfView = 60;
        // Half a second is half the default blend: the field of view is midway to 60 and the
        // position midway from 2 to 10, at 6.
        Stage.StepFor(0.5f);
        Assert.Equal((other, true), (_blender.Live, _blender.IsBlending));
        Assert.Equal(50, _camera.FieldOfView, 0.01f);

        // The new blend starts from where the camera is, not from the other camera at 10, so one
        // step later it is still near 6.
        _home.Priority = 1;
        Step();
        AssertNear(new Vector3(6, 0, 0), _camera.Node.Position);
        Stage.StepFor(1);
        Assert.Equal((_home, false, 2f), (_blender.Live, _blender.IsBlending, _camera.Node.Position.X));
    }

    [Fact]
    public void AMixerShowsBetweenCamerasThatFollowAPoint()
    {
        var point = Stage.Add(new Node());
        var mixer = new CameraMixer
        {
            First = Following(2),
            Second = Following(10),
            Mix = 0.25f,
            BlendDuration = 0,
        };
        Stage.Add(new Node().With(mixer, mixer.First, mixer.Second));
        point.Position = new Vector3(7, 0, 0);
        Step();
        AssertNear(new Vector3(7, 4, -4), _camera.Node.Position);
        Assert.Equal(45, _camera.Node.Euler.X, 0.01f);
        AssertNoGarbage();

        VirtualCamera Following(float distance) =>
            new()
            {
                Follow = point,
                LookAt = point,
                FollowOffset = new Vector3(0, distance, -distance),
            };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimelineGivesTheCameraBack(bool isCutShort)
    {
        var shot = CameraAt(20);
        shot.BlendDuration = 0;
        var timeline = new Timeline(Clip.Once("Intro").Shot(shot, 0, 2).Shake(_blender, new CameraShake(), 0, 2));
        Stage.Add(new Node().With(timeline));
        timeline.Play();
        Stage.StepFor(0.5f);
        Assert.Equal((shot, true, 2f), (_blender.Live, timeline.IsPlaying, timeline.Duration));
        // The lower bound shows that the shake moves the camera at all, the upper one that it
        // stays small.
        Assert.InRange(Vector3.Distance(shot.Node.Position, _camera.Node.Position), 1e-4f, 0.12f);

        // The timeline is either switched off in the middle or left to run past its 2 s. Both must
        // end the shake and hand the camera back to home, although the shot's camera was added
        // later.
        timeline.Node.SetActive(!isCutShort);
        Stage.StepFor(3);
        Assert.Equal((false, _home.Node.Position), (timeline.IsPlaying, _camera.Node.Position));
    }

    private VirtualCamera CameraAt(float x) =>
        Stage.Add(new Node().Placed(new Vector3(x, 0, 0))).Attach(new VirtualCamera());
}
