using Brask.Core.System;

namespace Brask.Shared.ItemShops;

/// <summary>
/// What was bought on the tiles while a preview lasts, for each place it goes in. A purchase on a tile puts nothing on:
/// it stays tried on, so that refusing the offer for the rest must not take it off again.
/// </summary>
/// <remarks>
/// A purchase counts from the moment it is asked for, and only while what it asked for is owned: its answer may be lost
/// when the server has carried it out, and a refused one leaves nothing owned.
/// </remarks>
public sealed class TileBuys<TPlace>
    where TPlace : notnull
{
    private readonly Dictionary<TPlace, List<int>> _asked = [];
    private readonly List<Promise> _unanswered = [];

    /// <summary>
    /// Resolves once every purchase has its answer, whether it went through or not, with input off meanwhile; at once
    /// when none waits. A way out that settles the preview comes after it, so as neither to offer again nor to drop
    /// what is being bought.
    /// </summary>
    public Promise Answered()
    {
        _unanswered.RemoveAll(purchase => !purchase.IsPending);
        if (_unanswered.Count == 0)
        {
            return Promise.Resolved();
        }

        App.SetInputActive(false);
        return Promise.All(_unanswered).Finally(() => App.SetInputActive(true));
    }

    /// <summary>A purchase on a tile is asked for. Its failure is the tile's to report.</summary>
    public void Add(TPlace place, int id, Promise purchase)
    {
        _unanswered.Add(purchase.Catch(_ => { }));
        if (!_asked.TryGetValue(place, out var ids))
        {
            _asked[place] = ids = [];
        }
        ids.Remove(id);
        ids.Add(id);
    }

    /// <summary>The preview was saved or dropped. What is still unanswered stays to be waited for.</summary>
    public void Clear() => _asked.Clear();

    /// <summary>
    /// What a place keeps when the offer is refused: what it shows, when that is worn already or owned; otherwise what
    /// was last bought for it on a tile, or else what was worn.
    /// </summary>
    public int Keep(TPlace place, int tried, int worn, Func<int, bool> isOwned) =>
        tried == worn || isOwned(tried) ? tried : Bought(place, isOwned) ?? worn;

    /// <summary>
    /// What was bought for each place whose preview still shows it, or shows what is not owned in its stead: what a
    /// way out that drops the preview must put on first.
    /// </summary>
    public IEnumerable<(TPlace Place, int Id)> Shown(Func<TPlace, int> tried, Func<int, bool> isOwned) =>
        from place in _asked.Keys.ToList()
        let bought = Bought(place, isOwned)
        where bought is not null && (tried(place) == bought || !isOwned(tried(place)))
        select (place, bought.Value);

    private int? Bought(TPlace place, Func<int, bool> isOwned) =>
        _asked.TryGetValue(place, out var ids) ? ids.Where(isOwned).Select(id => (int?)id).LastOrDefault() : null;
}
