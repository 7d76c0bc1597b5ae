/*
 * Holds one list of rewards and answers questions about it: lookups by filter, checks on types,
 * totals of wares, and the best quality with its colour. The constructors differ only in how they
 * obtain the list, from a granted reward, a group reward or a template, and the helpers do that
 * conversion. The list is kept by reference and the answers are worked out on each call, so a
 * reward added later through Rewards is counted too.
 */
using Brask.Core.Extensions;
using static Brask.Shared.Rewards.RewardWrapperExtensions;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.Rewards;

/// <summary>The rewards of a claim, or the possible rewards of a template, as every screen shows them.</summary>
public sealed class RewardWrapper(List<IReward> rewards)
{
    /// <summary>
    /// Turns a hint chance given in percent into a fraction: 25 becomes 0.25. Being a float, it
    /// also keeps the division from being done in integers.
    /// </summary>
    private const float Percent = 100;

    private static readonly WareType[] WareOrder =
    [
        WareType.Munition,
        WareType.Medicine,
        WareType.Material,
        WareType.Money,
    ];

    public RewardWrapper(GameWire.Reward? reward)
        : this(RewardHelper.GetAllRewards(reward)) { }

    public RewardWrapper(GameWire.GroupReward? groupReward)
        : this(RewardHelper.GetAllRewards(groupReward)) { }

    /// <summary>Without an opponent the amounts of wares are unknown, and 0.</summary>
    public RewardWrapper(GameWire.RewardTemplate? template)
        : this(RewardTemplateHelper.GetAllRewards(template)) { }

    public RewardWrapper(GameWire.RewardTemplate? template, BattleWire.Opponent? opponent)
        : this(RewardTemplateHelper.GetAllRewards(template, opponent)) { }

    /// <summary>
    /// The hint is added even when its chance is 0, so this wrapper holds at least one reward, also
    /// for a null template.
    /// </summary>
    public RewardWrapper(GameWire.RewardTemplate? template, MissionWire.HuntsServerModel.Types.Hunt.Types.Battle battle)
        : this(template, battle.Opponent) => Rewards.Add(new HintReward(battle.HintChance / Percent));

    public List<IReward> Rewards => rewards;

    /// <summary>The first reward that every filter accepts.</summary>
    public IReward? GetReward(params RewardFilter[] filters) => GetRewards(filters).FirstOrDefault();

    /// <inheritdoc cref="GetReward"/>
    public T? GetReward<T>(params RewardFilter[] filters)
        where T : class, IReward => GetRewards(filters).OfType<T>().FirstOrDefault();

    /// <summary>
    /// Evaluated lazily, in list order. Without filters every reward passes, so GetReward() returns
    /// the first one or null.
    /// </summary>
    public IEnumerable<IReward> GetRewards(params RewardFilter[] filters) =>
        rewards.Where(reward => filters.All(filter => filter.IsValid(reward)));

    public bool HasAnyOfType(RewardType type) => rewards.Any(reward => reward.Type == type);

    /// <summary>
    /// An empty list gives false here, but true in HasOnlyResources, where no reward contradicts
    /// the condition.
    /// </summary>
    public bool HasOnlyType(RewardType type) => rewards.Count > 0 && rewards.All(reward => reward.Type == type);

    public bool HasOnlyResources() =>
        rewards.All(reward =>
            reward.Type is RewardType.Money or RewardType.Material or RewardType.Medicine or RewardType.Munition
        );

    /// <summary>Takes the first reward of each ware; a second one is not added.</summary>
    public GameWire.WaresVector ToWaresVector() =>
        WareOrder.Aggregate(
            new GameWire.WaresVector(),
            (wares, ware) =>
                wares.AddWare(ware, GetReward<WaresReward>(RewardFilter.OfType(ware.ToRewardType()))?.Amount ?? 0)
        );

    /// <summary>
    /// The result follows WareOrder, not the order of the rewards, and names a ware once however
    /// many rewards carry it.
    /// </summary>
    public List<WareType> GetWareTypes() => [.. WareOrder.Where(ware => HasAnyOfType(ware.ToRewardType()))];

    /// <summary>The best among the rewards.</summary>
    public RewardQuality GetRewardQuality() => rewards.Select(reward => reward.RewardQuality).DefaultIfEmpty().Max();

    /// <summary>
    /// With no rewards the quality falls back to the enum's zero value, so the colour is that of
    /// Common.
    /// </summary>
    public Color GetRewardColor() => GetRewardQuality().GetColor();
}
