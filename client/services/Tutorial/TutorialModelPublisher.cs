/*
 * Turns the server's steps model into a TutorialModel for ITutorialModelChanged listeners. The
 * callback gives Receive the field for the steps, the new model and the action that publishes the
 * result.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Tutorial;
using static Brask.Core.Services.Tutorial.TutorialServiceModel;

namespace Brask.Core.Services.Tutorial;

public sealed class TutorialModelPublisher()
    : AModelPublisher<TutorialModel, ITutorialModelChanged>(
        (listener, model) => listener.OnTutorialModelChanged(model)
    ),
        IStepsServerModelChanged
{
    private StepsServerModel? _steps;

    public void OnTutorialStepsServerModelChanged(StepsServerModel steps) =>
        Receive(ref _steps, steps, () => Publish(new TutorialModel(steps)));
}
