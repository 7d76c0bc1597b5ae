/*
 * Describes one league of the ranked ladder; ToWire sends its index, entry points and reward, but
 * neither title nor badge.
 */
using Brask.GameData.Texts;

namespace Brask.GameData.Seasons;

/// <param name="Badge">What its badge shows, for whoever draws it.</param>
public sealed record League(int Index, string Title, string Badge, int EntryPoints, GameWire.RewardTemplate EntryReward)
{
    public Phrase Name => new($"rankedbattle.{Index}", Title);

    public LeagueWire.League ToWire() =>
        new()
        {
            LeagueIndex = Index,
            EntryPoints = EntryPoints,
            EntryRewardTemplate = EntryReward,
        };
}
