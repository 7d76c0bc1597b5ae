/*
 * Builds a transition that slides the container from the position it has when ScrollToEnd is
 * called to X = 0, keeping its other coordinates.
 */
using Brask.Shared.Transitions;

namespace Brask.Shared.BattleDisplays;

public sealed class SeasonStartRewardListTransitions : UiComponent
{
    public required UiNode container;
    public required Curve easeIn;

    public ATransition ScrollToEnd() =>
        new VectorTransition(
            container,
            ApplyType.Position,
            container.AnchoredPosition,
            container.AnchoredPosition with
            {
                X = 0,
            },
            1,
            easeIn
        );
}
