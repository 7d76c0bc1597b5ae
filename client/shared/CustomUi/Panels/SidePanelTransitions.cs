/*
 * Builds the slide of a side panel by moving anchors, which are shares of the parent's width;
 * SidePanelController plays it forwards to open and reverted to close.
 */
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi;

public sealed class SidePanelTransitions(UiNode mainPanelRtx, UiNode sidePanelRtx)
{
    public const float PanelShare = 1 / 3f;

    private const float Duration = 0.2f;

    public ATransition SlideSidePanel(float sidePanelPercentage, bool shouldMinimizeMainPanel)
    {
        // For a share of 1/3 the edge runs from 1, off screen, to 2/3.
        ATransition MoveEdge(Action<float> place) =>
            new FloatTransition(place, 1, 1 - sidePanelPercentage, Duration, Curves.EaseOut());

        return new ParallelTransition(
            shouldMinimizeMainPanel
                ? MoveEdge(edge => mainPanelRtx.SetAnchors(mainPanelRtx.AnchorMin, new Vector2(edge, 1)))
                : new WaitTransition(0),
            MoveEdge(edge => sidePanelRtx.SetAnchors(new Vector2(edge, 0), new Vector2(edge + PanelShare, 1)))
        );
    }
}
