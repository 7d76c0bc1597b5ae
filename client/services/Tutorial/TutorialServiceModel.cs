/*
 * Sets up the flow of tutorial data. The constructor creates one publisher for the server's
 * constants and one for its steps, then a TutorialModelPublisher that takes the steps and
 * publishes a TutorialModel made from them. Listeners pick their level: the first two interfaces
 * deliver the server's own models, the third the one that answers questions about a step's status.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Tutorial;

namespace Brask.Core.Services.Tutorial;

public sealed class TutorialServiceModel
{
    public TutorialServiceModel()
    {
        ConstantsProvider = new(
            GameWire.ServiceType.Tutorial,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnTutorialConstantsServerModelChanged(model)
        );
        // Steps require authentication and constants do not, so the two need not become ready
        // together.
        StepsProvider = new(
            GameWire.ServiceType.Tutorial,
            ModelType.ModelSteps,
            StepsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnTutorialStepsServerModelChanged(model)
        );
        // No reference is kept because nothing here calls it: it acts when steps are delivered to
        // it as a listener.
        _ = new TutorialModelPublisher();
    }

    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnTutorialConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IStepsServerModelChanged : EventRegistry.IListener
    {
        void OnTutorialStepsServerModelChanged(StepsServerModel steps);
    }

    public interface ITutorialModelChanged : EventRegistry.IListener
    {
        void OnTutorialModelChanged(TutorialModel tutorial);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsProvider { get; }
    public ServerModelPublisher<StepsServerModel, IStepsServerModelChanged> StepsProvider { get; }
}
