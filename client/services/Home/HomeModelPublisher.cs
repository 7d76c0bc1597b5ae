/*
 * Combines the four home server models into one HomeModel for IHomeModelChanged listeners. Each
 * handler passes its own field by reference to Receive, with MaybePublish as the follow-up, and
 * MaybePublish builds the combined model from the four fields.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Home;
using static Brask.Core.Services.Home.HomeServiceModel;

namespace Brask.Core.Services.Home;

public sealed class HomeModelPublisher()
    : ATimedModelPublisher<HomeModel, IHomeModelChanged>((listener, model) => listener.OnHomeModelChanged(model)),
        IConstantsServerModelChanged,
        IBuildingsServerModelChanged,
        IWaresServerModelChanged,
        IStashesServerModelChanged
{
    private ConstantsServerModel? _con;
    private BuildingsServerModel? _buildings;
    private WaresServerModel? _wares;
    private StashesServerModel? _stashes;

    public void OnHomeConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnHomeBuildingsServerModelChanged(BuildingsServerModel buildings) =>
        Receive(ref _buildings, buildings, MaybePublish);

    public void OnHomeWaresServerModelChanged(WaresServerModel wares) => Receive(ref _wares, wares, MaybePublish);

    public void OnHomeStashesServerModelChanged(StashesServerModel stashes) =>
        Receive(ref _stashes, stashes, MaybePublish);

    private void MaybePublish()
    {
        // With three of the four present nothing goes out, so a HomeModel never has a missing
        // part. Once all are set, each call builds a new HomeModel from whatever the fields hold.
        if (_con is not null && _buildings is not null && _wares is not null && _stashes is not null)
        {
            Publish(new HomeModel(_con, _buildings, _wares, _stashes));
        }
    }
}
