/*
 * Builds the publisher of the player's push registrations as soon as the model is constructed. The
 * publisher is set up with the parser for that server model, requires authentication, and hands a
 * model to its listeners through the interface declared here.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Zentu.Services.Push;

namespace Brask.Core.Services.Push;

public sealed class PushServiceModel
{
    public interface IPushRegistrationsServerModelChanged : EventRegistry.IListener
    {
        void OnPushRegistrationsServerModelChanged(RegistrationServerModel registrations);
    }

    public ServerModelPublisher<
        RegistrationServerModel,
        IPushRegistrationsServerModelChanged
    > RegistrationsProvider { get; } =
        new(
            GameWire.ServiceType.Push,
            ModelType.ModelRegistrations,
            RegistrationServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnPushRegistrationsServerModelChanged(model)
        );
}
