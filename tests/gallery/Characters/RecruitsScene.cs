/*
 * Draws a portrait for each member of the cast whose faction is Factions.Club, captioned with the
 * given name. Others in the cast are filtered out before any portrait is made.
 */
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Gallery.Characters;

/// <summary>The portrait of everybody on the player's side.</summary>
internal sealed class RecruitsScene() : ContactSheet(columns: 8)
{
    protected override IEnumerable<(string, Texture)> Pictures() =>
        Cast
            .All.Where(person => person.Faction == Factions.Club)
            .Select(person =>
                (
                    person.GivenName,
                    PortraitManager.MakePortrait(PortraitStyle.Default, new(person.Appearance), size: 384)!
                )
            );
}
