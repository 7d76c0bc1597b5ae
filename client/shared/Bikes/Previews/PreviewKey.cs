/*
 * Part previews share a cached picture only if all four values match.
 */
namespace Brask.Shared.Bikes;

internal readonly record struct PreviewKey(
    BikeLook Look,
    BikePreviewSetting Setting,
    ProfileWire.BikePartSlot Focus,
    int Size
);
