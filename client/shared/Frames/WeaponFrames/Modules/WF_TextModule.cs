/*
 * Writes a weapon's values into the card's labels. Each label comes with a style, TextOf turns
 * weapon and style into a string, and SetData assigns it. The layout chooses the pairs, so the
 * same module serves small and large cards.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.System;

namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_TextModule : WF_AModuleBase
{
    public required IReadOnlyList<TextAndStyle> textAndStyles;

    public override void SetData(WeaponModel weapon)
    {
        foreach (var (textField, textStyle) in textAndStyles)
        {
            // A null means there is nothing to write: the label keeps its former text, a warning
            // is logged, and the loop goes on with the remaining labels.
            if (TextOf(weapon, textStyle) is { } text)
            {
                textField.Text = text;
            }
            else
            {
                Log.Warning($"TextStyle not handled in switch case: {textStyle}");
            }
        }
    }

    /// <summary>
    /// Maps each style to a ready display string of the weapon, adding an icon or the class where
    /// the style asks for it. A new WF_TextStyle value needs an arm here, or it falls through to
    /// null and SetData only logs it.
    /// </summary>
    private static string? TextOf(WeaponModel weapon, WF_TextStyle style) =>
        style switch
        {
            WF_TextStyle.Damage => weapon.DisplayTotalDamage,
            WF_TextStyle.Precision => weapon.DisplayPrecision,
            WF_TextStyle.RateOfFire => weapon.DisplayRateOfFire,
            WF_TextStyle.DamageIconAppend => weapon.DisplayTotalDamage.AppendSprite(TextSpriteIndex.Damage),
            WF_TextStyle.DamageIconPrepend => weapon.DisplayTotalDamage.PrependSprite(TextSpriteIndex.Damage),
            WF_TextStyle.PrecisionIconAppend => weapon.DisplayPrecision.AppendSprite(TextSpriteIndex.Precision),
            WF_TextStyle.PrecisionIconPrepend => weapon.DisplayPrecision.PrependSprite(TextSpriteIndex.Precision),
            WF_TextStyle.RateOfFireIconAppend => weapon.DisplayRateOfFire.AppendSprite(TextSpriteIndex.RateOfFire),
            WF_TextStyle.RateOfFireIconPrepend => weapon.DisplayRateOfFire.PrependSprite(TextSpriteIndex.RateOfFire),
            WF_TextStyle.WeaponName => weapon.Name,
            WF_TextStyle.LevelNumberOnly => weapon.DisplayLevel,
            WF_TextStyle.LevelWithText => weapon.DisplayLevelLocalized,
            WF_TextStyle.LevelThenClass => weapon.DisplayLevel.PrependClass(weapon.Class),
            WF_TextStyle.ClassThenLevel => weapon.DisplayLevel.AppendClass(weapon.Class),
            WF_TextStyle.ClassOnly => weapon.Class.Localize(),
            WF_TextStyle.Quality => weapon.Quality.Localize(),
            _ => null,
        };
}
