/*
 * Builds the animation that brings a trait icon to life: it fades out, loses its effect, fades
 * back in after the sparks, swells and settles, then shines once. UnlockTrait only assembles the
 * sequence and leaves playing it to the caller. Steps that receive a reverted flag have to cope
 * with the sequence being undone as well.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage;

/// <summary>The burst with which a trait comes alive on the strip.</summary>
public sealed class TraitsTransitions : UiComponent
{
    private const float FadeOutSeconds = 0.2f;
    private const float FadeInSeconds = 0.5f;
    private const float GrowSeconds = 0.4f;
    private const float GrownScale = 1.2f;
    private const float PauseSeconds = 0.1f;
    private const float ShrinkSeconds = 0.2f;

    public required UiNode particleParent;
    public required UiParticles[] particleSystems;
    public required GraphicEffect shinyMaterial;

    public ATransition UnlockTrait(TraitWithShiny trait)
    {
        var image = trait.TraitImage;
        var slot = (UiNode)trait.Node;
        // Read when the sequence is built, so growing starts from the scale at that moment;
        // shrinking ends with X and Y at 1 whatever it was.
        var scale = slot.LocalScale;
        // The timed steps add up to 0.2 + 0.5 + 0.4 + 0.1 + 0.2 = 1.4 seconds, plus the shine's
        // duration and whatever the particles take. The effect is removed between the two fades,
        // while the icon is invisible.
        return new SequenceTransition(
            image.Fade(1, 0, FadeOutSeconds),
            Effect(image, null),
            new TriggerTransition(_ => particleParent.AnchoredPosition = slot.AnchoredPosition),
            new ParallelTransition(particleSystems.Select(Transition.PlayUiParticleSystem)),
            image.Fade(0, 1, FadeInSeconds),
            new VectorTransition(
                slot,
                ApplyType.Scale,
                scale,
                scale with
                {
                    X = GrownScale,
                    Y = GrownScale,
                },
                GrowSeconds
            ),
            new WaitTransition(PauseSeconds),
            new VectorTransition(
                slot,
                ApplyType.Scale,
                scale with
                {
                    X = GrownScale,
                    Y = GrownScale,
                },
                scale with
                {
                    X = 1,
                    Y = 1,
                },
                ShrinkSeconds
            ),
            Effect(image, shinyMaterial),
            new TriggerTransition(reverted => trait.Shiny.Enabled = !reverted),
            new TriggerTransition(reverted =>
            {
                if (!reverted)
                {
                    trait.Shiny.Play();
                }
            }),
            new WaitTransition(trait.Shiny.Duration),
            new TriggerTransition(reverted => trait.Shiny.Enabled = reverted),
            Effect(image, null)
        );
    }

    /// <summary>
    /// Acts only when run forwards; a revert leaves the image's effect as it is.
    /// </summary>
    private static TriggerTransition Effect(Image image, GraphicEffect? effect) =>
        new(reverted =>
        {
            if (!reverted)
            {
                image.Effect = effect;
            }
        });
}
