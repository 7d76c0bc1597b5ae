using Brask.Shared.Transitions;

namespace Brask.Views.RewardReveal;

public sealed class RewardViewTransitions : Component
{
    private const float FadeDuration = 0.5f;

    public required Label swipeTipText;

    public ATransition ShowSwipeTipTransition() => swipeTipText.Node.Show().Then(swipeTipText.Fade(0, 1, FadeDuration));
}
