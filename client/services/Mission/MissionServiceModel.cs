/*
 * Sets up how mission and hunt data reaches the client. Three server publishers parse the
 * constants, the mission and the hunts, and call the listener interfaces declared here. Two
 * combining publishers listen to them, both using the constants, and publish MissionModel and
 * HuntsModel through interfaces of their own.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Mission;

namespace Brask.Core.Services.Mission;

public sealed class MissionServiceModel
{
    public MissionServiceModel()
    {
        // The combining publishers are created ahead of the server publishers that feed them; keep
        // that order. They are not exposed, as callers get their models through the listener
        // interfaces.
        _ = new MissionModelPublisher();
        _ = new HuntsModelPublisher();
        // The constants need no login, while the mission and the hunts do, so neither combined
        // model can be complete without one.
        ConstantsServerPublisher = new(
            GameWire.ServiceType.Mission,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnMissionConstantsServerModelChanged(model)
        );
        MissionServerPublisher = new(
            GameWire.ServiceType.Mission,
            ModelType.ModelMission,
            MissionServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnMissionServerModelChanged(model)
        );
        HuntsServerPublisher = new(
            GameWire.ServiceType.Mission,
            ModelType.ModelHunts,
            HuntsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHuntsServerModelChanged(model)
        );
    }

    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnMissionConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IMissionServerModelChanged : EventRegistry.IListener
    {
        void OnMissionServerModelChanged(MissionServerModel mission);
    }

    public interface IHuntsServerModelChanged : EventRegistry.IListener
    {
        void OnHuntsServerModelChanged(HuntsServerModel hunts);
    }

    public interface IMissionModelChanged : EventRegistry.IListener
    {
        void OnMissionModelChanged(MissionModel mission);
    }

    public interface IHuntsModelChanged : EventRegistry.IListener
    {
        void OnHuntsModelChanged(HuntsModel hunt);
    }

    /// <summary>
    /// Exposed so that Mission.Ready can wait on them.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsServerPublisher { get; }
    public ServerModelPublisher<MissionServerModel, IMissionServerModelChanged> MissionServerPublisher { get; }
    public ServerModelPublisher<HuntsServerModel, IHuntsServerModelChanged> HuntsServerPublisher { get; }
}
