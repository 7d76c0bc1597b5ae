/*
 * Maps each rarity to a fixed text key and looks that key up.
 */
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class RarityExtensions
{
    /// <summary>
    /// The keys are spelled out, so a rarity without an arm throws before any lookup is made.
    /// </summary>
    public static string ToLocalizedString(this GameWire.Rarity rarity) =>
        Localizer.Get(
            rarity switch
            {
                GameWire.Rarity.Common => "shared.common",
                GameWire.Rarity.Uncommon => "shared.uncommon",
                GameWire.Rarity.Rare => "shared.rare",
                GameWire.Rarity.Epic => "shared.epic",
                _ => throw new ArgumentOutOfRangeException(nameof(rarity)),
            }
        );
}
