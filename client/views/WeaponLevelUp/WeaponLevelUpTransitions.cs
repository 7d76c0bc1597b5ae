/*
 * Builds the two halves of the level-up animation as transition trees over nodes and labels that
 * are handed in from outside. LevelUpTransition moves everything from rest to the show, and
 * FinishLevelUpTransition starts from exactly the positions, scales and opacities where the first
 * half ends, so it has to be played second. Both halves read the same constants and computed
 * points, which keeps their ends matched. The caller passes an action to the second half, and it
 * runs between the fade-out and the fade-in.
 */
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Views.WeaponLevelUp;

/// <summary>
/// The level-up's show: the bench clears, the weapon comes to the middle and grows under fireworks with the next
/// level's values beside it, which lose their "next" heading to the new level's; then everything returns and the new
/// values fade in. Each moving rect rests at (0, 0) in a slot of its own. What leaves upwards or sideways also fades,
/// since a taller or wider window has room beyond the bench.
/// </summary>
public sealed class WeaponLevelUpTransitions
{
    /// <summary>From the weapon's place on the bench to its place in the show, left of the middle of the screen.</summary>
    public required float centerShift;

    /// <summary>From the next level's place on the bench to its place in the show, right of the grown weapon.</summary>
    public required float nextShift;

    public required UiNode nameRtx;
    public required UiNode currentStatsRtx;
    /// <summary>
    /// Scales from 1 to 1.5 in the middle before it sinks, and on the way back rises first and
    /// shrinks after. The particle nodes follow the same order, so the three stay together.
    /// </summary>
    public required UiNode weaponImageRtx;
    /// <summary>
    /// Stays visible through the first half, only shifted by nextShift. In the second half it fades
    /// out there, jumps back and fades in at its slot.
    /// </summary>
    public required UiNode nextStatsRtx;
    /// <summary>
    /// This node, the costs and the button leave downwards without a fade, so the drop alone has to
    /// carry them out of sight.
    /// </summary>
    public required UiNode ufRtx;
    public required UiNode costsRtx;
    public required UiNode levelUpButtonRtx;
    public required UiNode weaponInventoryRtx;
    public required UiNode weaponBlurBackgroundRtx;
    public required UiNode backgroundParticlesRtx;
    public required UiNode foregroundParticlesRtx;
    /// <summary>
    /// Fades in with the fireworks and out at the start of the second half, so it should be
    /// transparent before the first half begins.
    /// </summary>
    public required Label newLevelText;
    public required Label newLevelNumber;
    /// <summary>
    /// Goes before levelText on the way out, 0.2 s each in turn, but both come back at the same
    /// time.
    /// </summary>
    public required Label nextText;
    public required Label levelText;

    /// <summary>The weapon's values, whose signs are set in the same lines.</summary>
    public required Label damageText;
    public required Label rateOfFireText;
    public required Label precisionText;
    public required UiParticles[] fireworks;
    public required UiParticles backgroundParticles;
    public required UiParticles foregroundParticles;

    private const float Quick = 0.2f;
    /// <summary>
    /// Used just for the carrier, costs and button as they drop away; their return takes Quick.
    /// </summary>
    private const float Slow = 0.3f;
    /// <summary>
    /// One move of 0.5 s covers the time in which the weapon grows (0.2 s) and then sinks (0.2 s),
    /// so the blur settles slightly after it.
    /// </summary>
    private const float BlurSeconds = 0.5f;
    /// <summary>
    /// Applies to each of two moves, 0.7 s together, against 0.6 s for the weapon's three return
    /// steps.
    /// </summary>
    private const float BlurReturnSeconds = 0.35f;
    private const float Grown = 1.5f;
    private const float NameLift = 240;
    /// <summary>
    /// Negative x leads to the left; the inventory leaves to the right with a positive offset.
    /// </summary>
    private const float StatsAway = -710;
    private const float FootDrop = -400;
    private const float InventoryAway = 1250;
    private const float Sink = -100;
    /// <summary>
    /// These are values of UiParticles.Scale, not factors like Grown: the background doubles from
    /// 75 to 150, the foreground goes from 125 to 200, which is 1.6 times.
    /// </summary>
    private const float BackgroundScale = 75;
    private const float BackgroundGrown = 150;
    private const float ForegroundScale = 125;
    private const float ForegroundGrown = 200;

