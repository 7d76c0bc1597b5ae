using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.GroupOverview;

/// <summary>The clubs that a search found, a page of 42 at a time, in rows of six plates.</summary>
public sealed class GroupScroller : VariableSizeInfiniteScroller<GroupScroller.Row>
{
    public const int RowLength = 6;
    public const int ChunkSize = 42;

    private readonly List<Row> _data = [];
    private Func<int, Promise<SearchGroupsResult>>? _searchGroupsRequest;
    private bool _requestRunning;
    private bool _eod;
    private int _offset;
    private GroupModel? _groupModel;

    /// <param name="EndIndex">Exclusive.</param>
    public readonly record struct Row(GroupProfile[] Groups, int StartIndex, int EndIndex, int MaxMemberCount);

    /// <summary>Shown when a search has found nothing.</summary>
    public UiNode? emptyNotice;

    protected override void OnCreated() => ScrollStateChanged += OnScrollStateChanged;

    public void Search(string groupName, int playStyle, int country, int searchStyle)
    {
        _searchGroupsRequest = offset =>
            ServiceRegistry.Group.SearchGroups(
                groupName,
                (PlayStyle)playStyle,
                (Country)country,
                (SearchGroupsFilter.Types.SearchStyle)searchStyle,
                ChunkSize,
                offset
            );
        LoadFirstPage();
    }

    public void ClearSearch()
    {
        _searchGroupsRequest = offset =>
            ServiceRegistry.Group.SearchGroups(
                "",
                (PlayStyle)(-1),
                (Country)(-1),
                SearchGroupsFilter.Types.SearchStyle.BestFitOpen,
                ChunkSize,
                offset
            );
        LoadFirstPage();
    }

    public void RefreshGroupModel(GroupModel group)
    {
        var former = _groupModel;
        _groupModel = group;
        if (_searchGroupsRequest is null)
        {
            ClearSearch();
            return;
        }
        if (ShowOwnClubAsItIs(_data, group, former))
        {
            RefreshData([.. _data]);
        }
        // A club founded, joined or left since the search changes what it finds: a club founded since is missing, one
        // that he has left may now be open to him. The search runs again, and meanwhile the cards are as they are.
        if (former is not null && former.GroupId != group.GroupId)
        {
            // A request of its own, so that pages of the search before it that are still on their way are dropped.
            var search = _searchGroupsRequest;
            _searchGroupsRequest = offset => search(offset);
            LoadFirstPage();
        }
    }

    /// <summary>
    /// The search keeps the cards that it found, but the club that the player has just joined or left has changed since:
    /// it shows as the player's own group model has it, and one that he has left shows without him.
    /// </summary>
    public static bool ShowOwnClubAsItIs(IEnumerable<Row> rows, GroupModel group, GroupModel? former)
    {
        var left = former is { IsEmpty: false } && former.GroupId != group.GroupId ? former.GroupId : null;
        var changed = false;
        foreach (var cards in rows.Select(row => row.Groups).Distinct())
        {
            for (var index = 0; index < cards.Length; index++)
            {
                var shown = cards[index];
                // The card of the club left may be the one that the search found while he was in it.
                var now =
                    group.Profile is { } own && shown.GroupId == own.GroupId ? own
                    : shown.GroupId == left && shown.Members.Any(member => member.AccountId == group.AccountId)
                        ? Without(shown, group.AccountId)
                    : shown;
                changed |= now != shown;
                cards[index] = now;
            }
        }
        return changed;
    }

    private static GroupProfile Without(GroupProfile card, string accountId)
    {
        var copy = card.Clone();
        copy.RealName = card.RealName;
        if (copy.Members.FirstOrDefault(member => member.AccountId == accountId) is { } player)
        {
            copy.Members.Remove(player);
        }
        return copy;
    }

    public static Row[] CreateRows(GroupProfile[] groups, int maxGroupMembers) =>
        [
            .. Enumerable
                .Range(0, (groups.Length + RowLength - 1) / RowLength)
                .Select(row => new Row(
                    groups,
                    row * RowLength,
                    Math.Min(row * RowLength + RowLength, groups.Length),
                    maxGroupMembers
                )),
        ];

    private int MaxMembers => _groupModel?.Con.MaxMemberCount ?? 1;

    private void LoadFirstPage()
    {
        var request = _searchGroupsRequest!;
        _requestRunning = true;
        request(0)
            .Then(result =>
            {
                if (request != _searchGroupsRequest)
                {
                    return;
                }
                (_offset, _requestRunning, _eod) = (0, false, result.GroupProfiles.Count < ChunkSize);
                var rows = CreateRows([.. result.GroupProfiles], MaxMembers);
                _data.Clear();
                _data.AddRange(rows);
                emptyNotice?.SetActive(rows.Length == 0);
                if (rows.Length == 0)
                {
                    SetEmpty();
                }
                else
                {
                    SetData([.. _data], 0, 0);
                    Node.SetActive(true);
                }
            })
            .Catch(_ => _requestRunning = false)
            .Done();
    }

    private void OnScrollStateChanged(ContentScrollState state)
    {
        if (
            state is not (ContentScrollState.End or ContentScrollState.EncapsulatedByViewport)
            || _eod
            || _requestRunning
            || _searchGroupsRequest is not { } request
            || _data.Count == 0
        )
        {
            return;
        }
        _requestRunning = true;
        var next = _offset + 1;
        request(next * ChunkSize)
            .Then(result =>
            {
                if (request != _searchGroupsRequest)
                {
                    return;
                }
                // The page counts as loaded only now, so a failed one is asked for again.
                (_offset, _requestRunning) = (next, false);
                _eod = result.GroupProfiles.Count < ChunkSize;
                if (result.GroupProfiles.Count > 0)
                {
                    _data.AddRange(CreateRows([.. result.GroupProfiles], MaxMembers));
                    RefreshData([.. _data]);
                }
            })
            .Catch(_ => _requestRunning = false)
            .Done();
    }
}
