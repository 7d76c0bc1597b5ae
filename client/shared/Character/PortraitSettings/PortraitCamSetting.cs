using Brask.Core.Catalogs;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.Character.PortraitSettings;

/// <summary>Where the camera stands for a style of portrait, and what the character takes off for it.</summary>
public sealed class PortraitCamSetting : ICatalogItem
{
    public required PortraitStyle PortraitStyle { get; init; }
    public required Vector3 LocalPosition { get; init; }
    public required Vector3 LocalRotation { get; init; }
    public required float FieldOfView { get; init; }
    public IReadOnlyList<GameWire.AppearanceSlot> StrippedSlots { get; init; } = [];

    public static string GetCatalogKeyStatic(PortraitStyle style) => CatalogUtility.NumberKey((int)style);

    public string GetCatalogKey() => GetCatalogKeyStatic(PortraitStyle);
}
