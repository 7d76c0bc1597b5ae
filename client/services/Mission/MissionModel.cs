using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Mission;

namespace Brask.Core.Services.Mission;

/// <summary>The current story mission. With neither a mission nor a reward, the story goes on in the campaign.</summary>
public sealed class MissionModel(ConstantsServerModel con, MissionServerModel mission)
{
    public bool HasMission => mission.MissionId.Length > 0;

    /// <summary>Only while <see cref="HasMission"/>.</summary>
    public ConstantsServerModel.Types.Mission Mission => con.Missions[mission.MissionId];
    public BattleWire.Opponent BattleOpponent => mission.Opponent.OrDefault();
    public int NumCharsAllowed => BattleOpponent.NumCharsAllowed;

    /// <summary>Not empty from the victory until the claim.</summary>
    public RewardWrapper Reward => new(mission.Reward);
}
