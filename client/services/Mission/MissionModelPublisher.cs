/*
 * Publishes a MissionModel built from the constants and the player's mission, once both have
 * arrived in either order.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Mission;
using static Brask.Core.Services.Mission.MissionServiceModel;

namespace Brask.Core.Services.Mission;

public sealed class MissionModelPublisher()
    : AModelPublisher<MissionModel, IMissionModelChanged>((listener, model) => listener.OnMissionModelChanged(model)),
        IConstantsServerModelChanged,
        IMissionServerModelChanged
{
    private ConstantsServerModel? _con;
    private MissionServerModel? _mission;

    public void OnMissionConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnMissionServerModelChanged(MissionServerModel mission) => Receive(ref _mission, mission, MaybePublish);

    private void MaybePublish()
    {
        // The mission holds just an id, which MissionModel looks up in the constants, so a model
        // without both parts could not answer.
        if (_con is not null && _mission is not null)
        {
            Publish(new MissionModel(_con, _mission));
        }
    }
}
