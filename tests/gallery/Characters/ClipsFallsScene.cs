/*
 * Draws six death clips at eleven moments. Person 0 plays "Die 1", person 5 "Die 6", and the
 * eleven columns give each clip its own row.
 */
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

internal sealed class ClipsFallsScene() : ContactSheet(columns: 11)
{
    private static readonly float[] Moments = [0.1f, 0.2f, 0.34f, 0.48f, 0.6f, 0.8f, 0.95f, 1.1f, 1.25f, 1.4f, 9];

    /// <summary>
    /// The height of 3.2 replaces the default 2.55 and shows more around the body.
    /// </summary>
    protected override IEnumerable<(string Caption, Texture Picture)> Pictures() =>
        from index in Enumerable.Range(0, 6)
        from seconds in Moments
        select (
            $"Die {index + 1}, {seconds} s",
            Stills.Of(Stills.Anybody(index), ViewMode.Battle, $"Die {index + 1}", seconds, 80, 3.2f)
        );
}
