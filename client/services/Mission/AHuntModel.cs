/*
 * Exposes the constants of one hunt, with its reward templates wrapped for display, as the common
 * base of the models for reached and unreached hunts.
 */
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Mission;

namespace Brask.Core.Services.Mission;

/// <summary>What the constants say about a hunt.</summary>
public abstract class AHuntModel(ConstantsServerModel.Types.Hunt con)
{
    public string Id => con.HuntId;
    public GameWire.MinMax LevelRange => con.Level.OrDefault();
    public int FactionId => con.FactionId;
    public GameWire.RewardTemplate? BattleRewardTemplate => con.BattleRewardTemplate;
    public RewardWrapper PossibleBattleRewards => new(BattleRewardTemplate);
    public RewardWrapper[] AllBossTemplateRewards =>
        [.. con.BossRewardTemplates.Values.Select(template => new RewardWrapper(template))];

    /// <summary>
    /// The map is keyed by number, hence the cast. A boss without a template throws a
    /// KeyNotFoundException.
    /// </summary>
    protected GameWire.RewardTemplate GetBossRewardTemplate(HuntBossId bossId) => con.BossRewardTemplates[(int)bossId];
}
