using Brask.Core.Events;
using Generated.Quarrin.Services.Achievement;
using static Brask.Core.Services.Achievement.AchievementsServiceModel;

namespace Brask.Core.Services.Achievement;

public sealed class AchievementsModelPublisher()
    : AModelPublisher<AchievementsModel, IAchievementsModelChanged>(
        (listener, model) => listener.OnAchievementsModelChanged(model)
    ),
        IConstantsServerModelChanged,
        IAchievementsServerModelChanged
{
    private ConstantsServerModel? _con;
    private AchievementsServerModel? _achievements;

    public void OnAchievementsConstantsServerModelChanged(ConstantsServerModel con) =>
        Receive(ref _con, con, MaybePublish);

    public void OnAchievementsServerModelChanged(AchievementsServerModel achievements) =>
        Receive(ref _achievements, achievements, MaybePublish);

    private void MaybePublish()
    {
        if (_con is not null && _achievements is not null)
        {
            Publish(new AchievementsModel(_con, _achievements));
        }
    }
}
