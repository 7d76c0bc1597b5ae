using Brask.Shared.Cam;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Cam;

/// <summary>The close-up of one slot, which may be turned and zoomed a little within its own bounds.</summary>
public sealed class CustomizerSlotCameraController : CameraController
{
    public required BikePartSlot bikePartSlot;
    public CameraBoundsDef? boundsDef;

    public BikePartSlot BikePartSlot => bikePartSlot;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (boundsDef is not null)
        {
            SetBoundsDef(boundsDef);
        }
    }
}
