/*
 * Keeps two snapshots of the player's standing, the old one last shown and the current one last
 * fetched, and turns their difference into list movement and reward text. Both model callbacks
 * feed FunnelDominationAndGroup, which waits for both models and then starts DoRefreshProgress.
 * That routine fetches the rank, lets a due entry reward be shown and ends in MaybeShowAnimation,
 * which plays a change or calls SetRankData. UpdateOld then closes the gap between the snapshots,
 * and DataStore carries them into the next run. Ranks count from 0 at the top, and -1 stands for
 * unknown.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.LeagueDomination;
using Brask.Shared.Rewards;
using Google.Protobuf;
using DominationRankingEntry = Generated.Quarrin.Services.Domination.RankingEntry;
using RankingEntry = Brask.Shared.LeagueDomination.RankingEntry;
using SeasonRecord = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.Season;

namespace Brask.Views.Domination.Season;

/// <summary>
/// The short ranking around the player's club. It remembers the faction, points and rank that the player saw last for
/// this club and season, and replays what has changed since: a climb or a fall, a promotion or a relegation.
/// </summary>
public sealed class DominationSeasonRankingScroller
    : EventListener,
        DominationServiceModel.IDominationModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public const int AdditionalRanks = 5;
    public const int SurroundingCount = 5;
    public const int MaxRanksLoad = 90;
    public const string OldRank = "dominationRankingScroller.oldRank";
    public const string OldPoints = "dominationRankingScroller.oldProgress.points";
    public const string OldDomination = "dominationRankingScroller.oldProgress.currentLeague";
    public const string OldSeasonHash = "dominationRankingScroller.oldSeasonHash";
    public const string OldGroupId = "dominationRankingScroller.lastGroupId";

    // Rows kept in view above the top after a promotion.
    private const int RowsInView = 11;

    public required SeasonRankList list;
    public required DominationRewardsController dominationRewards;
    public required RankingEntry playerEntry;
    public required RewardDisplay rewardDisplay;
    public required DominationTransitions transitions;
    public required RankingScroller scroller;

    private GroupModel? _groupModel;
    private DominationModel? _domination;
    private Vector2 _playerEntryStartPos;
    private bool _wasFunneledOnce;
    private int _oldLeagueIndex = -1;
    private int _oldRank = -1;
    private int _oldPoints = -1;
    private int _oldSeasonHash = -1;
    private string _oldGroupId = "";
    private int _currentLeagueIndex = -1;
    private int _currentRank = -1;
    private int _currentPoints = -1;

    private UiNode PlayerRow => (UiNode)playerEntry.Node;

    protected override void OnCreated()
    {
        App.OnPause += SaveLocally;
        // Remembered before anything moves the floating row, as each refresh puts it back here.
        _playerEntryStartPos = PlayerRow.AnchoredPosition;
        LoadLocally();
    }

    /// <summary>
    /// The pause event would otherwise keep calling, and holding on to, a destroyed object.
    /// </summary>
    protected override void OnDestroyed() => App.OnPause -= SaveLocally;

    protected override void OnEnabled()
    {
        // Lets the first complete pair of models after each enabling start a refresh, even if
        // season and faction are unchanged.
        _wasFunneledOnce = false;
        (_groupModel, _domination) = (null, null);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ResetTransitions();
        list.SetData([]);
    }

    /// <summary>
    /// All three values are needed to replay a change, so one unknown value rules the replay out.
    /// </summary>
    public bool IsOldDataValid() => _oldPoints != -1 && _oldRank != -1 && _oldLeagueIndex != -1;

    public void ResetOld() => (_oldPoints, _oldRank, _oldLeagueIndex) = (-1, -1, -1);

    public void UpdateOld() =>
        (_oldLeagueIndex, _oldRank, _oldPoints) = (_currentLeagueIndex, _currentRank, _currentPoints);

    public void LoadLocally()
    {
        _oldPoints = DataStore.GetInt(OldPoints, -1);
        _oldLeagueIndex = DataStore.GetInt(OldDomination, -1);
        _oldRank = DataStore.GetInt(OldRank, -1);
        _oldGroupId = DataStore.GetString(OldGroupId, "");
        // The current values start as a copy of the stored ones. A pause or disable before the
        // first fetch runs UpdateOld, which would otherwise overwrite the stored standing with -1.
        _oldSeasonHash = DataStore.GetInt(OldSeasonHash, -1);
        (_currentPoints, _currentLeagueIndex, _currentRank) = (_oldPoints, _oldLeagueIndex, _oldRank);
    }

    public void SaveLocally()
    {
        // What was last fetched is stored as already seen, so a replay cut short by leaving the
        // app does not start over in the next run.
        UpdateOld();
        DataStore.SetInt(OldRank, _oldRank);
        DataStore.SetInt(OldPoints, _oldPoints);
        DataStore.SetInt(OldDomination, _oldLeagueIndex);
        DataStore.SetInt(OldSeasonHash, _oldSeasonHash);
        DataStore.SetString(OldGroupId, _oldGroupId);
    }

    public void ResetTransitions()
    {
        // Leaving in the middle of a replay counts as having seen it. The routines are stopped
        // before both transitions are put to their end, so none of them goes on moving things
        // afterwards.
        UpdateOld();
        StopAllRoutines();
        transitions.NewDomination().End();
        transitions.NewDominationOut().End();
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        FunnelDominationAndGroup();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelDominationAndGroup();
    }

    private void FunnelDominationAndGroup()
    {
        if (_domination is not { } domination || _groupModel is not { IsEmpty: false } group)
        {
            return;
        }
        // Another group's rank and points say nothing about this one, so the comparison starts
        // afresh.
        if (group.GroupId != _oldGroupId)
        {
            ResetOld();
            _oldGroupId = group.GroupId;
        }
        var hash = SeasonHash(domination.CurrentSeason);
        if (hash == _oldSeasonHash)
        {
            // A new faction in the same season interrupts whatever is playing and forces the
            // replay. Right after loading, _currentLeagueIndex is the stored faction, so a
            // promotion that happened while the app was closed is caught here as well.
            if (domination.CurrentLeagueIndex != _currentLeagueIndex)
            {
                StopAllRoutines();
                StartRoutine(DoRefreshProgress(true));
            }
            else if (!_wasFunneledOnce)
            {
                // Not forced: the replay then depends on the old rank still having a row.
                StartRoutine(DoRefreshProgress(false));
            }
            return;
        }
        // A changed season record makes the old standing incomparable. With the old values reset,
        // MaybeShowAnimation sets the list directly although the refresh is forced.
        ResetOld();
        _oldSeasonHash = hash;
        StopAllRoutines();
        StartRoutine(DoRefreshProgress(true));
    }

    /// <summary>The same for the same season record in every run of the app, and another for any change to it.</summary>
    public static int SeasonHash(SeasonRecord season)
    {
        // This is 32-bit FNV-1a: each byte is xored in, then the product wraps around. With no
        // bytes the start value stays, and dropping its top bit gives 18652613.
        var hash = 2166136261u;
        foreach (var octet in season.ToByteArray())
        {
            hash = unchecked((hash ^ octet) * 16777619u);
        }
        // Never the stored "nothing yet".
        return (int)(hash & int.MaxValue);
    }

    public IEnumerator<Wait> DoRefreshProgress(bool forceRefresh)
    {
        // Set before the first wait, so a model that arrives while the rank is being fetched does
        // not start a second refresh.
        _wasFunneledOnce = true;
        PlayerRow.AnchoredPosition = _playerEntryStartPos;
        var myRank = GetMyRank();
        yield return Wait.For(myRank);
        _currentRank = myRank.State == PromiseState.Resolved ? myRank.Value : -1;
        // Read after the wait, so that faction and points come from the newest model.
        _currentLeagueIndex = _domination!.CurrentLeagueIndex;
        _currentPoints = _domination.GetPoints();
        // Either the request failed or the group has no row. UpdateOld then stores rank -1, which
        // makes the old data invalid, and the next rank that is found appears without a replay.
        if (_currentRank == -1)
        {
            list.SetData([]);
            UpdateOld();
            yield break;
        }
        var exists = false;
        if (IsOldDataValid())
        {
            // The remembered place may be gone, for instance when the faction now has fewer
            // groups; a failed check counts as gone.
            var check = CheckRankExists(_oldLeagueIndex, _oldRank);
            yield return Wait.For(check);
            exists = check.State == PromiseState.Resolved && check.Value;
        }
        yield return Wait.For(CheckRewardsAndMaybeShowAnimation(exists || forceRefresh));
    }

    public IEnumerator<Wait> CheckRewardsAndMaybeShowAnimation(bool oldRankStillExistsOrForceRefresh)
    {
        var domination = _domination!;
        // An unclaimed entry reward comes before the replay, and the routine waits for its display
        // before the ranking moves.
        if (!domination.EntryReward.IsEmpty())
        {
            var factions = domination.Leagues;
            var text = Localizer.Get(
                "shared.leagueup.domination.text",
                ("prev", FactionName(factions, _currentLeagueIndex.LeagueDown(domination.MaxLeagueIndex))),
                ("next", FactionName(factions, _currentLeagueIndex))
            );
            yield return Wait.For(
                rewardDisplay.Show(
                    () =>
                        scroller.CollectCallback<DominationView>(
                            domination.EntryReward,
                            ServiceRegistry.Domination.ClaimEntryReward
                        ),
                    Localizer.Get("shared.leagueup.title"),
                    text
                )
            );
        }
        yield return Wait.For(MaybeShowAnimation(oldRankStillExistsOrForceRefresh));
    }

    public IEnumerator<Wait> MaybeShowAnimation(bool oldRankStillExistsOrForceRefresh)
    {
        var points = _domination!.GetPoints();
        // Points alone do not cause a replay: going from 300 to 340 at rank 12 in the same faction
        // only sets the new text and rows.
        var isDue =
            oldRankStillExistsOrForceRefresh
            && IsOldDataValid()
            && (_oldRank != _currentRank || _oldLeagueIndex != _currentLeagueIndex);
        if (!isDue)
        {
            dominationRewards.SetRewards(points);
            yield return Wait.For(SetRankData());
            UpdateOld();
            yield break;
        }
        // The text starts from the old points, so that the count or fade after the list movement
        // has something to change from.
        dominationRewards.SetRewards(_oldPoints);
        var sameLeague = _oldLeagueIndex == _currentLeagueIndex;
        // A smaller rank is a better place: from 12 to 8 plays the climb. Between factions the
        // higher index is the better one, whatever the ranks are.
        yield return Wait.For(
            sameLeague ? (_currentRank < _oldRank ? PlayRankUp() : PlayRankDown())
            : _oldLeagueIndex < _currentLeagueIndex ? PlayDominationUp()
            : PlayDominationDown()
        );
        yield return Wait.For(
            sameLeague
                ? dominationRewards.PlayAnimation(_oldPoints, points)
                : dominationRewards.PlayPromotionAnimation(points)
        );
        // Last, because the steps above still read the old values; without it the same change
        // would be due again at the next refresh.
        UpdateOld();
    }

    public IEnumerator<Wait> SetRankData()
    {
        var rows = LoadRanking(_currentLeagueIndex, _currentRank, _currentRank);
        yield return Wait.For(rows);
        list.SetData(rows.State == PromiseState.Resolved ? rows.Value : []);
        // The list now shows the player's own row, so the floating one would be a duplicate.
        playerEntry.Node.SetActive(false);
        list.JumpToWithAlignment(FindIndexByRank(_currentRank), SurroundingCount);
    }

    public IEnumerator<Wait> PlayRankUp()
    {
        // On a climb the new rank is the upper end of the window and the old rank the lower: from
        // 20 to 12 loads 7 to 25. PlayRankDown swaps the two.
        yield return Wait.For(MoveWithin(ToFromRank(_currentRank), ToTargetRank(_oldRank)));
        yield return Wait.For(Highlight(_currentRank));
    }

    public IEnumerator<Wait> PlayRankDown() => MoveWithin(ToFromRank(_oldRank), ToTargetRank(_currentRank));

    // Within the faction: the rows from one rank to the other, and the floating row carried from the old rank to the new.
    private IEnumerator<Wait> MoveWithin(int fromRank, int toRank)
    {
        // The player's old and new rows are marked hidden, since the floating row stands in for
        // them; Show brings the new one back once the move is over.
        var rows = LoadRanking(_currentLeagueIndex, fromRank, toRank, [_oldRank, _currentRank]);
        yield return Wait.For(rows);
        list.SetData(rows.State == PromiseState.Resolved ? rows.Value : []);
        RenderPlayerAt(_oldRank);
        // Gives the list a frame with the new rows before the floating row is moved over them.
        yield return Wait.Frame;
        yield return Wait.For(MovePlayerEntry(_oldRank, _currentRank));
        playerEntry.Node.SetActive(false);
        Show(_currentRank);
    }

    public IEnumerator<Wait> PlayDominationUp()
    {
        // Both rankings are requested before the first wait, so the new one can load while the
        // climb in the old faction plays. Rows 0 and _oldRank are hidden because the floating row
        // starts at one and ends at the other.
        var old = LoadRanking(_oldLeagueIndex, 0, ToTargetRank(_oldRank), [0, _oldRank]);
        var current = LoadRanking(_currentLeagueIndex, ToFromRank(_currentRank), _currentRank + MaxRanksLoad);
        yield return Wait.For(old);
        list.SetData(old.State == PromiseState.Resolved ? old.Value : []);
        RenderPlayerAt(_oldRank);
        yield return Wait.Frame;
        // A group that was already first has no way left to climb and goes straight to the
        // transition.
        if (_oldRank != 0)
        {
            yield return Wait.For(MovePlayerEntry(_oldRank, 0));
        }
        yield return Wait.For(transitions.NewDomination().Play());
        yield return Wait.For(current);
        list.SetData(current.State == PromiseState.Resolved ? current.Value : []);
        // Starts near the lower end of the new rows, so that the scroll below can travel to the
        // player's place: 40 rows give index 29, and 8 rows give 0.
        list.JumpTo(Math.Max(0, list.Data.Length - RowsInView), 0);
        yield return Wait.For(transitions.NewDominationOut().Play());
        yield return Wait.For(list.DoScrollToWithAlignment(FindIndexByRank(_currentRank), SurroundingCount));
        yield return Wait.For(Highlight(_currentRank));
    }

    public IEnumerator<Wait> PlayDominationDown()
    {
        // A relegation has no climb to show, so a small window around the old rank is enough. The
        // new faction is loaded from its top, where the scroll to the player's place begins.
        var old = LoadRanking(_oldLeagueIndex, ToFromRank(_oldRank), ToTargetRank(_oldRank), [_oldRank]);
        var current = LoadRanking(_currentLeagueIndex, 0, ToTargetRank(_currentRank));
        yield return Wait.For(old);
        list.SetData(old.State == PromiseState.Resolved ? old.Value : []);
        playerEntry.Node.SetActive(true);
        playerEntry.Render(PlayerRowData(_oldRank));
        list.JumpTo(FindIndexByRank(_oldRank), 0.5f);
        yield return Wait.Frame;
        yield return Wait.For(transitions.DominationDown().Play());
        yield return Wait.For(current);
        list.SetData(current.State == PromiseState.Resolved ? current.Value : []);
        list.JumpTo(0, 0);
        yield return Wait.Frame;
        yield return Wait.For(transitions.DominationDownOut().Play());
        yield return Wait.For(list.DoScrollToWithAlignment(FindIndexByRank(_currentRank), SurroundingCount));
    }

    /// <summary>
    /// StartRoutine is passed along so that routines started during the move belong to this object,
    /// and StopAllRoutines ends them too.
    /// </summary>
    public IEnumerator<Wait> MovePlayerEntry(int fromRank, int toRank) =>
        scroller.MovePlayerEntry(
            list,
            fromRank,
            toRank,
            SurroundingCount,
            target => list.DoScrollToWithAlignment(target, SurroundingCount),
            StartRoutine
        );

    /// <summary>Lets the row of the rank shine and waits for the shine; a rank outside the rows ends at once.</summary>
    public IEnumerator<Wait> Highlight(int rank)
    {
        if (FindIndexByRank(rank) >= list.Data.Length)
        {
            yield break;
        }
        list.Highlight(rank);
        yield return Wait.Seconds(playerEntry.ShinyDuration);
    }

    public int FindIndexByRank(int rank) => list.FindIndexByRank(rank);

    public void Show(int rank) => list.Show(rank);

    /// <summary>
    /// Rank 20 gives 15; rank 3 gives 0, as nothing lies above the top.
    /// </summary>
    public static int ToFromRank(int rank) => Math.Max(0, rank - AdditionalRanks);

    /// <summary>
    /// Rank 20 gives 25. Up to rank 5 the result is 10, which keeps the window from getting too
    /// short near the top.
    /// </summary>
    public static int ToTargetRank(int rank) => Math.Max(2 * AdditionalRanks, rank + AdditionalRanks);

    public SeasonRankData[] ToSeasonRankData(IEnumerable<DominationRankingEntry> ranks, int[] hiddenRanks) =>
        [
            .. ranks.Select(entry => new SeasonRankData
            {
                rank = entry.Rank,
                isPlayer = entry.GroupId == _groupModel?.GroupId,
                isHidden = hiddenRanks.Contains(entry.Rank),
                groupProfile = entry.GroupProfile,
            }),
        ];

    /// <summary>
    /// Without hiddenRanks no row is hidden. A failed request reaches the callers as an unresolved
    /// promise, and they show an empty list for it.
    /// </summary>
    public Promise<SeasonRankData[]> LoadRanking(
        int leagueIndex,
        int fromRank,
        int toRank,
        int[]? hiddenRanks = null
    ) => DoLoadRanking(leagueIndex, fromRank, toRank).Map(ranks => ToSeasonRankData(ranks, hiddenRanks ?? []));

    /// <summary>A window of more than the most ranks that are asked for at once loads only its two ends.</summary>
    public static Promise<IReadOnlyList<DominationRankingEntry>> DoLoadRanking(
        int leagueIndex,
        int fromRank,
        int toRank
    ) =>
        StripWindow.Load<DominationRankingEntry>(
            fromRank,
            toRank,
            MaxRanksLoad,
            () =>
                ServiceRegistry
                    .Domination.GetMyRanking(10)
                    .Map<IReadOnlyList<DominationRankingEntry>>(result => [.. result.Ranks]),
            (limit, offset) =>
                ServiceRegistry
                    .Domination.GetRanking(leagueIndex, limit, offset)
                    .Map<IReadOnlyList<DominationRankingEntry>>(result => [.. result.Ranks])
        );

    /// <summary>
    /// Asks for a single row with the rank as offset, which works because ranks start at 0.
    /// </summary>
    public static Promise<bool> CheckRankExists(int leagueIndex, int rank) =>
        ServiceRegistry.Domination.GetRanking(leagueIndex, 1, rank).Map(result => result.Ranks.Count > 0);

    /// <summary>
    /// With 0 surroundings the first row is taken as the player's own; an empty answer becomes -1,
    /// but a failed request stays failed and is handled in DoRefreshProgress.
    /// </summary>
    public static Promise<int> GetMyRank() =>
        ServiceRegistry.Domination.GetMyRanking(0).Map(result => result.Ranks.FirstOrDefault()?.Rank ?? -1);

    private SeasonRankData PlayerRowData(int rank) =>
        new()
        {
            rank = rank,
            isPlayer = true,
            groupProfile = _groupModel?.Profile,
        };

    private void RenderPlayerAt(int rank)
    {
        playerEntry.Render(PlayerRowData(rank));
        list.JumpToWithAlignment(FindIndexByRank(rank), SurroundingCount);
    }

    private static string FactionName(
        IReadOnlyList<Generated.Quarrin.Services.Domination.SeasonServerModel.Types.League> factions,
        int index
    ) =>
        index >= 0 && index < factions.Count
            ? Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(factions[index].FactionId))
            : "";
}
