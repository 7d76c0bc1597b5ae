/*
 * Gathers the publishers of the profile service and the listener interfaces through which their
 * models travel. Three server model publishers receive constants, profile and garage from the
 * server, and each calls its own listener interface. ProfileModelPublisher listens to the first
 * two and passes on a combined ProfileModel. Callers that need the server's data wait for Ready.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

public sealed class ProfileServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IProfileServerModelChanged : EventRegistry.IListener
    {
        void OnProfileServerModelChanged(ProfileServerModel profile);
    }

    public interface IGarageServerModelChanged : EventRegistry.IListener
    {
        void OnGarageServerModelChanged(GarageServerModel garage);
    }

    public interface IProfileModelChanged : EventRegistry.IListener
    {
        void OnProfileModelChanged(ProfileModel profile);
    }

    public interface IGarageModelChanged : EventRegistry.IListener
    {
        void OnGarageModelChanged(GarageModel garage);
    }

    /// <summary>
    /// Initializers run in textual order, so the publishers of derived models exist before the
    /// constructors below begin to publish cached server models.
    /// </summary>
    public ProfileModelPublisher ProfileModelPublisher { get; } = new();

    public GarageModelPublisher GarageModelPublisher { get; } = new();

    /// <summary>
    /// Constants belong to no account, so they are subscribed without a login and stay cached when
    /// the account changes.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsProvider { get; } =
        new(
            GameWire.ServiceType.Profile,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<ProfileServerModel, IProfileServerModelChanged> ProfileProvider { get; } =
        new(
            GameWire.ServiceType.Profile,
            ModelType.ModelProfile,
            ProfileServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnProfileServerModelChanged(model)
        );

    public ServerModelPublisher<GarageServerModel, IGarageServerModelChanged> GarageProvider { get; } =
        new(
            GameWire.ServiceType.Profile,
            ModelType.ModelGarage,
            GarageServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnGarageServerModelChanged(model)
        );

    /// <summary>
    /// Waits for the first publication of all three server models, which may come from the local
    /// cache. An account change does not make it pending again.
    /// </summary>
    public Promise Ready() => Promise.All(ConstantsProvider.Ready(), ProfileProvider.Ready(), GarageProvider.Ready());
}
