using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Achievement;

namespace Brask.Core.Services.Achievement;

public sealed class AchievementsServiceModel
{
    public AchievementsServiceModel()
    {
        _ = new AchievementsModelPublisher();
        ConstantsServerPublisher = new(
            GameWire.ServiceType.Achievement,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnAchievementsConstantsServerModelChanged(model)
        );
        AchievementsServerPublisher = new(
            GameWire.ServiceType.Achievement,
            ModelType.ModelAchievements,
            AchievementsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnAchievementsServerModelChanged(model)
        );
    }

    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnAchievementsConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IAchievementsServerModelChanged : EventRegistry.IListener
    {
        void OnAchievementsServerModelChanged(AchievementsServerModel achievements);
    }

    public interface IAchievementsModelChanged : EventRegistry.IListener
    {
        void OnAchievementsModelChanged(AchievementsModel achievementsModel);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsServerPublisher { get; }
    public ServerModelPublisher<
        AchievementsServerModel,
        IAchievementsServerModelChanged
    > AchievementsServerPublisher { get; }
}
