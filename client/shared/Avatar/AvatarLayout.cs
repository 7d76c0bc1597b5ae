/*
 * Builds the avatar scene in one call: a lit yard with a turned container for the figure and a
 * camera, and apart from it a UI node with the zoom button. The same camera, background and button
 * go to an AvatarTransitions, which animates them, and the controller receives those transitions
 * and the container. Only the world is returned; the caller has to place the controls itself.
 */
using Brask.Art;
using Brask.Art.Kit;
using Brask.Art.Sets;
using Brask.Shared.Transitions;
using Brask.Shared.Views;

namespace Brask.Shared.Avatar;

/// <summary>An avatar in the clubhouse's yard, to the left of a screen's panel.</summary>
public static class AvatarLayout
{
    /// <summary>
    /// Both views take lens and curve from View, so they differ only in position and pitch: z goes
    /// from -4.2 to -1.65 and the tilt from 3 to 1.5 degrees.
    /// </summary>
    private static readonly CameraValues BodyView = View(new(0.78f, 1.2f, -4.2f), pitch: 3);
    private static readonly CameraValues FaceView = View(new(0.32f, 1.57f, -1.65f), pitch: 1.5f);

    /// <param name="controller">Takes the looks.</param>
    /// <param name="controls">The drag area with the zoom button, to be laid over the figure's side of the canvas.</param>
    public static Node Build(out AvatarController controller, out UiNode controls)
    {
        var camera = new Camera { NarrowestAspect = Screen.DefaultAspect };
        var world = new Node("Avatar")
            .With(Daylight.Afternoon(new Bounds(new(-4.5f, 0, -1.5f), new(4.5f, 4, 4))))
            .Containing(
                Backyard.Build().As(out var background),
                new Node("CharContainer").Placed(Vector3.Zero, new(0, 172, 0)).As(out var charContainer),
                new Node("Camera").With(camera)
            );
        // The scene opens in the body view, in step with the ZoomIn icon that the button is built
        // with.
        BodyView.ApplyTo(camera);

        var zoom = Theme
            .IconButton(out var zoomButton, Icons.ZoomIn)
            .Named("ZoomButton")
            .At(Anchor.BottomLeft, Spacing.Margin, Spacing.ExtraLarge);
        var transitions = new AvatarTransitions
        {
            cam = camera,
            faceCamValues = FaceView,
            bodyCamValues = BodyView,
            background = background,
            zoomButton = zoomButton,
            zoomIn = Icons.ZoomIn,
            zoomOut = Icons.ZoomOut,
        };
        controller = new AvatarController
        {
            transitions = transitions,
            zoomButton = zoomButton,
            charContainer = charContainer,
        };
        // The controller is used twice: here as the handler of pinches and drags, and below as a
        // component of the world node.
        controls = Ui.Node("AvatarControls", zoom).With(new Pincho { PinchAndDragHandler = controller });
        return world.With(transitions, controller);
    }

    private static CameraValues View(Vector3 position, float pitch) =>
        new()
        {
            fov = 32,
            position = position,
            rotationEuler = new(pitch, 0, 0),
            transitionCurve = Curves.Standard,
        };
}