    /// <summary>
    /// Computed on each read because centerShift is only set by the object initializer. The end of
    /// one slide is the start of the next, so a changed point stays free of jumps as long as both
    /// use the same property.
    /// </summary>
    private (float X, float Y) Middle => (centerShift, 0);
    private (float X, float Y) Sunk => (centerShift, Sink);
    /// <summary>
    /// The layers sink by different amounts: the background by 130 (25 to -105), the weapon by 100
    /// (0 to -100) and the foreground by 85 (-25 to -110).
    /// </summary>
    private (float X, float Y) BackgroundMiddle => (centerShift, 25);
    private (float X, float Y) BackgroundSunk => (centerShift, -105);
    private (float X, float Y) ForegroundMiddle => (centerShift, -25);
    private (float X, float Y) ForegroundSunk => (centerShift, -110);

    /// <summary>
    /// Each enumeration makes fresh fades for the three labels. The second half uses it twice, 1 to
    /// 0 before the values change and 0 to 1 after.
    /// </summary>
    private IEnumerable<ATransition> FadeStats(float from, float to) =>
        new[] { damageText, rateOfFireText, precisionText }.Select(stat => stat.Fade(from, to, Quick));

    /// <summary>
    /// Runs three groups in sequence: the bench clears and the weapon centres, the weapon grows and
    /// sinks, then the fireworks go off as the new level fades in. The slides in the first group
    /// start at (0, 0), so the nodes must be at rest when it is played. It leaves the new level's
    /// labels visible and the weapon grown, which is the state that FinishLevelUpTransition
    /// expects.
    /// </summary>
    public ATransition LevelUpTransition() =>
        new SequenceTransition(
            new ParallelTransition(
                nameRtx.Slide((0, 0), (0, NameLift), Quick),
                nameRtx.Fade(1, 0, Quick),
                currentStatsRtx.Slide((0, 0), (StatsAway, 0), Quick),
                currentStatsRtx.Fade(1, 0, Quick),
                weaponImageRtx.Slide((0, 0), Middle, Quick),
                weaponBlurBackgroundRtx.Slide((0, 0), Middle, Quick),
                backgroundParticlesRtx.Slide((0, 0), BackgroundMiddle, Quick),
                foregroundParticlesRtx.Slide((0, 0), ForegroundMiddle, Quick),
                nextStatsRtx.Slide((0, 0), (nextShift, 0), Quick),
                ufRtx.Slide((0, 0), (0, FootDrop), Slow),
                costsRtx.Slide((0, 0), (0, FootDrop), Slow),
                levelUpButtonRtx.Slide((0, 0), (0, FootDrop), Slow),
                weaponInventoryRtx.Slide((0, 0), (InventoryAway, 0), Quick),
                weaponInventoryRtx.Fade(1, 0, Quick),
                new AudioTransition(Track.SideMenuClose)
            ),
            new ParallelTransition(
                new SequenceTransition(
                    new ParallelTransition(
                        weaponImageRtx.Scale(1, Grown, Quick),
                        new AudioTransition(Track.BannerSwoosh)
                    ),
                    weaponImageRtx.Slide(Middle, Sunk, Quick)
                ),
                weaponBlurBackgroundRtx.Slide(Middle, Sunk, BlurSeconds),
                new SequenceTransition(
                    ScaleOf(backgroundParticles, BackgroundScale, BackgroundGrown),
                    backgroundParticlesRtx.Slide(BackgroundMiddle, BackgroundSunk, Quick)
                ),
                new SequenceTransition(
                    ScaleOf(foregroundParticles, ForegroundScale, ForegroundGrown),
                    foregroundParticlesRtx.Slide(ForegroundMiddle, ForegroundSunk, Quick)
                ),
                new SequenceTransition(nextText.Fade(1, 0, Quick), levelText.Fade(1, 0, Quick))
            ),
            new ParallelTransition(
                Transition.Fireworks(fireworks),
                newLevelText.Fade(0, 1, Quick),
                newLevelNumber.Fade(0, 1, Quick)
            )
        );

