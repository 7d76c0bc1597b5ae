using Generated.Quarrin.Services.Tutorial;

namespace Brask.Core.Services.Tutorial;

/// <summary>The server decides which steps are active; the client reports those that only it can see the end of.</summary>
public sealed class Tutorial() : AService(GameWire.ServiceType.Tutorial)
{
    private TutorialServiceModel? _models;

    public override void Init() => _models = new TutorialServiceModel();

    public override Promise Ready() => Promise.All(_models!.ConstantsProvider.Ready(), _models.StepsProvider.Ready());

    public Promise MarkStepCompleted(StepType stepType) =>
        SendVoidRequest(
            ClientRequestType.MarkStepCompleted,
            new MarkStepCompletedRequest { StepType = stepType },
            MarkStepCompletedResult.Parser
        );
}
