/*
 * Connects the mission requests of the client to two modules, StoryMissions for the story and
 * HuntingGrounds for the hunts. It keeps no state and makes no decisions: the handlers pass on the
 * account id and the request, and wrap the story's results in answers.
 */
using Brask.GameData.Story;
using Generated.Quarrin.Services.Mission;
using Kind = Generated.Quarrin.Services.Mission.ClientRequestType;

namespace Brask.Server.Missions;

internal sealed class MissionService(Realm realm) : Service(realm, GameWire.ServiceType.Mission)
{
    private StoryMissions Story => Get<StoryMissions>();

    private HuntingGrounds Hunting => Get<HuntingGrounds>();

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => StoryConstants.MissionModel);
        AccountModel(ModelType.ModelMission, id => Story[id]);
        AccountModel(ModelType.ModelHunts, id => Hunting[id]);

        // The request names no mission, because a player has just one current mission and the
        // module finds it by account.
        Handle<AutoAssignmentRequest>(
            Kind.AutoAssignment,
            (id, request) => new AutoAssignmentResult { Chars = { Story.Propose(id, request.TeamId) } }
        );
        Handle<StartBattleRequest>(
            Kind.StartBattle,
            (id, request) => new StartBattleResult { Battle = Story.Fight(id, request.Chars) }
        );
        Handle<ClaimRewardRequest>(
            Kind.ClaimReward,
            (id, _) => new ClaimRewardResult { ClaimedReward = Story.Claim(id) }
        );

        // These method references look the module up while Declare runs, unlike the story's
        // lambdas, which do so at each request.
        Handle<AutoAssignmentHuntBattleRequest>(Kind.AutoAssignmentHuntBattle, Hunting.ProposeForBattle);
        Handle<StartHuntBattleRequest>(Kind.StartHuntBattle, Hunting.FightBattle);
        Handle<AutoAssignmentHuntBossRequest>(Kind.AutoAssignmentHuntBoss, Hunting.ProposeForBoss);
        Handle<StartHuntBossRequest>(Kind.StartHuntBoss, Hunting.FightBoss);
        Handle<ClaimHuntBossRewardRequest>(Kind.ClaimHuntBossReward, Hunting.ClaimBossReward);
        // Refresh and Restart return nothing, so they are registered through Confirm.
        Confirm<RefreshHuntBattlesRequest, RefreshHuntBattlesResult>(Kind.RefreshHuntBattles, Hunting.Refresh);
        Confirm<RestartHuntRequest, RestartHuntResult>(Kind.RestartHunt, Hunting.Restart);
    }
}
