using Generated.Quarrin.Services.Tutorial;

namespace Brask.Server.Tutorial;

/// <summary>Keeps the status of each step, which only ever moves forward. <see cref="TutorialGuide"/> decides when.</summary>
internal sealed class TutorialService(Realm realm) : Service(realm, GameWire.ServiceType.Tutorial)
{
    private readonly Table<StepsServerModel> _steps = realm.Store.AccountTable<StepsServerModel>("tutorial.steps");

    // While the first step is active the client starts whatever mission it is sent, so the steps must arrive first.
    public override int PushOrder => -1;

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => new ConstantsServerModel());
        AccountModel(
            ModelType.ModelSteps,
            id => new StepsServerModel
            {
                Steps = { Enum.GetValues<StepType>().ToDictionary(step => (int)step, step => StatusOf(id, step)) },
            }
        );
        Confirm<MarkStepCompletedRequest, MarkStepCompletedResult>(ClientRequestType.MarkStepCompleted, MarkCompleted);
    }

    public StepStatus StatusOf(string accountId, StepType step) =>
        _steps.Get(accountId).Steps.GetValueOrDefault((int)step);

    /// <summary>Active or completed.</summary>
    public bool IsReached(string accountId, StepType step) => StatusOf(accountId, step) != StepStatus.Pending;

    public bool IsCompleted(string accountId, StepType step) => StatusOf(accountId, step) == StepStatus.Completed;

    /// <summary>Whether the guided opening is over.</summary>
    public bool HasFullInterface(string accountId) => IsCompleted(accountId, StepType.ContextFullUiUnlock);

    public void Activate(string accountId, StepType step)
    {
        if (!IsReached(accountId, step))
            _steps.Get(accountId).Steps[(int)step] = StepStatus.Active;
    }

    public void Complete(string accountId, StepType step) =>
        _steps.Get(accountId).Steps[(int)step] = StepStatus.Completed;

    private void MarkCompleted(string accountId, MarkStepCompletedRequest request)
    {
        var step = request.StepType;
        Require.Valid(Enum.IsDefined(step), "no such step");
        if (IsCompleted(accountId, step))
            return;

        Require.Valid(step > StepType.ContextCampaignUnlock, "the server completes this step");
        Require.That(IsReached(accountId, step), "the step is not due");
        Complete(accountId, step);
    }
}
