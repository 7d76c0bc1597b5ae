using Generated.Customizations.RankingEntries;

namespace Brask.Core.Services.Shared;

public static class PlayerCards
{
    /// <summary>Looks up the ranked players in one go, and hands each entry its player's card.</summary>
    public static Promise Join<TEntry>(IReadOnlyList<TEntry> entries, Action<TEntry, ProfileWire.Profile> setCard)
        where TEntry : IPlayerRanking =>
        ServiceRegistry
            .Profile.GetProfiles(entries.Select(entry => entry.AccountId))
            .Then(cards =>
            {
                foreach (var entry in entries)
                {
                    setCard(entry, cards[entry.AccountId]);
                }
            });
}
