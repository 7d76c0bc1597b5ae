namespace Brask.Shared.Transitions;

/// <summary>Hands a number to a callback: evenly, unless a curve shapes it or carries it past its ends.</summary>
public sealed class FloatTransition(
    Action<float> target,
    float startValue,
    float endValue,
    float duration,
    Curve? curve = null
)
    : AAnimatedTransition(
        duration,
        progress => target(float.Lerp(startValue, endValue, curve?.Evaluate(progress) ?? progress))
    );
