/*
 * Builds the studio node with its light, the bike manager and the preview manager. Each stage is
 * an inactive child node with a camera per slot, one framing parts alone and the other in context.
 * The custom and whole-bike cameras hang directly from the studio instead, as they belong to
 * neither set of slot cameras.
 */
using Brask.Art.Bikes;
using Brask.Art.Kit;

namespace Brask.Shared.Bikes;

/// <summary>The maker of bikes, and the stages on which their previews are taken.</summary>
public static class BikeStudioLayout
{
    public static Node Build()
    {
        var studio = new Node("BikeStudio");
        // The arguments are evaluated first, so the stages and cameras are already children of the
        // studio when the managers are attached to it.
        return studio.With(
            Daylight.Studio(),
            new BikeManager { bikeTemplate = BikeLayout.Build },
            new BikePreviewManager
            {
                singlePartPreviewSetting = AddStage(studio, "SinglePart", BikeView.Of),
                fullBikePreviewSetting = AddStage(studio, "FullBike", slot => BikeView.Of(slot).InContext()),
                customPreviewCamera = AddCamera(studio, "Custom", BikeView.WholeBike),
                fullBikePreviewCamera = AddCamera(studio, "WholeBike", BikeView.WholeBike),
            }
        );
    }

    private static BikePreviewSetting AddStage(
        Node studio,
        string name,
        Func<ProfileWire.BikePartSlot, BikeView> viewOf
    )
    {
        // Starts inactive, because Render switches a stage on for the shot and off again
        // afterwards.
        var stage = studio.Add(new Node(name).Inactive());
        // Every listed slot gets its camera here, since GetCameraBySlot throws for a slot that has
        // none.
        return stage.Attach(
            new BikePreviewSetting
            {
                settings =
                [
                    .. BikeExtensions.Slots.Select(slot => new BikePreviewSetting.CamSetting(
                        slot,
                        AddCamera(stage, $"{slot}", viewOf(slot))
                    )),
                ],
            }
        );
    }

    // Disabled, since a running camera would draw onto the screen.
    private static Camera AddCamera(Node parent, string name, BikeView view) =>
        parent
            .Add(new Node($"{name}Camera") { LocalPosition = view.Position, LocalRotation = view.Rotation })
            .Attach(
                new Camera
                {
                    Enabled = false,
                    FieldOfView = BikeView.FieldOfView,
                    Far = 20,
                    Clear = CameraClear.Color,
                }
            );
}
