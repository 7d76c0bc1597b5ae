/*
 * Draws a default portrait for everyone in every gang, captioned with the surname. The gangs are
 * flattened into one sequence, so a row can hold members of two gangs.
 */
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Gallery.Characters;

/// <summary>The portrait of every boss, lieutenant and foot soldier.</summary>
internal sealed class GangsScene() : ContactSheet(columns: 11)
{
    protected override IEnumerable<(string, Texture)> Pictures() =>
        Gangs
            .All.SelectMany(gang => gang.Everyone)
            .Select(person =>
                (person.Surname, PortraitManager.MakePortrait(PortraitStyle.Default, new(person.Appearance))!)
            );
}
