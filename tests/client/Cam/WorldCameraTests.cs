/*
 * Drives a CameraController through drags, wheel, pinches, flights, blends and the intro, and
 * checks where the followed point and the camera end up. The constructor builds the rig: the
 * controller moves _point, the zoom camera follows it from a height that depends on the zoom, and
 * the blender applies the result to _camera. Input reaches the controller through a Pincho and a
 * Scrollo on the surface. Since movement is spread over time, the tests step the stage before they
 * read positions.
 */
using Brask.Shared.Cam;
using Brask.Shared.Views;

namespace Brask.Client.Tests;

/// <summary>The rig looks straight down with a right angle of view, from 10 metres when close and 30 when far.</summary>
public class WorldCameraTests : AppOnStageTest
{
    private readonly Node _point = new();
    private readonly Camera _camera = new();
    private readonly CameraController _controller;

    public WorldCameraTests()
    {
        // The tiny z offsets keep the view just off the vertical. Both have the same ratio to the
        // height, so the angle stays the same at any zoom.
        var zoom = SmoothMixingCamera.Following(_point, new Vector3(0, 10, -0.001f), new Vector3(0, 30, -0.003f), 90);
        (zoom.rubberboundsCloseMargin, zoom.rubberboundsFarMargin) = (0.1f, 0);
        _controller = new()
        {
            zoomCamera = zoom,
            followTransform = _point,
            planeAnchor = new Node().Placed(Vector3.Zero, new Vector3(-90, 0, 0)),
            cameraBrain = new Node().With(_camera).Attach(new CameraBlender()),
            boundsRubberbandWidth = 1,
        };
        Stage.Add(new Node().Containing(_point, zoom.Node, _controller.planeAnchor, _camera.Node).With(_controller));
        Surface.With(new Pincho { PinchAndDragHandler = _controller }, new Scrollo { scrollHandlers = [_controller] });
        // Lets the rig take up its starting pose, 30 metres up, before a test sends input.
        Stage.StepFor(0.1f);
    }

    [Fact]
    public void ADragBeyondTheBoundsIsHeldBackAndSpringsBack()
    {
        // A third of the screen is 30 degrees, which from 30 metres up is 17.32 metres: 3 beyond the bounds.
        _controller.SetBoundsDef(Squares(14.32f, 14.32f));
        Down(480, 500);
        // This short move only gets the drag going. The distance is counted from 500, so the next
        // move is exactly a third of the screen.
        Move(500, 500);
        Move(500 - 1000 / 3f, 500);
        Stage.StepFor(1);
        // With a band 1 wide, the 3 metres of excess show as only 0.75, which is 3 / (3 + 1).
        Assert.Equal(14.32f + 0.75f, _point.Position.X, 0.01f);

        Up(500 - 1000 / 3f, 500);
        Stage.StepFor(2);
        Assert.Equal(14.32f, _point.Position.X, 0.01f);
    }

