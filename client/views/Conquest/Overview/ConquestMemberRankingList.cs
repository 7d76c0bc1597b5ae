using Brask.Shared.CustomUi.Scroller;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Views.Conquest.Overview;

/// <summary>The group's members in the season, with the player marked.</summary>
public sealed class ConquestMemberRankingList : InfiniteScroller<MemberRankingEntry>
{
    public AuthWire.AccountServerModel? Account { get; private set; }

    public void SetData(AuthWire.AccountServerModel account, MemberRankingEntry[] details)
    {
        Account = account;
        SetData(details);
    }
}
