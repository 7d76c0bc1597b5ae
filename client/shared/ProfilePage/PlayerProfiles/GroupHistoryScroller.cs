using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>The clubs that a player has ridden with, the latest first as the server sends them.</summary>
public sealed class GroupHistoryScroller : VariableSizeInfiniteScroller<GroupHistoryScroller.Data>
{
    /// <param name="CurrentProfile">The player whose page this is.</param>
    /// <param name="CurrentGroupProfile">His club now, or none.</param>
    /// <param name="GroupProfile">The club of this entry.</param>
    /// <param name="Left">None while he is still a member.</param>
    public sealed record Data(
        ProfileWire.Profile CurrentProfile,
        GroupWire.GroupProfile? CurrentGroupProfile,
        GroupWire.GroupProfile GroupProfile,
        GroupWire.GroupRankType Rank,
        DateTime Joined,
        DateTime? Left
    );
}
