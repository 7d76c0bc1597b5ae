/*
 * Builds the tutorial's node tree: one child per step, named after the step's type, under a root
 * whose TutorialManager holds the same step instances.
 */
using Generated.Quarrin.Services.Tutorial;

namespace Brask.Shared.Tutorial;

internal static class TutorialLayout
{
    public static Node Build()
    {
        ATutorialStep[] steps =
        [
            new FirstMissionStep { stepId = StepType.StepFirstMission },
            new WorkshopStep { stepId = StepType.StepWorkshop },
            new FirstTrainableContext { stepId = StepType.ContextFirstTrainable },
            new FullUiUnlockContext { stepId = StepType.ContextFullUiUnlock },
        ];
        return new Node("Tutorial")
            .Containing([.. steps.Select(Dormant)])
            .With(new TutorialManager { stepBehaviours = steps });
    }

    private static Node Dormant(ATutorialStep step)
    {
        var node = new Node(step.GetType().Name).With(step);
        // Steps start inactive and stay so until a tutorial model reaches the manager, which
        // switches on the active ones.
        node.SetActive(false);
        return node;
    }
}
