/*
 * Maps a bike finish to a colour and metal value for its material, and to the range of dirt it can
 * show.
 */
using Brask.Art.Kit;
using Brask.GameData.Bikes;

namespace Brask.Content.Bikes;

/// <summary>What each finish looks like on the coated faces of a part.</summary>
internal static class BikeFinishes
{
    /// <summary>
    /// Changes the given material and returns the same instance, so the caller must not pass one
    /// that other finishes share.
    /// </summary>
    public static Material Paint(Material material, BikeFinish finish)
    {
        // Arms with a whole number such as 1 or 0 still give a float, because the tuples' common
        // type is (int, float). An unlisted finish throws, whereas DirtOf falls back to 0 to 0.8.
        var (rgb, metal) = finish switch
        {
            BikeFinish.Steel => (0xA4A9B2, 0.45f),
            BikeFinish.Chrome => (0xDDE2EA, 1),
            BikeFinish.Black => (0x35343D, 0.5f),
            BikeFinish.Rust => (0x9A5630, 0),
            BikeFinish.Gold => (0xFFB83C, 0.7f),
            BikeFinish.Red => (0xCC2A28, 0.3f),
            BikeFinish.Teal => (0x1FA3A6, 0.3f),
            BikeFinish.Orange => (0xF2861E, 0.3f),
            BikeFinish.Cream => (0xF4EAD2, 0.15f),
            BikeFinish.BrownLeather => (0x8E532B, 0),
            BikeFinish.BlackLeather => (0x38333A, 0),
            BikeFinish.Rubber => (0x2F2D33, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(finish), finish, null),
        };
        material.MainColor = Color.Hex((uint)rgb);
        material.SetNumber(Materials.Metal, metal);
        return material;
    }

    /// <summary>Rust never comes clean, and gold never gets very dirty.</summary>
    public static (float Min, float Max) DirtOf(BikeFinish finish) =>
        finish switch
        {
            BikeFinish.Rust => (0.5f, 1),
            BikeFinish.Gold => (0, 0.4f),
            _ => (0, 0.8f),
        };
}
