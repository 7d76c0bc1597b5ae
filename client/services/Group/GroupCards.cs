using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Services.Group;

/// <summary>Looks groups up, at most once in five minutes each, and makes their cards fit to be shown.</summary>
/// <param name="attachProfiles">Gives members the cards of their players.</param>
internal sealed class GroupCards(
    Func<IEnumerable<string>, Promise<GetGroupProfilesResult>> request,
    Func<IEnumerable<GroupProfile.Types.Member>, Promise> attachProfiles
)
{
    /// <summary>Null stands for a group that is known to be gone.</summary>
    private readonly TemporaryCache<string, GroupProfile?> _groupProfileCache = new(Cards.LifetimeSeconds);

    public GroupProfile? Own { get; set; }

    public static GroupProfile Decorate(GroupProfile card)
    {
        card.RealName = card.Name;
        card.Name = Cards.DisplayName(card.Name, card.DominationPins, TextSpriteIndex.DominationWinner);
        return card;
    }

    /// <summary>
    /// The cards of those of the groups that exist. They are shared: do not change them. The look-up fails as a whole
    /// when the server's answer lists a group twice.
    /// </summary>
    /// <exception cref="ArgumentException">An id is not a GUID.</exception>
    public Promise<Dictionary<string, GroupProfile>> Get(IEnumerable<string> groupIds)
    {
        var cards = new Dictionary<string, GroupProfile>();
        var missing = new List<string>();
        foreach (var id in Cards.DistinctIds(groupIds, "groupId"))
        {
            if (id == Own?.GroupId)
            {
                cards[id] = Own;
            }
            else if (!_groupProfileCache.TryGetValue(id, out var cached))
            {
                missing.Add(id);
            }
            else if (cached is not null)
            {
                cards[id] = cached;
            }
        }
        return missing.Count == 0
            ? Promise.Resolved(cards)
            : request(missing).Then(result => Store(result, missing, cards)).Map(() => cards);
    }

    /// <summary>Hands each entry the card of its group, or that of a deleted group, so that one gone group spoils no list.</summary>
    public Promise Attach<TEntry>(
        IReadOnlyList<TEntry> entries,
        Func<TEntry, string> groupIdOf,
        Action<TEntry, GroupProfile> attach
    ) =>
        Get(entries.Select(groupIdOf))
            .Then(cards =>
                entries.ForEach(entry =>
                    attach(entry, cards.GetValueOrDefault(groupIdOf(entry)) ?? Group.DeletedGroupProfile)
                )
            );

    /// <summary>Each card's president carries a card too. A group without one is left out, like a deleted one.</summary>
    public Promise<Dictionary<string, GroupProfile>> GetWithPresidents(IEnumerable<string> groupIds) =>
        Get(groupIds)
            .Tap(cards =>
            {
                var presidents = new List<GroupProfile.Types.Member>();
                foreach (var (id, card) in cards.ToList())
                {
                    if (card.PresidentOrDefault() is { } president)
                    {
                        presidents.Add(president);
                        continue;
                    }
                    Log.Warning($"group {id} has no president");
                    cards.Remove(id);
                }
                return attachProfiles(presidents);
            });

    /// <summary>Null if the group is gone.</summary>
    public Promise<GroupProfile?> GetOne(string groupId) => Get([groupId]).Map(cards => cards.Values.FirstOrDefault());

    /// <summary>Every member carries a card too. Null if the group is gone.</summary>
    public Promise<GroupProfile?> GetWithMembers(string groupId) =>
        GetOne(groupId).Tap(card => card.IsDeleted() ? Promise.Resolved() : attachProfiles(card.Members));

    /// <exception cref="InvalidOperationException">The answer holds a group twice; none of its cards is kept.</exception>
    private void Store(GetGroupProfilesResult result, List<string> missing, Dictionary<string, GroupProfile> cards)
    {
        // Which of two cards of one group is the true one cannot be told, so the answer is refused as a whole.
        var twice = result
            .GroupProfiles.GroupBy(card => card.GroupId)
            .FirstOrDefault(group => group.Skip(1).Any())
            ?.Key;
        if (twice is not null)
        {
            throw new InvalidOperationException($"group {twice} is listed twice among the cards found");
        }
        foreach (var card in result.GroupProfiles)
        {
            cards[card.GroupId] = Decorate(card);
            _groupProfileCache.Add(card.GroupId, card);
        }
        missing.RemoveAll(cards.ContainsKey);
        missing.ForEach(deleted => _groupProfileCache.Add(deleted, null));
        if (missing.Count > 0)
        {
            Log.Warning($"found {missing.Count} deleted groups");
        }
    }
}
