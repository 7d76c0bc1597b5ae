/*
 * Composes the animations of one diamond. Each public method only builds a transition, and nothing
 * moves until the caller plays it; Alongside runs steps together and Then runs them in sequence.
 * The moves share one container, so two of them played at once on the same diamond would fight
 * over its scale and position. Their offsets are linked as well: Hop leaves the prize at (80,
 * -33), where Completed and SelfDestruct pick it up, so a changed resting place must be changed in
 * all three.
 */
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>The moves of one diamond: its hop, the spin of a won chapter, the spin that unlocks one, and its burst.</summary>
public sealed class MapChapterDiamondTransitions : UiComponent
{
    /// <summary>
    /// Depth scale is 0 at the start of the hop and through its stretch; the landing brings it to
    /// 1.
    /// </summary>
    private static readonly Vector3 Flat = new(1, 1, 0);

    public required Node checkmarkGo;
    public required Node diamondGo;
    public required Node lockGo;
    public required Node maskGo;
    public required Image specialRewardImg;
    /// <summary>
    /// MapChapterDiamond.ApplyState switches this node too, so its visibility is set from two
    /// places.
    /// </summary>
    public required UiNode chapterProgressRtx;
    public required UiNode diamondImageContainerRtx;
    public required UiNode lockRtx;
    public required UiNode maskRtx;
    public required UiNode specialRewardRtx;
    public required Label chapterProgressText;
    public required Shine diamondImageShiny;
    public required UiParticles fireParticleSystem;
    public required Curve diamondScaleXCurve;
    public required Curve diamondScaleYCurve;
    /// <summary>
    /// Lifts the container in SelfDestruct only. Completed rises by the same 30 units but follows
    /// diamondLoopCurve.
    /// </summary>
    public required Curve diamondImagePosCurve;
    /// <summary>
    /// Drives the turns of Completed, SelfDestruct and Unlock and the lifts of the first and last,
    /// so reshaping it alters three moves at once.
    /// </summary>
    public required Curve diamondLoopCurve;

    private UiNode Container => diamondImageContainerRtx;

    public ATransition Hop()
    {
        // The landing uses this one curve for width, height and the drop from 35 to 0, so the
        // three overshoot and settle together.
        var overshoot = Curves.OvershootOut(0.75f, 1.4f);
        return new TriggerTransition(_ =>
        {
            // The counter and the prize are hidden before the first step, otherwise they would be
            // visible during the jump and vanish just before fading in.
            chapterProgressText.Node.SetActive(false);
            diamondGo.SetActive(true);
            specialRewardImg.Color = specialRewardImg.Color.WithAlpha(0);
        }).Then(
            new ScaleTransition(
                Container,
                CurveApplyType.AsProgress,
                Flat,
                new(1, 1.5f, 0),
                0.1f,
                Linear,
                Linear
            ).Alongside(Container.Slide((0, 0), (0, 35), 0.1f, Linear)),
            new ScaleTransition(
                Container,
                CurveApplyType.AsProgress,
                new(1, 1.5f, 0),
                Vector3.One,
                0.15f,
                overshoot,
                overshoot
            ).Alongside(Container.Slide((0, 35), (0, 0), 0.15f, overshoot)),
            specialRewardRtx.Slide((80, -53), (80, -33), 0.15f).Alongside(specialRewardImg.Fade(0, 1, 0.15f)),
            Transition.PlayShiny(diamondImageShiny, 0.5f),
            chapterProgressRtx
                .Slide((-60, -48), (-80, -48), 0.15f)
                .Alongside(chapterProgressText.Fade(0, 1, 0.15f), chapterProgressText.Node.Show())
        );
    }

