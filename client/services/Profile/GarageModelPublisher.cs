/*
 * Builds a GarageModel from the profile constants and the player's garage, which arrive
 * separately. Both handlers go through Receive with MaybePublish as the step to follow, and
 * nothing is published until both are present.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

public sealed class GarageModelPublisher()
    : AModelPublisher<GarageModel, ProfileServiceModel.IGarageModelChanged>(
        (listener, model) => listener.OnGarageModelChanged(model)
    ),
        ProfileServiceModel.IConstantsServerModelChanged,
        ProfileServiceModel.IGarageServerModelChanged
{
    private ConstantsServerModel? _con;
    private GarageServerModel? _garage;

    public void OnConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnGarageServerModelChanged(GarageServerModel garage) => Receive(ref _garage, garage, MaybePublish);

    /// <summary>
    /// Each publication makes a new model, because GarageModel keeps the part lists it has built.
    /// </summary>
    private void MaybePublish()
    {
        if (_con is not null && _garage is not null)
        {
            Publish(new GarageModel(_con, _garage));
        }
    }
}
