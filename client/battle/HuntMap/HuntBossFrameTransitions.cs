/*
 * Builds the two animations that a boss's frame plays when its boss has moved on since it was last
 * shown. Each public method changes the nodes as soon as it is called and returns a transition, so
 * a caller must also play that transition, or the prepared look stays until the state is shown
 * again. HuntBossFrame first shows the boss's current state, then asks for the hint and, behind
 * it, the stamp, and closes by showing that state once more.
 */
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Transitions;

namespace Brask.Views.HuntMap;

/// <summary>The hint that flies into a boss's frame, and the stamp of a beaten boss.</summary>
public sealed class HuntBossFrameTransitions : UiComponent
{
    public required Image hintIcon;
    public required UiNode hintIconTx;
    public required UiNode content;
    public required Curve hintScaling;
    public required Curve stampCurve;
    public required UF_MainFrame mainFrame;
    public required Image lockIcon;
    public required UiNode lockIconTx;
    public required Image unlockedIcon;
    public required UiNode unlockedIconTx;
    public required Image completedIcon;
    public required UiNode completedIconTx;

    /// <summary>
    /// Built on first use and then shared by the frames, as the property is static.
    /// </summary>
    private static Curve LockIconOutCurve => field ??= Curves.OvershootIn(0.2f, -0.2f);
    private static Curve UnlockedIconInCurve => field ??= Curves.OvershootOut(0.8f, 1.2f);

    /// <summary>Prepares the look from before the hint at once, and returns the hint's arrival.</summary>
    public ATransition UnlockHint(Image hintMarker, Color finalColor, bool isBossBattleUnlocked)
    {
        // The caller has already set the marker back to its colour from before the hint, so the
        // tint below starts from there.
        var startColor = hintMarker.Color;
        hintIcon.Color = hintIcon.Color.WithAlpha(0);
        hintIconTx.SetActive(true);
        // Grey and lock go on even when the hint has unlocked the boss, so that the steps below
        // have something to lift.
        mainFrame.Greyscale(1);
        lockIcon.Node.SetActive(true);
        unlockedIcon.Node.SetActive(false);

        var white = Colors.StandardWhite;
        // Fading in and out takes 0.75 + 0.75 = 1.5 seconds, as long as the slide, so the icon is
        // gone just as it arrives.
        var flight = new ParallelTransition(
            new AudioTransition(Track.Telephone),
            hintIconTx.Slide((40, -35), (40, 50), 1.5f),
            new FloatTransition(scale => hintIconTx.LocalScale = new(scale, scale, 1), 0, 1, 1.5f, hintScaling),
            hintIcon.Tint(white.WithAlpha(0), white, 0.75f).Then(hintIcon.Tint(white, white.WithAlpha(0), 0.75f))
        );
        var marker = hintMarker.Tint(startColor, finalColor, isBossBattleUnlocked ? 0.5f : 0.8f);
        var steps = new List<ATransition> { flight, marker, hintIconTx.Hide() };
        if (isBossBattleUnlocked)
        {
            steps.Add(
                new FloatTransition(mainFrame.Greyscale, 1, 0, 0.5f).Then(
                    new ParallelTransition(
                        new AudioTransition(Track.RewardWoosh),
                        new SequenceTransition(
                            Scaled(lockIconTx, 1, 2, LockIconOutCurve, 0.6f).Alongside(lockIcon.Fade(1, 0, 0.6f)),
                            lockIconTx.Hide(),
                            unlockedIconTx.Show(),
                            Scaled(unlockedIconTx, 2, 1, UnlockedIconInCurve, 0.6f)
                                .Alongside(unlockedIcon.Fade(0, 1, 0.6f)),
                            new TriggerTransition(_ =>
                            {
                                // The lock has ended hidden, at twice its size and fully faded;
                                // undo that, or it would be invisible when next switched on.
                                lockIconTx.LocalScale = Vector3.One;
                                lockIcon.Color = lockIcon.Color.WithAlpha(1);
                            })
                        )
                    )
                )
            );
        }
        return new SequenceTransition(steps);
    }

    /// <summary>The stamp comes down and the frame jolts.</summary>
    public ATransition MarkCompleted()
    {
        // Faded out at once, since the stamp may have to wait behind a hint or another frame's
        // animation and must not be seen before it falls.
        completedIcon.Color = completedIcon.Color.WithAlpha(0);
        completedIconTx.SetActive(true);
        return new SequenceTransition(
            new ParallelTransition(
                new AudioTransition(Track.RewardBoxShow),
                completedIcon.Fade(0, 1, 0.3f),
                new ScaleTransition(
                    completedIconTx,
                    CurveApplyType.AsProgress,
                    new(2.5f, 2.5f, 1),
                    Vector3.One,
                    0.3f,
                    stampCurve,
                    stampCurve
                )
            ),
            content.Roll(0, 2, 0.1f).Alongside(content.Scale(1, 0.8f, 0.2f)),
            content.Roll(2, 0, 0.1f).Alongside(content.Scale(0.8f, 1, 0.1f))
        );
    }

    private static ATransition Scaled(UiNode node, float from, float to, Curve curve, float duration) =>
        new ScaleTransition(
            node,
            CurveApplyType.AsProgress,
            new(from, from, 1),
            new(to, to, 1),
            duration,
            curve,
            curve
        );
}
