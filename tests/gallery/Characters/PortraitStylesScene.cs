/*
 * Draws three people in each value of PortraitStyle, captioned with the style. A person fills
 * exactly one row only while the enum has seven values, to match the columns.
 */
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Gallery.Characters;

/// <summary>Three people in every style of portrait.</summary>
internal sealed class PortraitStylesScene() : ContactSheet(columns: 7)
{
    protected override IEnumerable<(string, Texture)> Pictures() =>
        from person in (Person[])[Recruits.Dutch, Recruits.June, Gangs.Lobos.Boss]
        from style in Enum.GetValues<PortraitStyle>()
        select ($"{style}", PortraitManager.MakePortrait(style, new(person.Appearance))!);
}