    [Fact]
    public void TheBoundsFollowTheWindowUpToTheWidestAspect()
    {
        // The half width is 10 at aspect 1 and 6 at aspect 2, so it shrinks by 4 for each unit of
        // aspect. The resized window has aspect 9, which is capped at 2.5: 10 - 1.5 * 4 = 4.
        _controller.SetBoundsDef(Squares(10, 6));
        _controller.SetTargetPosition(new Vector3(50, 0, 0));
        Stage.StepFor(3);
        Assert.Equal(10, _point.Position.X, 0.01f);
        Screen.Resize(9000, 1000);
        Stage.StepFor(3);
        Assert.Equal(4, _point.Position.X, 0.01f);
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerAlsoAfterTheCameraWasMoved()
    {
        // At the right edge the ground is as far to the side as the camera is high, and a notch lowers it by 2.25.
        var notch = InputEvent.Wheel(new Vector2(999.99f, 500), Vector2.UnitY);
        Send(notch);
        Send(notch);
        Stage.StepFor(2);
        Assert.Equal(4.5f, _point.Position.X, 0.01f);
        Assert.Equal(25.5f, _camera.Node.Position.Y, 0.01f);

        _controller.SetTargetPosition(new Vector3(-20, 0, 0));
        // The third notch also shifts the point by 2.25, now from its new place: -20 + 2.25 =
        // -17.75. A zoom that still used the old position would miss this.
        Send(notch);
        Stage.StepFor(2);
        Assert.Equal(-17.75f, _point.Position.X, 0.01f);
    }

    [Fact]
    public void APinchOvershootsTheCloseEndUntilItIsLetGo()
    {
        _controller.SetTargetZoom(1);
        Down(380, 500, 1);
        Move(400, 500, 1);
        Down(620, 500, 2);
        Move(600, 500, 2);
        // The gap between the fingers grows from 200 to 400, which doubles the zoom target from 1
        // to 2, while ZoomFactor stays held at 1.
        Move(800, 500, 2);
        Stage.StepFor(2);
        Assert.Equal((1f, 2f), (_controller.ZoomFactor, _controller.zoomCamera.zoomTarget));
        // The close margin of 0.1 puts the resting height at 30 - 0.9 * 20 = 12. While the fingers
        // hold on, the camera goes half of that margin further, to 11.
        Assert.Equal(11, _camera.Node.Position.Y, 0.01f);

        Up(800, 500, 2);
        Up(400, 500, 1);
        Stage.StepFor(2);
        Assert.Equal(12, _camera.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void AMoveSaysWhetherItArrivedAndACloseUpTakesNoInput()
    {
        var closeUp = Stage.Add(new Node().Inactive()).Attach(new VirtualCamera());
        var flight = _controller.PlayFollowAnimation(new Vector3(9, 0, 0), 1, 5, Curve.Linear());
        // Taking over the camera cuts the flight short, so its result is false at once. Asking for
        // the same camera again returns the blend already under way and does not start another.
        var blend = _controller.TransitionToCamera(closeUp);
        Assert.False(flight.Value);
        Assert.Same(blend, _controller.TransitionToCamera(closeUp));
        // Sent during the blend, this notch must be dropped; ZoomFactor is still 0 at the end.
        Send(InputEvent.Wheel(new Vector2(500), Vector2.UnitY));
        Stage.StepFor(0.9f);
        Assert.True(blend.IsPending);
        Stage.StepFor(0.2f);
        Assert.Equal((true, 0f), (blend.Value, _controller.ZoomFactor));

        var back = _controller.TransitionToZoomCamera();
        // Disabling the controller in mid-blend must settle the result as false, or whoever awaits
        // it would wait on.
        _controller.Enabled = false;
        Assert.False(back.Value);
    }

    [Fact]
    public void TheIntroReturnsHomeAndIsShorterTheSecondTime()
    {
        foreach (var seconds in new[] { _controller.introFirstTimeDuration, _controller.introDuration })
        {
            // Moves the camera away from home before each run, so that the final check cannot pass
            // on a pose left by the run before.
            _controller.SetTopDownCameraStateImmediately(new Vector2(5, 5), 1);
            var intro = _controller.PlayIntroAnimation();
            Stage.StepFor(seconds - 0.1f);
            Assert.True(intro.IsPending);
            Stage.StepFor(0.2f);
            Assert.Equal((false, 0.5f, Vector3.Zero), (intro.IsPending, _controller.ZoomFactor, _point.Position));
        }
    }

    [Fact]
    public void AFocusedPoseShowsItsTargetOffCentre()
    {
        var camera = Stage.Add(new Node()).Attach(new Camera { FieldOfView = 90 });
        var focus = new CameraScreenSpaceFocus
        {
            cam = camera,
            target = _point,
            camDistance = 2,
            screenSpaceX = 1 / 3f,
        };
        focus.CalculateCamPosition(new CameraValues { fov = 60 }).TransitionFrom(camera, 1);
        Stage.StepFor(0.5f);
        // Half-way through the one-second transition the view is midway between 90 and 60 degrees.
        Assert.Equal(75, camera.FieldOfView, 0.01f);
        Stage.StepFor(0.6f);
        // Being 1 to the side at a straight-line distance of 2 puts the target 30 degrees off the
        // axis. That is half of the 60 degree view, so it appears at the right edge, x = 1000.
        Assert.Equal(-1, camera.Node.Position.X, 0.001f);
        Assert.Equal(1000, camera.WorldToScreen(Vector3.Zero).X, 0.1f);
    }

    /// <summary>
    /// Close and far bounds are equal, so zoom has no effect on them and only the aspect ratio
    /// matters.
    /// </summary>
    private static CameraBoundsDef Squares(float narrow, float wide)
    {
        return new()
        {
            smallAspectRatio = 1,
            bigAspectRatio = 2,
            maxExtrapolatedAspectRatio = 2.5f,
            boundsSmallAspectClose = Square(narrow),
            boundsSmallAspectFar = Square(narrow),
            boundsBigAspectClose = Square(wide),
            boundsBigAspectFar = Square(wide),
        };

        static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
    }
}
