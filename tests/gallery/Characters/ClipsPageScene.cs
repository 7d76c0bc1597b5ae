/*
 * Draws the character page's clips for six people, one row each, as the eleven moments match the
 * eleven columns. Stills.Of does the posing and rendering.
 */
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

internal sealed class ClipsPageScene() : ContactSheet(columns: 11)
{
    private static readonly (string State, float Seconds)[] Moments =
    [
        ("Idle", 0),
        ("Bored", 1),
        ("Injured", 0),
        ("Healing", 0),
        ("Training", 0.85f),
        ("Heal", 0.35f),
        ("Happy", 0.35f),
        ("Happy", 0.6f),
        ("Nope", 0.35f),
        ("Nope", 0.6f),
        ("Training", 0),
    ];

    /// <summary>
    /// Numbered clips are spread over the people, so neighbours show different variants: index 4
    /// gets "Heal 1" (4 % 2 + 1 = 1) and "Happy 2" (4 % 3 + 1 = 2).
    /// </summary>
    protected override IEnumerable<(string Caption, Texture Picture)> Pictures() =>
        from index in Enumerable.Range(0, 6)
        from moment in Moments
        let state = moment.State switch
        {
            "Heal" => $"Heal {index % 2 + 1}",
            "Happy" or "Nope" => $"{moment.State} {index % 3 + 1}",
            var only => only,
        }
        select (state, Stills.Of(Stills.Anybody(index), ViewMode.CharPage, state, moment.Seconds, degrees: 8));
}
