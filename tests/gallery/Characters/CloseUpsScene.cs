/*
 * Draws eight angled portraits in two rows of four. They come straight from PortraitManager, so no
 * set or animator from Stills is involved.
 */
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Gallery.Characters;

/// <summary>Faces as large as a dialog shows them.</summary>
internal sealed class CloseUpsScene() : ContactSheet(columns: 4)
{
    private static readonly Person[] People =
    [
        Cast.Avatar,
        Recruits.June,
        Recruits.Mike,
        Recruits.Tico,
        Recruits.Sean,
        Recruits.Katya,
        Recruits.Gunner,
        Recruits.Birdie,
    ];

    /// <summary>
    /// The size of 768 is passed explicitly. The exclamation mark only quiets the compiler and
    /// checks nothing at run time.
    /// </summary>
    protected override IEnumerable<(string, Texture)> Pictures() =>
        People.Select(person =>
            (
                person.Surname,
                PortraitManager.MakePortrait(PortraitStyle.DefaultAngled, new(person.Appearance), size: 768)!
            )
        );
}
