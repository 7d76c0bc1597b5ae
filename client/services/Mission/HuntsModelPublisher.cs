/*
 * Publishes a HuntsModel built from the constants and the player's hunts, once both have arrived
 * in either order.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Mission;
using static Brask.Core.Services.Mission.MissionServiceModel;

namespace Brask.Core.Services.Mission;

public sealed class HuntsModelPublisher()
    : AModelPublisher<HuntsModel, IHuntsModelChanged>((listener, model) => listener.OnHuntsModelChanged(model)),
        IConstantsServerModelChanged,
        IHuntsServerModelChanged
{
    private ConstantsServerModel? _con;
    private HuntsServerModel? _hunts;

    public void OnMissionConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnHuntsServerModelChanged(HuntsServerModel hunts) => Receive(ref _hunts, hunts, MaybePublish);

    private void MaybePublish()
    {
        if (_con is not null && _hunts is not null)
        {
            // A new model per change also drops the ordered list that the previous one had cached,
            // so a newly unlocked hunt shows up.
            Publish(new HuntsModel(_con, _hunts));
        }
    }
}
