/*
 * Turns a TextSpriteIndex, the number that a sprite tag in rich text stands for, into the sprite
 * to draw. It is a fixed table without state: the same index gives the same entry of Icons, and an
 * index that the table lacks gives null.
 */
using Brask.Art;
using Brask.Core.Extensions;

namespace Brask.Shared;

/// <summary>The pictures behind the sprite tags of rich text.</summary>
public static class InlineIcons
{
    /// <summary>
    /// The names on the two sides do not follow one pattern, so look an entry up instead of
    /// deriving it. Money3D gives Icons.Money while MoneyFlat gives Icons.MoneyFlat, yet
    /// CharacterFlat gives plain Icons.Character, and WeaponScraps gives the flat picture. A new
    /// member of the enum compiles without an arm here and falls through to null, so callers must
    /// cope with null and a new picture needs its own line.
    /// </summary>
    public static Sprite? For(TextSpriteIndex index) =>
        index switch
        {
            TextSpriteIndex.MoneyFlat => Icons.MoneyFlat,
            TextSpriteIndex.MedicineFlat => Icons.MedicineFlat,
            TextSpriteIndex.MaterialFlat => Icons.MaterialFlat,
            TextSpriteIndex.MunitionFlat => Icons.MunitionFlat,
            TextSpriteIndex.CharacterFlat => Icons.Character,
            TextSpriteIndex.WeaponFlat => Icons.Weapon,
            TextSpriteIndex.Money3D => Icons.Money,
            TextSpriteIndex.Medicine3D => Icons.Medicine,
            TextSpriteIndex.Material3D => Icons.Material,
            TextSpriteIndex.Munition3D => Icons.Munition,
            TextSpriteIndex.Time => Icons.Time,
            TextSpriteIndex.Pistol => Icons.Pistol,
            TextSpriteIndex.Pumpgun => Icons.Pumpgun,
            TextSpriteIndex.Assault => Icons.Assault,
            TextSpriteIndex.Xp => Icons.Xp,
            TextSpriteIndex.Health => Icons.Health,
            TextSpriteIndex.ECoin => Icons.Coin,
            TextSpriteIndex.StyleToken => Icons.StyleToken,
            TextSpriteIndex.XpToken => Icons.XpToken,
            TextSpriteIndex.Flash => Icons.Flash,
            TextSpriteIndex.Leave => Icons.Leave,
            TextSpriteIndex.Average => Icons.Average,
            TextSpriteIndex.Edit => Icons.Edit,
            TextSpriteIndex.Blocked => Icons.Blocked,
            TextSpriteIndex.Info => Icons.Info,
            TextSpriteIndex.Star => Icons.Star,
            TextSpriteIndex.DominationWinner => Icons.Crown,
            TextSpriteIndex.Online => Icons.Online,
            TextSpriteIndex.BikePart => Icons.BikePart,
            TextSpriteIndex.AvatarItem => Icons.AvatarItem,
            TextSpriteIndex.Fame => Icons.Fame,
            TextSpriteIndex.WeaponScraps => Icons.ScrapsFlat,
            TextSpriteIndex.WeaponScraps3D => Icons.Scraps,
            TextSpriteIndex.Damage => Icons.Damage,
            TextSpriteIndex.RateOfFire => Icons.RateOfFire,
            TextSpriteIndex.Precision => Icons.Precision,
            _ => null,
        };
}
