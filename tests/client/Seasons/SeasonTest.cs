using Brask.Client.Tests.Models;
using Brask.Core.Services.Group;

namespace Brask.Client.Tests.Seasons;

/// <summary>The player "me" in the group "ours".</summary>
public abstract class SeasonTest : ModelTest
{
    protected const int Hour = 3600;

    protected static AuthWire.AccountServerModel Me => new() { AccountId = "me" };

    /// <summary>The first rank is the player's; the others are those of "m1", "m2" and so on.</summary>
    protected static GroupModel OurGroup(params GroupWire.GroupRankType[] ranks) =>
        new(
            new(),
            new()
            {
                GroupId = ranks.Length > 0 ? "ours" : "",
                Members =
                {
                    ranks.Select(
                        (rank, index) =>
                            new GroupWire.GroupServerModel.Types.Member
                            {
                                AccountId = index == 0 ? "me" : $"m{index}",
                                Rank = rank,
                            }
                    ),
                },
            },
            Me
        );

    protected void Pass(double seconds) => ((VirtualClock)Stage.WallClock).Advance(TimeSpan.FromSeconds(seconds));
}
