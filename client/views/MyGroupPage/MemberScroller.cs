/*
 * Ties the variable-size infinite scroller to the member row's data; the order of the rows is
 * decided by whoever supplies that data.
 */
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage;

/// <summary>The club's members, from the lowest rank at the top.</summary>
public sealed class MemberScroller : VariableSizeInfiniteScroller<MemberScroller.Data>
{
    /// <summary>
    /// The tap action travels with the data, so a row needs no reference to its page.
    /// </summary>
    public sealed record Data(
        ProfileWire.Profile Profile,
        GroupProfile GroupProfile,
        GroupRankType GroupRankType,
        bool IsOnline,
        bool IsNew,
        Action<ProfileWire.Profile, GroupProfile, GroupRankType> ClickAction
    );
}
