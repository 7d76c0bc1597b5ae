/*
 * Builds the transitions that move the camera between body and face, with the icon, sound and
 * background scale that go with each direction. Both directions run through Zoom and are returned
 * unplayed, so the caller decides when they start. Apart from that, a group logo and a bike can be
 * cleared out of the way, which happens on creation when both are set.
 */
using System.Diagnostics.CodeAnalysis;
using Brask.Shared.Audio;
using Brask.Shared.Cam;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Brask.Shared.Views;

namespace Brask.Shared.Avatar;

/// <summary>The zoom between an avatar's body and face.</summary>
public sealed class AvatarTransitions : Component
{
    private const float CameraTransitionTime = 0.37f;
    private const float ZoomedScale = 1.2f;

    private static readonly Vector3 BikeInSight = new(0, 0, -0.7f);
    private static readonly Vector3 BikeAside = new(-1, 0, 2.66f);

    public required Camera cam;
    public required CameraValues faceCamValues;
    public required CameraValues bodyCamValues;
    public required Node background;
    public required ModularButton zoomButton;
    public required Sprite zoomIn;
    public required Sprite zoomOut;
    public CameraScreenSpaceFocus? camFocus;
    public TextureImage? groupLogo;
    public Node? bikeContainer;

    /// <summary>
    /// Worked out anew at each read, so a zoom out ends where camFocus puts the body view at that
    /// moment; without a focus the plain values serve.
    /// </summary>
    public CameraValues BodyCamValues => camFocus?.CalculateCamPosition(bodyCamValues) ?? bodyCamValues;

    /// <summary>
    /// The icon shows the next step, not the current one: zooming in sets zoomOut. The background
    /// grows from 1 to 1.2 here and shrinks back from 1.2 to 1 on the way out, so the two calls
    /// must alternate or the scale jumps.
    /// </summary>
    public ATransition ZoomBackgroundInTransition() => Zoom(faceCamValues, zoomOut, Track.ZoomIn, 1, ZoomedScale);

    public ATransition ZoomBackgroundOutTransition() => Zoom(BodyCamValues, zoomIn, Track.ZoomOut, ZoomedScale, 1);

    public bool TryGetZoomBikeAndGroupLogoTransition([NotNullWhen(true)] out ATransition? transition)
    {
        // Needs both the logo and the bike container; with either missing the result is null and
        // the method returns false.
        transition =
            groupLogo is null || bikeContainer is null
                ? null
                : groupLogo
                    .Fade(1, 0, CameraTransitionTime)
                    .Then(groupLogo.Node.Hide())
                    .Alongside(bikeContainer.Move(BikeInSight, BikeAside, CameraTransitionTime));
        return transition is not null;
    }

    protected override void OnCreated()
    {
        if (TryGetZoomBikeAndGroupLogoTransition(out var aside))
        {
            aside.Begin();
        }
    }

    private ParallelTransition Zoom(CameraValues view, Sprite icon, Track track, float fromScale, float toScale) =>
        new(
            new TriggerTransition(_ =>
            {
                // The button stays disabled until the background has finished scaling. Camera and
                // background share one duration, so a second tap cannot start a zoom in the middle
                // of this one.
                zoomButton.SetEnabled(false);
                zoomButton.SetIcon(icon);
                view.TransitionFrom(cam, CameraTransitionTime);
            }),
            new AudioTransition(track),
            background
                .Scale(fromScale, toScale, CameraTransitionTime)
                .Then(new TriggerTransition(_ => zoomButton.SetEnabled(true)))
        );
}
