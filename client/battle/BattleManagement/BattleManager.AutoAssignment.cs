/*
 * Asks the service of each mode for a proposed line-up and brings the differing replies to one
 * type. Every method ends in the teamId that AutoAssignAction passes; the parameters before it say
 * which battle is meant, and the caller has to bind them to get such a delegate. Some services
 * return the line-up as Chars and others as Positions, and the mapping hides this from the set-up
 * code.
 */
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using LineUp = System.Collections.Generic.IDictionary<int, int>;

namespace Brask.Shared.Battle.BattleManagement;

// The line-up that the server proposes in each mode, from slot to character id.
public static partial class BattleManager
{
    /// <summary>
    /// The only one that fits AutoAssignAction as it stands. The type argument of Map is needed
    /// because a promise of a concrete dictionary type does not convert to a promise of the
    /// interface.
    /// </summary>
    private static Promise<LineUp> AutoAssignMissionAttackers(int teamId) =>
        ServiceRegistry.Mission.AutoAssignment(teamId).Map<LineUp>(result => result.Chars);

    /// <summary>
    /// Goes through the campaign model, which already yields a LineUp, so there is nothing to map.
    /// </summary>
    private static Promise<LineUp> AutoAssignCampaignAttackers(CampaignModel campaign, int battleIndex, int teamId) =>
        campaign.AutoAssignment(battleIndex, teamId);

    private static Promise<LineUp> AutoAssignHuntAttackers(string huntId, int battleId, int teamId) =>
        ServiceRegistry.Mission.AutoAssignmentHuntBattle(huntId, battleId, teamId).Map<LineUp>(result => result.Chars);

    /// <summary>
    /// A boss is found by its own kind of id within the hunt, not by a battle number, hence a
    /// separate call from the ordinary hunt battle.
    /// </summary>
    private static Promise<LineUp> AutoAssignHuntBossAttackers(
        string huntId,
        MissionWire.HuntBossId bossId,
        int teamId
    ) =>
        ServiceRegistry
            .Mission.AutoAssignmentHuntBossBattle(huntId, bossId, teamId)
            .Map<LineUp>(result => result.Chars);

    private static Promise<LineUp> AutoAssignLeagueAttackers(string opponentAccountId, int teamId) =>
        ServiceRegistry.League.AutoAssignment(opponentAccountId, teamId).Map<LineUp>(result => result.Positions);

    private static Promise<LineUp> AutoAssignDominationAttackers(
        DominationWire.OpponentType opponentType,
        int teamId
    ) => ServiceRegistry.Domination.AutoAssignment(opponentType, teamId).Map<LineUp>(result => result.Positions);

    private static Promise<LineUp> AutoAssignConquestAttackers(int sectorId, int teamId) =>
        ServiceRegistry.Conquest.AutoAssignment(sectorId, teamId).Map<LineUp>(result => result.Positions);

    private static Promise<LineUp> AutoAssignHolidayCampaignAttackers(int battleIndex, int teamId) =>
        ServiceRegistry.Holiday.AutoAssignment(battleIndex, teamId).Map<LineUp>(result => result.Chars);
}
