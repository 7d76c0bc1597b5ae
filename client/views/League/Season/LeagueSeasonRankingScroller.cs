/*
 * Shows a strip of ranks around the player and replays progress since the last visit. A league
 * model starts DoRefreshProgress, which loads the current rank, checks that the old one still
 * exists, shows a waiting entry reward and ends in MaybeShowAnimation. That method picks a plain
 * list, a climb within the league or a promotion by comparing the old progress and rank with the
 * current ones. UpdateOld then makes the current state the old one, and SaveLocally writes it to
 * the DataStore when the app pauses. Ranks count from 0, and -1 means that no rank is known.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.League;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.LeagueDomination;
using Brask.Shared.Rewards;
using Brask.Views.League.EntryRewards;
using LeagueRankingEntry = Generated.Quarrin.Services.League.RankingEntry;
using ProgressServerModel = Generated.Quarrin.Services.League.ProgressServerModel;
using RankingEntry = Brask.Shared.LeagueDomination.RankingEntry;

namespace Brask.Views.League.Season;

/// <summary>
/// The short ranking around the player. It remembers the league, points and rank that the player saw last, and replays
/// what has changed since: a climb in the league, or a promotion, after the league's entry reward has been collected.
/// </summary>
public sealed class LeagueSeasonRankingScroller
    : EventListener,
        LeagueServiceModel.ILeagueModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    /// <summary>
    /// Extra ranks loaded above and below a rank, so that it has neighbours in the strip.
    /// </summary>
    public const int AdditionalRanks = 2;
    public const int SurroundingCount = 2;
    public const int MaxRanksLoad = 90;
    public const string OldRank = "seasonRankingScroller.oldRank";
    public const string OldPoints = "seasonRankingScroller.oldProgress.points";
    public const string OldLeague = "seasonRankingScroller.oldProgress.currentLeague";
    public const string OldSeasonId = "seasonRankingScroller.oldseasonid";

    public required SeasonRankList list;
    public required LeagueTransitions transitions;
    public required RankingEntry playerEntry;
    public required Image newLeagueIcon;
    public required Image oldLeagueIcon;
    public required Label newLeagueName;
    public required Label oldLeagueName;
    public required RewardDisplay rewardDisplay;
    public required RankingScroller scroller;
    public required EntryRewardsWidgetController entryRewardsController;

    private ProfileModel? _profile;
    private LeagueModel? _league;
    /// <summary>
    /// The player row's place before any animation. DoRefreshProgress puts the row back there,
    /// since a replay moves it.
    /// </summary>
    private Vector2 _playerEntryStartPos;
    /// <summary>
    /// Limits the replay to one for each showing. OnEnabled clears it, and further models of the
    /// same season do not start another.
    /// </summary>
    private bool _wasFunneledOnce;
    /// <summary>
    /// While false, UpdateOld does nothing, so a climb whose reward is still waiting does not count
    /// as seen.
    /// </summary>
    private bool _shouldUpdateOnLeavingView = true;
    private ProgressServerModel _oldProgress = new();
    private int _oldRank = -1;
    private ProgressServerModel? _currentProgress;
    private int _currentRank = -1;

    public static string LeagueUpTitle => Localizer.Get("shared.leagueup.title");

    private UiNode PlayerRow => (UiNode)playerEntry.Node;

    protected override void OnCreated()
    {
        // Taken back in OnDestroyed; otherwise the event would go on calling a destroyed
        // component.
        App.OnPause += SaveLocally;
        _playerEntryStartPos = PlayerRow.AnchoredPosition;
        LoadLocally();
    }

    protected override void OnDestroyed() => App.OnPause -= SaveLocally;

    protected override void OnEnabled()
    {
        _wasFunneledOnce = false;
        (_profile, _league) = (null, null);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The routines stop first, so that no replay goes on filling the list or moving the row
        // while the state below is reset.
        StopAllRoutines();
        ResetTransitions();
        list.SetData([]);
    }

    public void LoadLocally()
    {
        // With nothing stored the rank is -1, which DoRefreshProgress takes as nothing to replay.
        _oldRank = DataStore.GetInt(OldRank, -1);
        _oldProgress = new ProgressServerModel
        {
            Points = DataStore.GetInt(OldPoints, 0),
            LeagueIndex = DataStore.GetInt(OldLeague, 0),
            SeasonId = DataStore.GetString(OldSeasonId, ""),
        };
    }

    /// <summary>Before any league model has come, what was remembered is kept as it is.</summary>
    public void SaveLocally()
    {
        // Forces the update even while an entry reward is waiting, so what is on show at a pause
        // counts as seen.
        _shouldUpdateOnLeavingView = true;
        UpdateOld();
        DataStore.SetInt(OldRank, _oldRank);
        DataStore.SetInt(OldPoints, _oldProgress.Points);
        DataStore.SetInt(OldLeague, _oldProgress.LeagueIndex);
        DataStore.SetString(OldSeasonId, _oldProgress.SeasonId);
    }

    public void ResetTransitions()
    {
        // Leaving in the middle of a replay also counts as having seen it, unless an entry reward
        // holds the update back.
        UpdateOld();
        transitions.NewLeague().End();
        transitions.NewLeagueOut().End();
    }

    public void UpdateOld()
    {
        // Without current progress there is nothing to take over, and the remembered values stay.
        if (_shouldUpdateOnLeavingView && _currentProgress is not null)
        {
            (_oldProgress, _oldRank) = (_currentProgress, _currentRank);
        }
    }

    public void OnProfileModelChanged(ProfileModel profile) => _profile = profile;

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;
        // Points and ranks of different seasons cannot be compared, so the current state becomes
        // the starting point and the rank is forgotten.
        if (_oldProgress.SeasonId != league.Progress.SeasonId)
        {
            // A new season shows the list without a replay.
            _oldRank = -1;
            _oldProgress = new ProgressServerModel
            {
                Points = league.Progress.Points,
                LeagueIndex = league.CurrentLeagueIndex,
                SeasonId = league.CurrentSeason.SeasonId,
            };
            // Ends a refresh that may still be running for the former season, so that two of them
            // do not write to the same list.
            StopAllRoutines();
            StartRoutine(DoRefreshProgress());
        }
        else if (!_wasFunneledOnce)
        {
            StartRoutine(DoRefreshProgress());
        }
    }

    public IEnumerator<Wait> DoRefreshProgress()
    {
        _wasFunneledOnce = true;
        // The model is set by OnLeagueModelChanged before it starts this routine. The progress is
        // held here so that all steps of the replay work with the same values, even if a newer
        // model comes in between.
        _currentProgress = _league!.Progress;
        PlayerRow.AnchoredPosition = _playerEntryStartPos;

        var myRank = GetMyRank();
        yield return Wait.For(myRank);
        // A failed request counts as no rank. MaybeShowAnimation then shows the list without a
        // replay.
        _currentRank = myRank.State == PromiseState.Resolved ? myRank.Value : -1;
        // Without an old rank there is nothing to climb from, so the request for its existence is
        // left out.
        if (_oldRank == -1)
        {
            yield return Wait.For(CheckRewardsAndMaybeShowAnimation(false));
            yield break;
        }
        // The old league may have fewer players by now. A replay from a rank that is gone would
        // have no row to start at, so a failed check is treated like a missing rank.
        var exists = CheckRankExists();
        yield return Wait.For(exists);
        yield return Wait.For(CheckRewardsAndMaybeShowAnimation(exists.State == PromiseState.Resolved && exists.Value));
    }

    public IEnumerator<Wait> CheckRewardsAndMaybeShowAnimation(bool oldRankStillExists)
    {
        // Handles the entry reward before the ranking, so that the promotion plays after the
        // reward display has finished.
        var reward = new RewardWrapper(_currentProgress!.EntryReward);
        if (reward.IsEmpty())
        {
            _shouldUpdateOnLeavingView = true;
            yield return Wait.For(MaybeShowAnimation(oldRankStillExists));
            yield break;
        }

        // If the player leaves the view to collect, the old progress stays as it was, and the next
        // showing can still replay the promotion. That showing raises the flag again once the
        // reward is empty.
        _shouldUpdateOnLeavingView = false;
        var league = _league!;
        // Kept at 0 or above, because Math.Clamp throws when its upper bound is below its lower
        // one, as it would be with no leagues at all.
        var lastLeague = Math.Max(0, league.CurrentSeason.Leagues.Count - 1);
        var text = Localizer.Get(
            "shared.leagueup.league.text",
            ("prev", Math.Clamp(league.CurrentLeagueIndex - 1, 0, lastLeague).Localize()),
            ("next", league.CurrentLeagueIndex.Localize())
        );
        yield return Wait.For(
            rewardDisplay.Show(
                () =>
                    scroller.CollectCallback<LeagueView>(_league!.EntryReward, ServiceRegistry.League.ClaimEntryReward),
                LeagueUpTitle,
                text
            )
        );
        yield return Wait.For(MaybeShowAnimation(oldRankStillExists));
    }

    public IEnumerator<Wait> MaybeShowAnimation(bool oldRankStillExists)
    {
        var current = _currentProgress!;
        // A replay needs both ends, an old rank that still exists and a known current one, and a
        // difference in rank or league. More points at the same rank in the same league are shown
        // without one.
        var isDue =
            oldRankStillExists
            && _currentRank != -1
            && (_oldRank != _currentRank || _oldProgress.LeagueIndex != current.LeagueIndex);
        if (!isDue)
        {
            entryRewardsController.SetRewards(current.Points);
            yield return Wait.For(SetRankData());
            UpdateOld();
            yield break;
        }

        // Starts the rewards at the old points, so that the animation further down has a way to
        // go.
        entryRewardsController.SetRewards(_oldProgress.Points);
        if (_oldProgress.LeagueIndex == current.LeagueIndex)
        {
            // A smaller rank is better: from 12 to 7 is a climb and is replayed, from 7 to 12 just
            // shows the list.
            yield return Wait.For(_currentRank < _oldRank ? PlayRankUp() : SetRankData());
        }
        else
        {
            yield return Wait.For(_oldProgress.LeagueIndex < current.LeagueIndex ? PlayLeagueUp() : SetRankData());
        }
        // Points are animated from the old value only within one league; after a change of league
        // the animation is given the new points alone.
        yield return Wait.For(
            _oldProgress.LeagueIndex == current.LeagueIndex
                ? entryRewardsController.PlayPointsAnimation(_oldProgress.Points, current.Points)
                : entryRewardsController.PlayRewardsAnimation(current.Points)
        );
        // Comes last, because the choices above and the replays themselves read the old rank and
        // progress.
        UpdateOld();
    }

    public IEnumerator<Wait> SetRankData()
    {
        var rows = LoadRanking(_currentProgress!.LeagueIndex, _currentRank, _currentRank);
        yield return Wait.For(rows);
        // A failed load leaves an empty list and does not stop the routine.
        list.SetData(rows.State == PromiseState.Resolved ? rows.Value : []);
        // The separate player row is only for replays; here the player appears as an ordinary row
        // of the list.
        playerEntry.Node.SetActive(false);
        list.JumpToWithAlignment(FindIndexByRank(_currentRank), SurroundingCount);
    }

    public IEnumerator<Wait> PlayRankUp()
    {
        // From rank 12 to 7 this loads ranks 5 to 14. Rows 12 and 7 are hidden, because the
        // separate player row starts on the one and lands on the other.
        var rows = LoadRanking(
            _currentProgress!.LeagueIndex,
            ToFromRank(_currentRank),
            ToTargetRank(_oldRank),
            [_oldRank, _currentRank]
        );
        yield return Wait.For(rows);
        list.SetData(rows.State == PromiseState.Resolved ? rows.Value : []);
        RenderPlayerAt(_oldRank);
        yield return Wait.Frame;
        yield return Wait.For(MovePlayerEntry(_oldRank, _currentRank));
        // The moving row hands over to the list's own row, which was hidden until now and must be
        // shown before it is highlighted.
        playerEntry.Node.SetActive(false);
        Show(_currentRank);
        Highlight(_currentRank);
        yield return Wait.Seconds(playerEntry.ShinyDuration);
    }

    public IEnumerator<Wait> PlayLeagueUp()
    {
        var (oldLeague, league) = (_oldProgress.LeagueIndex, _currentProgress!.LeagueIndex);
        // From old rank 12 this loads ranks 0 to 14, with 0 and 12 hidden for the player row,
        // which climbs to the top of the old league first.
        var old = LoadRanking(oldLeague, 0, ToTargetRank(_oldRank), [0, _oldRank]);
        // Started before the first wait, so that the new league loads while the old one is still
        // being played. For rank 40 the window runs from 38 to 130, which leaves a long way to
        // scroll up.
        var current = LoadRanking(league, ToFromRank(_currentRank), _currentRank + MaxRanksLoad);
        yield return Wait.For(old);
        list.SetData(old.State == PromiseState.Resolved ? old.Value : []);
        RenderPlayerAt(_oldRank);
        yield return Wait.Frame;
        // A player who was already first has no way to climb in the old league.
        if (_oldRank != 0)
        {
            yield return Wait.For(MovePlayerEntry(_oldRank, 0));
        }

        newLeagueIcon.Sprite = AssetBundleUtils.GetLeagueIconByIndex(league);
        oldLeagueIcon.Sprite = AssetBundleUtils.GetLeagueIconByIndex(oldLeague);
        newLeagueName.Text = league.Localize();
        oldLeagueName.Text = oldLeague.Localize();
        yield return Wait.For(transitions.NewLeague().Play());

        // The rows are exchanged after the transition has played in and before it plays out.
        yield return Wait.For(current);
        list.SetData(current.State == PromiseState.Resolved ? current.Value : []);
        // Starts at the last loaded row, so that the scroll below runs upwards to the player's new
        // rank. An empty list is held at index 0.
        list.JumpToWithAlignment(Math.Max(0, list.Data.Length - 1), SurroundingCount);
        yield return Wait.For(transitions.NewLeagueOut().Play());
        yield return Wait.For(list.DoScrollToWithAlignment(FindIndexByRank(_currentRank), SurroundingCount));
        Highlight(_currentRank);
        yield return Wait.Seconds(playerEntry.ShinyDuration);
    }

    public IEnumerator<Wait> MovePlayerEntry(int fromRank, int toRank) =>
        scroller.MovePlayerEntry(
            list,
            fromRank,
            toRank,
            SurroundingCount,
            target => list.DoScrollTo(target, 0.5f, isClamped: true),
            StartRoutine
        );

    public int FindIndexByRank(int rank) => list.FindIndexByRank(rank);

    public void Highlight(int rank) => list.Highlight(rank);

    public void Show(int rank) => list.Show(rank);

    /// <summary>
    /// Stops at the first place: rank 7 gives 5, rank 1 gives 0.
    /// </summary>
    public static int ToFromRank(int rank) => Math.Max(0, rank - AdditionalRanks);

    /// <summary>
    /// Ranks 0 to 2 all give 4, so a window that starts at the top has at least five places; rank
    /// 12 gives 14.
    /// </summary>
    public static int ToTargetRank(int rank) => Math.Max(2 * AdditionalRanks, rank + AdditionalRanks);

    /// <summary>
    /// Hidden rows stay in the list and keep their place, so indices and distances are right for
    /// the moving player row.
    /// </summary>
    public static SeasonRankData[] ToSeasonRankData(IEnumerable<LeagueRankingEntry> ranks, int[] hiddenRanks) =>
        [
            .. ranks.Select(entry => new SeasonRankData
            {
                rank = entry.Rank,
                isHidden = hiddenRanks.Contains(entry.Rank),
                profile = entry.Profile,
            }),
        ];

    public Promise<SeasonRankData[]> LoadRanking(
        int leagueIndex,
        int fromRank,
        int toRank,
        int[]? hiddenRanks = null
    ) => DoLoadRanking(leagueIndex, fromRank, toRank).Map(ranks => ToSeasonRankData(ranks, hiddenRanks ?? []));

    /// <summary>A window of more than the most ranks that are asked for at once loads only its two ends.</summary>
    public static Promise<IReadOnlyList<LeagueRankingEntry>> DoLoadRanking(int leagueIndex, int fromRank, int toRank) =>
        StripWindow.Load<LeagueRankingEntry>(
            fromRank,
            toRank,
            MaxRanksLoad,
            () =>
                ServiceRegistry
                    .League.GetMyRanking(4)
                    .Map<IReadOnlyList<LeagueRankingEntry>>(result => [.. result.Ranks]),
            (limit, offset) =>
                ServiceRegistry
                    .League.GetRanking(leagueIndex, limit, offset)
                    .Map<IReadOnlyList<LeagueRankingEntry>>(result => [.. result.Ranks])
        );

    /// <summary>
    /// Asks for a single entry after skipping _oldRank others. Since ranks count from 0, rank 12
    /// exists only if a 13th entry does. The caller rules out -1 first, so the offset is not
    /// negative.
    /// </summary>
    public Promise<bool> CheckRankExists() =>
        ServiceRegistry.League.GetRanking(_oldProgress.LeagueIndex, 1, _oldRank).Map(result => result.Ranks.Count > 0);

    /// <summary>
    /// Asks with no neighbours, so the first entry is the player's own. An empty answer gives -1.
    /// </summary>
    public static Promise<int> GetMyRank() =>
        ServiceRegistry.League.GetMyRanking(0).Map(result => result.Ranks.FirstOrDefault()?.Rank ?? -1);

    private void RenderPlayerAt(int rank)
    {
        // The profile may not have arrived yet; the row is then drawn without one.
        playerEntry.Render(new SeasonRankData { rank = rank, profile = _profile?.Profile });
        list.JumpToWithAlignment(FindIndexByRank(rank), SurroundingCount);
    }
}
