using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReward;

/// <summary>Panels come from the right and leave to the left, with a little swing at either end.</summary>
public static class BattlePanelTransitions
{
    private const float SlideDuration = 0.6f;
    private const float SwooshDelay = 0.2f;

    public static ATransition SlideIn(UiNode panelRtx) =>
        new ParallelTransition(
            panelRtx.Show(),
            new AudioTransition(Track.BannerSwoosh).After(SwooshDelay),
            panelRtx.SlideBySize((1, 0), (0, 0), SlideDuration, Curves.OvershootOut(0.66f, 1.05f))
        );

    public static ATransition SlideOut(UiNode panelRtx) =>
        panelRtx.SlideBySize((0, 0), (-1, 0), SlideDuration, Curves.OvershootIn(0.33f, -0.05f)).Then(panelRtx.Hide());
}
