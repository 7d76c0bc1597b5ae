/*
 * Draws health as a bar whose length and colour both follow HealthState. The optional healing
 * particles play for a character who heals and is not training.
 */
using Brask.Core.Services.Interfaces;
using Brask.Shared.Transitions;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_HealthModule : UF_ABarModule
{
    public required Gradient progressColors;
    public UiParticles? healingParticleSystem;

    protected override Color GreyColor => Colors.CharGreyscaleHealth;

    public override void RefreshCharacter(IChar ch)
    {
        healingParticleSystem?.SetPlaying(ch.IsHealing && !ch.IsTraining);
        progressor.Refresh(ch.HealthState);
        SetFillColor(progressColors.Evaluate(ch.HealthState));
    }
}
