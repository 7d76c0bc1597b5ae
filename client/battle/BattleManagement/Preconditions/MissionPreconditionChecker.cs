/*
 * Lets a mission set-up go on only while the mission's reward is empty, and aborts it otherwise.
 */
using Brask.Core.Services.Mission;
using Brask.Shared.Rewards;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

internal sealed class MissionPreconditionChecker : AListeningChecker, MissionServiceModel.IMissionModelChanged
{
    public void OnMissionModelChanged(MissionModel mission) => Require(mission.Reward.IsEmpty());
}
