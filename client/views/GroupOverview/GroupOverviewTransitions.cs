/*
 * Describes the slide of the side page from 650 to the right into its place; played in reverse, it
 * closes the page.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.GroupOverview;

public sealed class GroupOverviewTransitions(UiNode subPage)
{
    public static readonly Vector2 SubPageOut = new(650, 0);
    public const float SubPageSeconds = 0.5f;

    public UiNode subPage = subPage;

    public ATransition OpenSubPageTransition() =>
        new VectorTransition(subPage, ApplyType.Position, SubPageOut, Vector2.Zero, SubPageSeconds);
}
