/*
 * Sets a graphic's color to a straight blend for each progress value.
 */
namespace Brask.Shared.Transitions;

public sealed class ColorTransition(Graphic target, Color startColor, Color endColor, float duration)
    : AAnimatedTransition(duration, progress => target.Color = Color.Lerp(startColor, endColor, progress));
