using Brask.Shared.Transitions;

namespace Brask.Views.Fame.Ranking;

/// <summary>
/// Slides a ranking panel in and out by its pivot: anchored to the right edge, it lies outside with its left side
/// there and inside with its right side there. The list is active only while the panel is in.
/// </summary>
public sealed class FameRankingTransitions
{
    public required UiNode rankingContentRtx;
    public required Node rankingScroller;
    public required Curve openAnimationCurve;
    public required Curve closeCurve;

    public ATransition OpenRankingContent() =>
        new TriggerTransition(reverted => rankingScroller.SetActive(!reverted)).Then(
            new VectorTransition(
                rankingContentRtx,
                ApplyType.Pivot,
                rankingContentRtx.Pivot,
                new Vector2(1, 0.5f),
                0.5f,
                openAnimationCurve
            )
        );

    public ATransition CloseRankingContent() =>
        new VectorTransition(
            rankingContentRtx,
            ApplyType.Pivot,
            rankingContentRtx.Pivot,
            new Vector2(0, 0.5f),
            0.3f,
            closeCurve
        ).Then(new TriggerTransition(reverted => rankingScroller.SetActive(reverted)));
}
