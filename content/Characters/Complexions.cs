/*
 * Turns skins, dyes and builds into plain values through three overloads of Of, chosen by the type
 * of the argument. Each is a switch that throws on a value it does not list, so a new enum member
 * needs an arm here before it is used.
 */
using Brask.GameData.Appearances;
using Skin = Brask.GameData.Appearances.Skin;

namespace Brask.Content.Characters;

/// <summary>The colours and sizes that the wardrobe only names.</summary>
internal static class Complexions
{
    public static Color Of(Skin skin) =>
        Color.Hex(
            skin switch
            {
                Skin.Light => 0xF0C4A8,
                Skin.Average => 0xDEA682,
                Skin.Medium => 0xBA8058,
                Skin.Dark => 0x8E5E42,
                _ => throw new ArgumentOutOfRangeException(nameof(skin)),
            }
        );

    public static Color Of(Dye dye) =>
        Color.Hex(
            dye switch
            {
                Dye.Black => 0x2C2830,
                Dye.Brown => 0x664026,
                Dye.Blond => 0xE2BC68,
                Dye.Red => 0xBC4A24,
                Dye.Grey => 0xBCBCC0,
                _ => throw new ArgumentOutOfRangeException(nameof(dye)),
            }
        );

    /// <summary>
    /// Scale is relative to Regular, so Towering is 6 percent larger. Fatness goes from 0 for Lean
    /// to 1 for Heavy.
    /// </summary>
    public static (float Scale, float Fatness) Of(Build build) =>
        build switch
        {
            Build.Regular => (1, 0.22f),
            Build.Lean => (0.98f, 0),
            Build.Towering => (1.06f, 0.42f),
            Build.Heavy => (1, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(build)),
        };
}
