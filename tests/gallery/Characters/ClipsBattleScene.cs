/*
 * Draws battle clips by pairing six people from Stills.Anybody with eleven moments, and has
 * Stills.Of pose and render each pair. There are as many moments as columns, so one person fills
 * one row.
 */
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>A row for each class and gender.</summary>
internal sealed class ClipsBattleScene() : ContactSheet(columns: 11)
{
    /// <summary>
    /// Seconds is how far the clip is advanced before the picture. A negative Degrees moves the
    /// camera to the other side.
    /// </summary>
    private static readonly (string State, float Seconds, float Degrees)[] Moments =
    [
        ("Idle", 0, 40),
        ("Aim", 0, 80),
        ("Aim", 0, -70),
        ("Shoot 1", 0.38f, 80),
        ("Shoot 1", 0.8f, -70),
        ("GetHit 2", 0.1f, 70),
        ("GetHit 5", 0.1f, 70),
        ("Cheer 1", 0.5f, 30),
        ("Cheer 2", 0.5f, 30),
        ("Cheer 3", 0.85f, 30),
        ("Cheer 4", 0.5f, 30),
    ];

    protected override IEnumerable<(string Caption, Texture Picture)> Pictures() =>
        from index in Enumerable.Range(0, 6)
        from moment in Moments
        select (
            moment.State,
            Stills.Of(Stills.Anybody(index), ViewMode.Battle, moment.State, moment.Seconds, moment.Degrees)
        );
}
