using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

/// <summary>Looks players up, at most once in five minutes each, and makes their cards fit to be shown.</summary>
/// <param name="ready">Resolves once <see cref="Own"/> is known.</param>
internal sealed class ProfileCards(Func<Promise> ready, Func<IEnumerable<string>, Promise<GetProfilesResult>> request)
{
    private readonly TemporaryCache<string, ProfileWire.Profile> _profileCache = new(Cards.LifetimeSeconds);

    public ProfileModel? Own { get; set; }

    /// <summary>One card for each id that is not empty. The cards are shared: do not change them.</summary>
    /// <exception cref="ArgumentException">An id is not a GUID.</exception>
    public Promise<Dictionary<string, ProfileWire.Profile>> Get(IEnumerable<string> accountIds)
    {
        var missing = Cards.DistinctIds(accountIds, "accountId");
        var cards = new Dictionary<string, ProfileWire.Profile>();
        TakeKnown(missing, cards);
        return missing.Count == 0
            ? Promise.Resolved(cards)
            : ready().Then(() => Fetch(missing, cards)).Map(() => cards);
    }

    /// <summary>Hands each entry the card of its player. One that names nobody gets that of a deleted account.</summary>
    public Promise Attach<TEntry>(
        IEnumerable<TEntry> entries,
        Func<TEntry, string> accountIdOf,
        Action<TEntry, ProfileWire.Profile> attach
    )
    {
        var all = entries.ToList();
        return Get(all.Select(accountIdOf))
            // Even the fallback rides the default bike, which comes with the constants.
            .Tap(_ => all.Exists(entry => accountIdOf(entry).Length == 0) ? ready() : Promise.Resolved())
            .Then(cards =>
                all.ForEach(entry => attach(entry, cards.GetValueOrDefault(accountIdOf(entry)) ?? NewFallback()))
            );
    }

    public ProfileWire.Profile NewFallback() =>
        new()
        {
            Name = Localizer.Get("shared.fallback.accountdeleted"),
            Appearance = CharacterExtensions.DefaultMale.Clone(),
            FameAppearance = new(),
            Bike = Own?.DefaultBike,
        };

    private void TakeKnown(List<string> missing, Dictionary<string, ProfileWire.Profile> cards)
    {
        foreach (var id in missing)
        {
            if (id == Own?.AccountId)
            {
                cards[id] = Own.Profile;
            }
            else if (_profileCache.TryGetValue(id, out var cached))
            {
                cards[id] = cached;
            }
        }
        missing.RemoveAll(cards.ContainsKey);
    }

    private Promise Fetch(List<string> missing, Dictionary<string, ProfileWire.Profile> cards)
    {
        // During start-up one of the ids may have turned out to be the player's own.
        TakeKnown(missing, cards);
        return missing.Count == 0 ? Promise.Resolved() : request(missing).Then(result => Store(result, missing, cards));
    }

    private void Store(GetProfilesResult result, List<string> missing, Dictionary<string, ProfileWire.Profile> cards)
    {
        foreach (var card in result.Profiles)
        {
            Complete(card);
            cards[card.AccountId] = card;
            _profileCache.Add(card.AccountId, card);
        }
        missing.RemoveAll(cards.ContainsKey);
        foreach (var deleted in missing)
        {
            cards[deleted] = NewFallback();
            _profileCache.Add(deleted, NewFallback());
        }
        if (missing.Count > 0)
        {
            Log.Warning($"found {missing.Count} deleted accounts");
        }
    }

    private void Complete(ProfileWire.Profile card)
    {
        if (card.HasDefaultName())
        {
            card.Name = Localizer.Get("shared.fallback.accountunnamed");
        }
        Own!.Decorate(card);
        if (card.Appearance is null or { Body: 0 })
        {
            card.Appearance = CharacterExtensions.DefaultMale.Clone();
        }
    }
}
