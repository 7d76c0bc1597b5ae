namespace Brask.Shared.Bikes;

/// <summary>A stage for previews, with a camera for each slot. It is active only while a picture is taken.</summary>
public sealed class BikePreviewSetting : Component
{
    public required CamSetting[] settings;

    public Camera GetCameraBySlot(ProfileWire.BikePartSlot slot) =>
        settings.First(setting => setting.SlotType == slot).Cam;

    public sealed record CamSetting(ProfileWire.BikePartSlot SlotType, Camera Cam);
}
