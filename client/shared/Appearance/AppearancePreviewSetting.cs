namespace Brask.Shared.Appearance;

/// <summary>The stage of the item previews: the character stands on its node, and each kind of item has a camera.</summary>
public sealed class AppearancePreviewSetting : Component
{
    public required IReadOnlyList<Settings> settings;

    public Settings GetSettingsBySlotAndGenderAndId(GameWire.AppearanceSlot slot, GameWire.Gender gender, int meshId)
    {
        var entries = settings.Where(entry => entry.SlotType == slot && entry.Gender == gender).ToList();
        return entries.Any(entry => entry.MeshIds.Count == 0)
            ? entries[0]
            : entries.First(entry => entry.MeshIds.Contains(meshId));
    }

    /// <param name="MeshIds">The meshes that it serves; none means all of the slot's.</param>
    public readonly record struct Settings(
        GameWire.AppearanceSlot SlotType,
        IReadOnlyList<int> MeshIds,
        GameWire.Gender Gender,
        Camera Cam,
        IReadOnlyList<GameWire.AppearanceSlot> StrippedSlots
    );
}
