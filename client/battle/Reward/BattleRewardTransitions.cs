/*
 * Opens the result bar by scaling its height from 0 to 1 at full width.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReward;

public sealed class BattleRewardTransitions
{
    private const float OpenDuration = 1;

    public required UiNode resultBarRtx;

    public VectorTransition ResultBarOpen() =>
        new(resultBarRtx, ApplyType.Scale, Vector2.UnitX, Vector2.One, OpenDuration);
}
