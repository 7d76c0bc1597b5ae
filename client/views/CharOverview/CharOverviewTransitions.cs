/*
 * Builds the transition that opens the sort panel: the panel slides in from 128 units to the left
 * while the previous button moves right by the same width, and the filter icon gives way to the
 * sort controls.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.CharOverview;

public sealed class CharOverviewTransitions
{
    public const float SortPanelWidth = 128;

    private const float SlideSeconds = 0.3f;

    public required Node sortController;
    public required Image filterIcon;
    public required UiNode sortControllerRtx;
    public required UiNode prevButtonRtx;

    public ATransition ShowSortController() =>
        new ParallelTransition(
            sortControllerRtx.Slide((-SortPanelWidth, 0), (0, 0), SlideSeconds),
            prevButtonRtx.Slide((0, 0), (SortPanelWidth, 0), SlideSeconds),
            sortController.Show(),
            filterIcon.Node.Hide()
        );
}
