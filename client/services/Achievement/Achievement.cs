using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Achievement;

namespace Brask.Core.Services.Achievement;

public sealed class Achievement() : AService(GameWire.ServiceType.Achievement)
{
    private AchievementsServiceModel? _models;

    public override void Init() => _models = new AchievementsServiceModel();

    public override Promise Ready() =>
        Promise.All(_models!.ConstantsServerPublisher.Ready(), _models.AchievementsServerPublisher.Ready());

    public Promise<RewardWrapper> ClaimReward(string achievementId) =>
        SendRequest(
                ClientRequestType.ClaimReward,
                new ClaimRewardRequest { AchievementId = achievementId },
                ClaimRewardResult.Parser
            )
            .Map(result => new RewardWrapper(result.ClaimedReward));

    public Promise MarkSeen(string[] achievementIds) =>
        SendVoidRequest(
            ClientRequestType.MarkSeen,
            new MarkSeenRequest { AchievementIds = { achievementIds } },
            MarkSeenResult.Parser
        );
}