    /// <param name="setNewValuesAction">Shows the new values while they cannot be seen.</param>
    public ATransition FinishLevelUpTransition(Action? setNewValuesAction) =>
        new SequenceTransition(
            new ParallelTransition([
                .. FadeStats(1, 0),
                newLevelText.Fade(1, 0, Quick),
                newLevelNumber.Fade(1, 0, Quick),
                nextStatsRtx.Fade(1, 0, Quick),
                new SequenceTransition(
                    weaponImageRtx.Slide(Sunk, Middle, Quick),
                    new ParallelTransition(
                        weaponImageRtx.Scale(Grown, 1, Quick),
                        new AudioTransition(Track.BannerSwoosh)
                    ),
                    weaponImageRtx.Slide(Middle, (0, 0), Quick)
                ),
                new SequenceTransition(
                    weaponBlurBackgroundRtx.Slide(Sunk, Middle, BlurReturnSeconds),
                    weaponBlurBackgroundRtx.Slide(Middle, (0, 0), BlurReturnSeconds)
                ),
                new SequenceTransition(
                    backgroundParticlesRtx.Slide(BackgroundSunk, BackgroundMiddle, Quick),
                    ScaleOf(backgroundParticles, BackgroundGrown, BackgroundScale),
                    backgroundParticlesRtx.Slide(BackgroundMiddle, (0, 0), Quick)
                ),
                new SequenceTransition(
                    foregroundParticlesRtx.Slide(ForegroundSunk, ForegroundMiddle, Quick),
                    ScaleOf(foregroundParticles, ForegroundGrown, ForegroundScale),
                    foregroundParticlesRtx.Slide(ForegroundMiddle, (0, 0), Quick)
                ),
            ]),
            new TriggerTransition(reverted =>
            {
                // A reverted run must not apply the new values. On a forward run the stat labels
                // and the next level's values are at opacity 0 here, which hides the change, and
                // the zero-length slide that follows uses the same moment to put the next level's
                // values back in their slot.
                if (!reverted)
                {
                    setNewValuesAction?.Invoke();
                }
            }),
            nextStatsRtx.Slide((nextShift, 0), (0, 0), 0),
            new ParallelTransition([
                .. FadeStats(0, 1),
                nextText.Fade(0, 1, Quick),
                levelText.Fade(0, 1, Quick),
                nextStatsRtx.Fade(0, 1, Quick),
                nameRtx.Slide((0, NameLift), (0, 0), Quick),
                nameRtx.Fade(0, 1, Quick),
                currentStatsRtx.Slide((StatsAway, 0), (0, 0), Quick),
                currentStatsRtx.Fade(0, 1, Quick),
                ufRtx.Slide((0, FootDrop), (0, 0), Quick),
                costsRtx.Slide((0, FootDrop), (0, 0), Quick),
                levelUpButtonRtx.Slide((0, FootDrop), (0, 0), Quick),
                weaponInventoryRtx.Slide((InventoryAway, 0), (0, 0), Quick),
                weaponInventoryRtx.Fade(0, 1, Quick),
                new AudioTransition(Track.SideMenuOpen),
            ])
        );

    /// <summary>
    /// Animates a property of the particles themselves, which the node transitions do not reach, by
    /// writing Scale through a setter. The duration is fixed at 0.2 s, the same as the weapon's own
    /// scaling, so both grow and shrink in step.
    /// </summary>
    private static FloatTransition ScaleOf(UiParticles particles, float from, float to) =>
        new(scale => particles.Scale = scale, from, to, Quick);
}
