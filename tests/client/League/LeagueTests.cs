using Brask.Shared;
using Brask.Shared.LeagueDomination;
using Brask.Views.League.EntryRewards;
using LeagueRecord = Generated.Quarrin.Services.League.League;

namespace Brask.Client.Tests.League;

public sealed class LeagueTests : AppOnStageTest
{
    private static readonly LeagueRecord[] Ladder =
    [
        new() { LeagueIndex = 0, EntryPoints = 0 },
        new() { LeagueIndex = 1, EntryPoints = 1000 },
        new() { LeagueIndex = 2, EntryPoints = 500 },
        new() { LeagueIndex = 3, EntryPoints = 500 },
    ];

    [Theory]
    [InlineData(450, 0, 2)]
    // Reaching a league's points counts as being in it: the target is the next one above.
    [InlineData(500, 0, 1)]
    [InlineData(0, 0, 2)]
    // The league and the points disagree: nothing lies above, so the top league's text stands.
    [InlineData(1500, 1, null)]
    [InlineData(10, 3, null)]
    public void The_next_league_is_the_nearest_above_the_points(int points, int currentLeague, int? target) =>
        Assert.Equal(target, EntryRewardsWidgetController.TargetLeague(Ladder, currentLeague, points)?.LeagueIndex);

    [Theory]
    // A landscape card: five fighters in two rows of three.
    [InlineData(5, 470, 450, 3)]
    // The same card on a squarer screen is twice as tall: two larger columns fill it.
    [InlineData(5, 470, 810, 2)]
    // Three fighters in a tall card stand two and one rather than one above the other.
    [InlineData(3, 380, 800, 2)]
    // A wide, low card keeps a short line-up in one row.
    [InlineData(3, 600, 200, 3)]
    public void Fighters_take_the_columns_that_make_them_largest(int count, float width, float height, int columns)
    {
        var (fitted, scale) = FighterGrid.Fit(count, new Vector2(width, height), Spacing.Small);
        Assert.Equal(columns, fitted);
        var rows = (count + fitted - 1) / fitted;
        // The cells fit the room.
        Assert.True(fitted * 112 * scale + (fitted - 1) * Spacing.Small <= width + 0.01f);
        Assert.True(rows * 136 * scale + (rows - 1) * Spacing.Small <= height + 0.01f);
    }

    [Fact]
    public void Fighters_in_too_little_room_keep_a_readable_size() =>
        Assert.Equal(0.7f, FighterGrid.Fit(5, new Vector2(100, 100), Spacing.Small).Scale);

    [Fact]
    public void A_strip_row_without_a_player_or_a_group_is_the_disbanded_club()
    {
        var gone = new SeasonRankData { rank = 3 };
        var ours = new SeasonRankData
        {
            isPlayer = true,
            groupProfile = new() { Name = "Ours" },
        };
        var theirs = new SeasonRankData { groupProfile = new() { Name = "Theirs" } };

        Assert.Equal(("Disbanded club", Colors.MemberLeft), (gone.Name, gone.NameColor));
        Assert.Equal(("Ours", Colors.MyProfile), (ours.Name, ours.NameColor));
        Assert.Equal(("Theirs", Colors.DefaultGreyscaleGrey), (theirs.Name, theirs.NameColor));
        Assert.True(gone.IsGroupEmpty);
    }

    [Fact]
    public void The_rank_count_never_goes_back_and_ends_on_the_new_rank()
    {
        var row = new UiNode("Row");
        Surface.Add(row);
        var entry = row.Attach(
            new RankingEntry
            {
                rankText = new Label(),
                nameText = new Label(),
                shiny = new Shine(),
            }
        );
        var scroller = row.Attach(
            new RankingScroller
            {
                playerEntry = entry,
                rewardDisplay = null!,
                wareDisplay = null!,
            }
        );

        List<int> shown = [];
        var count = scroller.AnimatePlayerRank(40, 2, 0.2f);
        while (count.MoveNext())
        {
            shown.Add(int.Parse(entry.rankText.Text));
            Stage.Step(1 / 60f);
        }

        Assert.True(shown.Count > 5, "the count to take several frames");
        Assert.Equal(shown.OrderDescending(), shown);
        Assert.Equal(3, shown[^1]);
    }
}
