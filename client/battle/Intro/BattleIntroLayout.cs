/*
 * Builds the scene of the battle intro: the highway, a group of rider spots, the camera and an
 * overlay with letterbox, skip button and curtain. Build hands these to a BattleIntroController
 * along with the start and end values of the camera's swing, and attaches it with its view to the
 * root.
 */
using Brask.Art;
using Brask.Art.Locations;
using Brask.Shared;
using Brask.Shared.Battle;

namespace Brask.Views.BattleIntro;

internal static class BattleIntroLayout
{
    /// <summary>Staggered so that the camera sees every rider by the end of its swing.</summary>
    private static readonly Vector3[] Formation =
    [
        new(0, 0, 0),
        new(-1.7f, 0, -1.5f),
        new(0, 0, 2.1f),
        new(-3.8f, 0, -2.2f),
        new(-4.2f, 0, 2.2f),
    ];

    public static Node Build()
    {
        // One spot for each place in Formation, so five riders at most; the turn of 90 degrees
        // points them along x, the axis they ride on.
        Node[] spawnPoints = [.. Formation.Select(spot => new Node("Rider").Placed(spot, new(0, 90, 0)))];
        var riders = new Node("Riders").Containing(spawnPoints);
        var cameraContainer = new Node("Camera").With(
            new Camera { NarrowestAspect = Screen.DefaultAspect },
            out var camera
        );
        var overlay = Ui.Canvas(
            "Overlay",
            BattleCurtain.Letterbox(112),
            Theme
                .Button(out var skip, Theme.SecondaryColor, TextKey("battle.skip"), Icons.FastForward, ButtonSize.Small)
                .At(Anchor.BottomRight, -Spacing.Margin, Spacing.Margin),
            BattleCurtain.Build(out var curtain)
        );
        var controller = new BattleIntroController
        {
            cam = camera,
            cameraContainer = cameraContainer,
            camFOVStart = 30,
            camFOVEnd = 38,
            camPosOffsetStart = new(7.2f, 0.55f, -0.9f),
            camPosOffsetEnd = new(3.4f, 1.9f, -5.4f),
            camLookOffset = new(-1.2f, 0.9f, -0.1f),
            skipButton = skip,
            transitionImage = curtain,
            attackerContainer = riders,
            attackerBikeContainers = spawnPoints,
        };
        // Riders and camera start as siblings; the controller's Run moves the camera under the
        // riders.
        return new Node()
            .Containing(HighwayScenery.Build(), riders, cameraContainer, overlay)
            .With(controller, new BattleIntroView { controller = controller });
    }
}
