using Brask.Shared.Rewards;

namespace Brask.Shared.BattleDisplays;

/// <summary>One entry-reward card: the league's name on two lines, its badge, and the reward that stands for it.</summary>
public readonly record struct RewardsData(
    (string First, string Second) leagueNameSplit,
    Sprite? leagueIcon,
    IReward reward
);
