/*
 * Chooses a setter by the target's type once, while being built, and feeds it the alpha between
 * start and end. An unsupported target therefore throws at construction, not when played.
 */
namespace Brask.Shared.Transitions;

/// <summary>Fades a UI particle effect, a group or a single graphic.</summary>
public sealed class AlphaTransition(Component target, float startAlpha, float endAlpha, float duration)
    : AAnimatedTransition(duration, Applier(SetterFor(target), startAlpha, endAlpha))
{
    private static Action<float> Applier(Action<float> set, float start, float end) =>
        progress => set(Maths.Lerp(start, end, progress));

    private static Action<float> SetterFor(Component target) =>
        target switch
        {
            UiParticles particles => alpha => SetAlpha(particles.Emitter, alpha),
            GroupFader group => alpha => group.Alpha = alpha,
            Graphic graphic => alpha => graphic.Alpha = alpha,
            _ => throw new NotSupportedException($"target type = {target.GetType().Name} not supported"),
        };

    private static void SetAlpha(ParticleEmitter emitter, float alpha)
    {
        emitter.StartColor = emitter.StartColor.WithAlpha(alpha);
        // The same alpha at both ends, 0 and 1, keeps it level over a particle's lifetime.
        emitter.ColorOverLifetime = emitter.ColorOverLifetime.WithAlphas(new(alpha, 0), new(alpha, 1));
    }
}
