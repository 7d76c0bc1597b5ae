/*
 * Joins two server models, the constants and the profile, into one ProfileModel for its listeners.
 * The two may arrive in either order, and nothing is published until both are there.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

public sealed class ProfileModelPublisher()
    : AModelPublisher<ProfileModel, ProfileServiceModel.IProfileModelChanged>(
        (listener, model) => listener.OnProfileModelChanged(model)
    ),
        ProfileServiceModel.IConstantsServerModelChanged,
        ProfileServiceModel.IProfileServerModelChanged
{
    private ConstantsServerModel? _con;
    private ProfileServerModel? _profile;

    public void OnConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnProfileServerModelChanged(ProfileServerModel profile) => Receive(ref _profile, profile, MaybePublish);

    private void MaybePublish()
    {
        if (_con is not null && _profile is not null)
        {
            // A new model each time, because ProfileModel keeps the card it has built from its
            // sources.
            Publish(new ProfileModel(_con, _profile));
        }
    }
}
