using Brask.Core.Services.Mission;
using Brask.Views.HomeDistrict;

namespace Brask.Shared.Battle.BattleManagement;

// TODO: every battle.
public static class BattleManager
{
    public static Promise StartFirstTutorialMissionBattle(MissionModel mission, HomeDistrictView homeView) =>
        Promise.Resolved();
}
