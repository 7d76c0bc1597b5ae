/*
 * Reads the field of a fame appearance that belongs to a given level type, so a caller can pick
 * the level by value.
 */
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Extensions;

public static class FameExtensions
{
    /// <summary>
    /// Throws for a type without an arm of its own, so a new level type must be added here too.
    /// </summary>
    public static int GetValue(this ProfileWire.Profile.Types.FameAppearance appearance, FameLevelType type) =>
        type switch
        {
            FameLevelType.NameColor => appearance.NameColor,
            FameLevelType.Pin => appearance.Pin,
            FameLevelType.FearlessPatch => appearance.FearlessPatch,
            FameLevelType.BadassPatch => appearance.BadassPatch,
            FameLevelType.LegendPatch => appearance.LegendPatch,
            FameLevelType.SideRocker => appearance.SideRocker,
            FameLevelType.BastardPatch => appearance.BastardPatch,
            FameLevelType.VestOutline => appearance.VestOutline,
            _ => throw new ArgumentOutOfRangeException($"unsupported FameLevelType: {type}"),
        };
}
