using Brask.Shared.Transitions;

namespace Brask.Shared.Rewards;

public sealed class RewardDisplayTransitions(GroupFader fadeGraphics)
{
    public const float FadeDuration = 0.5f;

    /// <summary>Takes no time, so that the fireworks start on a display that is all there.</summary>
    public ATransition FadeIn() => fadeGraphics.Fade(fadeGraphics.Alpha, 1, 0);

    public ATransition FadeOut() => fadeGraphics.Fade(fadeGraphics.Alpha, 0, FadeDuration);
}
