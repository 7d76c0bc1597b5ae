/*
 * Hands the base scroller its own copy of the member list, so later additions or reordering in the
 * caller's list do not reach the rows.
 */
using Brask.Shared.CustomUi.Scroller;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>Every member's season, one recycled row each.</summary>
public sealed class MemberListScroller : InfiniteScroller<MemberProgress>
{
    public void SetData(IReadOnlyList<MemberProgress> members) => base.SetData([.. members]);
}
