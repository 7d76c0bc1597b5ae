using Brask.Shared.Transitions;

namespace Brask.Views.RewardReveal;

public sealed class RewardViewTransitions : Component
{
    private const float FadeDuration = 0.5f;

    public required Label swipeTipText;

    /// <summary>Says that the glowing bag waits for a tap, for as long as it does.</summary>
    public required Label bagTipText;

    public ATransition ShowSwipeTipTransition() => swipeTipText.Node.Show().Then(swipeTipText.Fade(0, 1, FadeDuration));

    public ATransition ShowBagTipTransition() => bagTipText.Node.Show().Then(bagTipText.Fade(0, 1, FadeDuration));

    public void HideBagTip() => bagTipText.Node.SetActive(false);
}
