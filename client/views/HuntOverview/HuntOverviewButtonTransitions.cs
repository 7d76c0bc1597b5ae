/*
 * Creates the pulse that HuntOverviewController loops on the start button for a newly unlocked
 * hunt.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.HuntOverview;

public sealed class HuntOverviewButtonTransitions : UiComponent
{
    public required UiNode startButton;

    public ATransition HuntUnlockedStartButtonTransition() => Transition.Pulsate(startButton, 1.1f, 2);
}
