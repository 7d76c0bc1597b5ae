/*
 * Fills a real ranking list and checks the text, colours and tap behaviour of its rows. The
 * constructor builds the list at 800 by 900, a test fills it with entries made by Group, and Rows
 * then finds the active row components in rank order. Fill receives _opened.Add as its callback,
 * so a tap that opens a group leaves that group's profile in _opened.
 */
using Brask.Client.Tests.Widgets;
using Brask.Shared;
using Brask.Views.Ranking.GroupRanking;
using Entry = Generated.Quarrin.Services.Conquest.OverallRankingEntry;

namespace Brask.Client.Tests.Ranking;

public sealed class GroupRankingRowTests : WidgetTest
{
    private readonly GroupRankingInfiniteScroller _list;
    private readonly List<GroupWire.GroupProfile> _opened = [];

    public GroupRankingRowTests() => Show(GroupRankingLayout.Build(out _list).Size(800, 900).At(Anchor.Center));

    /// <summary>
    /// A null id stands for a deleted group: the entry keeps a group id but has no profile.
    /// Otherwise the name is the id in upper case.
    /// </summary>
    private static Entry Group(int rank, int won, int lost, string? id) =>
        new()
        {
            Rank = rank,
            GroupId = id ?? "gone",
            Won = won,
            Lost = lost,
            GroupProfile = id is null
                ? null
                : new GroupWire.GroupProfile { GroupId = id, Name = id.ToUpperInvariant() },
        };

    private List<GroupRankingInfiniteScrollerEntry> Rows()
    {
        Stage.Step(0);
        // Sorting by length before text puts "10" after "9", which text order alone would not.
        return
        [
            .. _list
                .Node.FindAllBelow<GroupRankingInfiniteScrollerEntry>()
                .Where(row => row.Node.IsActiveInHierarchy)
                .OrderBy(row => row.rankText.Text.Length)
                .ThenBy(row => row.rankText.Text),
        ];
    }

    [Fact]
    public void TheWinRateIsColouredByWhichSideOfAHalfItLies()
    {
        _list.Fill(
            [
                Group(0, 7, 3, "a"),
                Group(1, 5, 5, "b"),
                Group(2, 1, 3, "c"),
                Group(3, 0, 0, "d"),
                // A hair above one half still counts as even on the leaderboard.
                Group(4, 1001, 1000, "e"),
            ],
            "c",
            _opened.Add,
            aim: true
        );
        // Ranks are given from zero and shown from one. The war count is won plus lost, and 1001
        // of 2001 wars rounds to 50%, while no wars at all leave the rate blank.
        var rows = Rows();

        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(row => row.rankText.Text));
        Assert.Equal(["10", "10", "4", "0", "2,001"], rows.Select(row => row.warCountText.Text));
        Assert.Equal(["70%", "50%", "25%", "", "50%"], rows.Select(row => row.winRateText.Text.Replace(" ", "")));
        Assert.Equal(
            [
                Colors.DefaultPositive,
                Colors.StandardOrange,
                Colors.DefaultNegative,
                Colors.RankingDefault,
                Colors.StandardOrange,
            ],
            rows.Select(row => row.winRateText.Color)
        );
        Assert.Equal([false, false, true, false, false], rows.Select(row => row.myRankBg.IsActive));
        Assert.Equal(Colors.MyProfile, rows[2].nameText.Color);
    }

    [Fact]
    public void AGroupThatIsGoneShowsTheDeletedCardAndOpensNothing()
    {
        _list.Fill([Group(0, 2, 1, null), Group(1, 1, 1, "b")], "", _opened.Add, aim: true);
        var rows = Rows();

        Assert.Equal(Core.Services.Group.Group.DeletedGroupProfile.Name, rows[0].nameText.Text);
        Assert.Equal(Colors.MemberLeft, rows[0].nameText.Color);
        // This tap must add nothing, so "b" from the next one is alone in _opened.
        Tap(rows[0].groupProfileButton.Node);
        Tap(rows[1].groupProfileButton.Node);
        Assert.Equal(["b"], _opened.Select(group => group.GroupId));
    }
}
