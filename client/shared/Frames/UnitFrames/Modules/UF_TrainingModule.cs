/*
 * Shows training as a coloured bar with particles, and its completion as a pulsing icon with a
 * shadow. RefreshCharacter switches the two displays separately, by IsTraining and
 * UpgradeCompleted, and enabling the module resumes the pulse.
 */
using Brask.Core.Services.Interfaces;
using Brask.Shared.Transitions;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_TrainingModule : UF_ABarModule
{
    private const float PulseDuration = 0.5f;

    public required Gradient progressColors;
    public required UiNode trainingCompleteIcon;
    public required UiNode trainingCompleteIconShadow;
    public required UiParticles trainingParticleSystem;

    /// <summary>
    /// Icon and shadow share one duration, so the shadow is furthest away, at (15, 15), just when
    /// the icon is largest.
    /// </summary>
    private TransitionLoop Pulse =>
        field ??= new(
            this,
            trainingCompleteIcon
                .Scale(1, 1.3f, PulseDuration)
                .Alongside(trainingCompleteIconShadow.Slide((0, 0), (15, 15), PulseDuration))
                .PlayBackAndForth
        );

    public override void RefreshCharacter(IChar ch)
    {
        progressor.Node.SetActive(ch.IsTraining);
        trainingParticleSystem.SetPlaying(ch.IsTraining);
        trainingCompleteIcon.SetActive(ch.UpgradeCompleted);
        trainingCompleteIconShadow.SetActive(ch.UpgradeCompleted);
        Pulse.Set(ch.UpgradeCompleted);
        // The pattern also fails if Training is null, in which case the bar keeps its last length
        // and colour.
        if (ch is { IsTraining: true, Training.Progress: var progress })
        {
            progressor.Refresh(progress);
            SetFillColor(progressColors.Evaluate(progress));
        }
    }

    protected override void OnEnabled() => Pulse.Resume();
}
