using Brask.Shared.Transitions;

namespace Brask.Views.Fame.FameScroller;

/// <summary>The card that can be claimed swells once, and settles.</summary>
public sealed class FameBarEntryTransition(UiNode card)
{
    public ATransition ScaleUpCard() =>
        new VectorTransition(card, ApplyType.Scale, Vector3.One, Grown, 0.46f, Curves.OvershootIn(0.33f, -0.25f)).Then(
            new WaitTransition(0.1f),
            new VectorTransition(card, ApplyType.Scale, Grown, Vector3.One, 0.15f)
        );

    // Flat, so depth keeps its scale.
    private static readonly Vector3 Grown = new(1.2f, 1.2f, 1);
}
