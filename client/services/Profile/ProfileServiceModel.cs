using Brask.Core.Events;

namespace Brask.Core.Services.Profile;

// TODO: the publishers and the other listeners.
public sealed class ProfileServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnConstantsServerModelChanged(ProfileWire.ConstantsServerModel con);
    }

    public interface IProfileModelChanged : EventRegistry.IListener
    {
        void OnProfileModelChanged(ProfileModel profile);
    }

    public interface IGarageModelChanged : EventRegistry.IListener
    {
        void OnGarageModelChanged(GarageModel garage);
    }
}