    /// <summary>The won chapter spins and flares, and shows its check mark.</summary>
    public ATransition Completed() =>
        chapterProgressText
            .Tint(chapterProgressText.Color, chapterProgressText.Color.WithAlpha(0), 0.2f)
            .Alongside(specialRewardRtx.Slide((80, -33), (80, -70), 0.2f), chapterProgressRtx.Fade(1, 0, 0.2f))
            .Then(
                Squash(0.7f)
                    .Alongside(
                        new WaitTransition(0.2f).Then(
                            new AudioTransition(Track.RotatingDiamond).Alongside(
                                Container.Slide((0, 0), (0, 30), 0.7f, diamondLoopCurve),
                                Container.Turn(Vector3.Zero, new(0, 360, 0), 0.5f, diamondLoopCurve),
                                checkmarkGo.Show(),
                                Flare()
                            )
                        )
                    )
            );

    /// <summary>The diamond spins away in flames; played backwards it comes back.</summary>
    public ATransition SelfDestruct() =>
        specialRewardImg
            .Tint(specialRewardImg.Color, specialRewardImg.Color.WithAlpha(0), 0.2f)
            .Alongside(specialRewardRtx.Slide((80, -33), (80, -70), 0.2f), chapterProgressRtx.Fade(1, 0, 0.2f))
            .Then(
                Squash(0.7f)
                    .Alongside(
                        Container.Slide((0, 0), (0, 30), 0.7f, diamondImagePosCurve),
                        new WaitTransition(0.2f).Then(
                            Container
                                .Turn(Vector3.Zero, new(0, 270, 0), 0.5f, diamondLoopCurve)
                                .Then(new TriggerTransition(reverted => Container.SetActive(reverted)))
                                .Alongside(Flare())
                        )
                    )
            );

    /// <summary>The lock turns into the chapter's colour, and the counter comes in.</summary>
    public ATransition Unlock(Action colorAction) =>
        new TriggerTransition(_ =>
        {
            // Restores the locked look first, so the spin starts from the lock even if ApplyState
            // has already shown the chapter as current.
            lockRtx.SetActive(true);
            maskRtx.SetActive(false);
            chapterProgressText.Node.SetActive(false);
            // The counter's node and its text are hidden separately because they return
            // separately: the node right after the colour change, the text after the flare, with
            // its slide and fade.
            chapterProgressRtx.SetActive(false);
        }).Then(
            Squash(0.6f)
                .Alongside(
                    new WaitTransition(0.15f).Then(
                        Container
                            .Slide((0, 0), (0, 35), 0.45f, diamondLoopCurve)
                            .Alongside(Container.Turn(Vector3.Zero, new(0, 180, 0), 0.45f, diamondLoopCurve))
                    )
                ),
            lockGo.Hide(),
            maskGo.Show(),
            new TriggerTransition(_ => colorAction()),
            chapterProgressRtx.Show(),
            Flare(),
            chapterProgressText
                .Node.Show()
                .Alongside(chapterProgressRtx.Slide((-60, -48), (-80, -48), 0.3f), chapterProgressText.Fade(0, 1, 0.3f))
        );

    private static Curve Linear => Curves.Linear();

    /// <summary>
    /// Scales from 0 to 1 with the curves read as the scale itself, so a value of 0.4 on the X
    /// curve means 0.4 of full width. Callers match the duration to their turn: Unlock waits 0.15 s
    /// and turns for 0.45 s, which makes 0.6, while Completed and SelfDestruct use 0.2 + 0.5 = 0.7.
    /// Change these numbers together, or the turn and the squash end apart.
    /// </summary>
    private ATransition Squash(float duration) =>
        new ScaleTransition(
            Container,
            CurveApplyType.AsValue,
            Vector3.Zero,
            Vector3.One,
            duration,
            diamondScaleXCurve,
            diamondScaleYCurve
        );

    /// <summary>
    /// Starts the fire sound and the particles together, so the three moves that use it stay in
    /// step.
    /// </summary>
    private ATransition Flare() =>
        new AudioTransition(Track.Fire).Alongside(Transition.PlayUiParticleSystem(fireParticleSystem));
}
