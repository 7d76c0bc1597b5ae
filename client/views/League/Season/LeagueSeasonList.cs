/*
 * Carries, next to the rows themselves, what each row needs to draw and to answer a tap: the
 * league model, the selected index and the callback. LeagueSeasonListEntry reads them from here.
 */
using Brask.Core.Services.League;
using Brask.Shared.CustomUi.Scroller;
using LeagueRecord = Generated.Quarrin.Services.League.League;

namespace Brask.Views.League.Season;

/// <summary>The season's leagues from the highest down, with the player's league marked.</summary>
public sealed class LeagueSeasonList : InfiniteScroller<LeagueRecord>
{
    public int CurrentlySelectedIndex { get; private set; }
    public LeagueModel? LeagueModel { get; private set; }
    public Action<int> Callback { get; private set; } = _ => { };
    public int ListLength => Data.Length;

    /// <summary>
    /// The shared values are stored before the rows are handed over, because a row reads them while
    /// it renders.
    /// </summary>
    public void SetData(LeagueModel league, int selectedIndex, Action<int> callback, LeagueRecord[] details)
    {
        (LeagueModel, CurrentlySelectedIndex, Callback) = (league, selectedIndex, callback);
        SetData(details);
    }
}
