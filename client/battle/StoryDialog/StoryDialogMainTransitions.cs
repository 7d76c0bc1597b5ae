/*
 * Builds the transitions for the parts that belong to neither speaker: the continue hint, top bar,
 * fight button and skip button.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.StoryDialog;

public sealed class StoryDialogMainTransitions
{
    private const float SlideDuration = 0.5f;
    private const float HalfBlink = 0.6f;

    public required GroupFader tapToContinueGraphics;
    public required UiNode tapToContinueRtx;
    public required UiNode endButtonRtx;
    public required UiNode topBarRtx;
    public required UiNode skipButton;

    public ATransition ContinueFadeIn() =>
        tapToContinueRtx.Scale(0, 1, 1).Alongside(tapToContinueGraphics.Fade(0, 1, 1));

    /// <summary>
    /// Both halves of the fade add up to one pulse of 1.2 seconds and end at full alpha, where
    /// ContinueFadeIn also ends.
    /// </summary>
    public ATransition ContinueBlink() =>
        new ParallelTransition(
            Transition.Pulsate(tapToContinueRtx, 0.8f, 2 * HalfBlink),
            tapToContinueGraphics.Fade(1, 0.7f, HalfBlink).Then(tapToContinueGraphics.Fade(0.7f, 1, HalfBlink))
        );

    public ATransition TopBarFadeIn() => topBarRtx.Show().Then(topBarRtx.Slide((0, 160), (0, 0), SlideDuration));

    public ATransition EndButtonFadeIn() =>
        endButtonRtx.Show().Then(endButtonRtx.Slide((0, -500), (0, 0), SlideDuration));

    /// <summary>
    /// Unlike the other two slides this one does not call Show, so the button must be active
    /// already.
    /// </summary>
    public ATransition SkipButtonFadeIn() => skipButton.Slide((165, -140), (-65, -140), SlideDuration);
}
