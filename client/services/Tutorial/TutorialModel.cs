using Generated.Quarrin.Services.Tutorial;

namespace Brask.Core.Services.Tutorial;

/// <summary>A step that the server does not list is neither pending, active nor completed.</summary>
public sealed class TutorialModel(StepsServerModel steps)
{
    public bool IsStepCompleted(StepType step) => Is(step, StepStatus.Completed);

    public bool IsStepActive(StepType step) => Is(step, StepStatus.Active);

    public bool IsStepPending(StepType step) => Is(step, StepStatus.Pending);

    private bool Is(StepType step, StepStatus wanted) =>
        steps.Steps.TryGetValue((int)step, out var status) && status == wanted;
}
