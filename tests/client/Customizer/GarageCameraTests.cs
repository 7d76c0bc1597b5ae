/*
 * Runs the garage's camera manager on the garage's stage and checks which camera is live after
 * each move. Every transition returns a promise that gives true on arrival and false when another
 * transition cuts it short. The tests start a move, step the stage past the blend and then read
 * the promise and the blender.
 */
using Brask.Shared;
using Brask.Views.Customizer;
using Brask.Views.Customizer.Cam;
using Generated.Quarrin.Services.Profile;

namespace Brask.Client.Tests.Customizer;

/// <summary>The garage's cameras on the garage's own stage.</summary>
public class GarageCameraTests : AppOnStageTest
{
    private const float BlendSeconds = 2;

    private readonly CustomizerStageLayout.Parts _world;
    private readonly CustomizerCameraManager _cameras;

    public GarageCameraTests()
    {
        Stage.Add(CustomizerStageLayout.Build(out _world));
        var zoom = Surface.Add(Theme.IconButton(out var zoomButton, Brask.Art.Icons.ZoomIn));
        // The manager is attached to the zoom button's node, and the button is handed to it so
        // that it can enable and disable it.
        _cameras = zoom.Attach(CustomizerStageLayout.Cameras(_world, zoomButton));
        // Lets any opening blend finish, so that each test starts from a camera at rest.
        Stage.StepFor(BlendSeconds);
    }

    [Fact]
    public void A_blend_that_another_cuts_short_gives_false_and_the_other_arrives()
    {
        var toSelector = _cameras.TransitionToSlotSelectorCam();
        // One frame at 60 per second, far shorter than the blend, so the first move is still under
        // way when the second begins.
        Stage.Step(1 / 60f);
        var back = _cameras.TransitionToDefaultCam();

        // No step since the second call: the first promise must be settled by that call itself.
        Assert.False(toSelector.IsPending);
        Assert.False(toSelector.Value);
        Stage.StepFor(BlendSeconds);
        Assert.True(back.Value);
        Assert.Same(_world.DefaultController.ZoomCamera, _world.Blender.Live);
    }

    [Fact]
    public void A_slot_close_up_takes_the_gestures_and_the_overview_takes_none()
    {
        var closeUp = _cameras.TransitionToSlotCam(BikePartSlot.SlotTank);
        Stage.StepFor(BlendSeconds);
        var tank = _world.SlotControllers.Single(controller => controller.BikePartSlot == BikePartSlot.SlotTank);

        Assert.True(closeUp.Value);
        // The controller of the chosen slot is the one that receives gestures, so the default one
        // must be off and the zoom button disabled.
        Assert.Same(tank, _cameras.ActiveCamController);
        Assert.False(_cameras.zoomButton.IsEnabled);
        Assert.False(_world.DefaultController.Node.IsActive);

        var overview = _cameras.TransitionToSlotSelectorCam();
        Stage.StepFor(BlendSeconds);
        Assert.True(overview.Value);
        // The overview has a camera but no controller, hence null here while the blender has a
        // live camera.
        Assert.Null(_cameras.ActiveCamController);
        Assert.Same(_world.SelectorCamera, _world.Blender.Live);
        Assert.False(tank.Node.IsActive);
    }
}
