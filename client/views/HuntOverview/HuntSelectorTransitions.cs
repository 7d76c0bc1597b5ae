using Brask.Shared.Transitions;

namespace Brask.Views.HuntOverview;

public sealed class HuntSelectorTransitions : UiComponent
{
    public const float SelectedShift = 20;

    public required UiNode factionName;
    public required UiNode factionImage;
    public required UiNode rightSideContainer;

    /// <summary>The logo shakes: this hunt is not open, the one before it is where to go.</summary>
    public ATransition HuntLockedTransition() => Transition.HorizontalShake(factionImage, 15, 0.5f);

    public ATransition HuntUnlockedTransition() =>
        Transition.Pulsate(factionName, 1.1f, 2).Alongside(Transition.Pulsate(factionImage, 1.05f, 2));

    public ATransition SelectedTransition() => rightSideContainer.Slide((0, 0), (SelectedShift, 0), 0.25f);
}
