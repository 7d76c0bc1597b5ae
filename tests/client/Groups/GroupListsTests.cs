/*
 * Covers the rules behind the club lists and club pages: cutting results into rows, updating the
 * player's own club within them, ordering members, and the texts and colours of the war record.
 * Most tests call static functions of GroupScroller, MemberContent and ProfileContent on models
 * built by hand. The last one builds the member editor on the test surface and checks its rank
 * buttons as it is rendered, opened and tapped.
 */
using Brask.Core.Services.Group;
using Brask.Shared;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Views.GroupOverview;
using Brask.Views.MyGroupPage;
using Generated.Quarrin.Services.Group;

namespace Brask.Client.Tests.Groups;

public sealed class GroupListsTests : AppOnStageTest
{
    /// <summary>
    /// The bounds are start and end pairs, row after row, with the end exclusive. Seven clubs give
    /// 0 to 6 and 6 to 7, and no clubs give no rows.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(7, new[] { 0, 6, 6, 7 })]
    [InlineData(12, new[] { 0, 6, 6, 12 })]
    public void A_page_of_clubs_is_cut_into_rows_of_six_whose_last_may_be_short(int count, int[] bounds)
    {
        var groups = Enumerable.Range(0, count).Select(index => new GroupProfile { GroupId = $"{index}" }).ToArray();

        var rows = GroupScroller.CreateRows(groups, maxGroupMembers: 12);

        Assert.Equal(bounds, rows.SelectMany(row => new[] { row.StartIndex, row.EndIndex }));
        // Each row carries the whole page beside its own bounds, so the indexes count from the
        // start of the page, not of the row.
        Assert.All(rows, row => Assert.Equal((groups, 12), (row.Groups, row.MaxMemberCount)));
    }

    [Fact]
    public void The_list_shows_the_club_just_joined_as_the_players_model_has_it_and_one_just_left_without_him()
    {
        static GroupServerModel.Types.Member Member(string id) => new() { AccountId = id };
        var constants = new ConstantsServerModel();
        var account = new AuthWire.AccountServerModel { AccountId = "me" };
        var riders = Enumerable.Range(0, 7).Select(index => Member($"r{index}")).ToList();
        // The search result lists seven riders and not the player, as if it had been fetched
        // before he joined.
        var found = new GroupProfile
        {
            GroupId = "joined",
            Name = "Joined",
            Members = { riders.Select(rider => new GroupProfile.Types.Member { AccountId = rider.AccountId }) },
        };
        // Two clubs fit in one row, so the club under test stays at rows[0].Groups[1] throughout.
        var rows = GroupScroller.CreateRows([new GroupProfile { GroupId = "other" }, found], maxGroupMembers: 12);
        var none = new GroupModel(constants, new GroupServerModel(), account);
        var joined = new GroupModel(
            constants,
            new GroupServerModel { GroupId = "joined", Members = { riders, Member("me") } },
            account
        );

        // The arguments are the rows, the player's club now and his club before. The result tells
        // whether a row was changed: with no club now or before there is nothing to do.
        Assert.False(GroupScroller.ShowOwnClubAsItIs(rows, none, null));
        // The entry is replaced by the profile from the player's own model, which has the seven
        // riders and himself, hence eight members.
        Assert.True(GroupScroller.ShowOwnClubAsItIs(rows, joined, none));
        Assert.Same(joined.Profile, rows[0].Groups[1]);
        Assert.Equal(8, rows[0].Groups[1].Members.Count);
        // Now and before are the same club, so the rows are left as they are.
        Assert.False(GroupScroller.ShowOwnClubAsItIs(rows, joined, joined));

        // For a club just left, the entry stays in the list but loses the player, which brings it
        // back to seven members.
        Assert.True(GroupScroller.ShowOwnClubAsItIs(rows, none, joined));
        var left = rows[0].Groups[1];
        Assert.Equal((7, false), (left.Members.Count, left.IsPlayerGroup));
        Assert.DoesNotContain(left.Members, member => member.AccountId == "me");
        Assert.Equal("other", rows[0].Groups[0].GroupId);
    }

    [Fact]
    public void Members_are_listed_from_the_lowest_rank_then_the_newest_then_by_account_from_the_end()
    {
        static GroupServerModel.Types.Member Member(string id, GroupRankType rank, int day) =>
            new()
            {
                AccountId = id,
                Rank = rank,
                Joined = new DateTime(2027, 1, day, 0, 0, 0, DateTimeKind.Utc).ToWire(),
            };

        // Rank decides first, so e leads and a ends the list. Among plain members, c and d joined
        // on day 5 and come before b from day 2, and d precedes c because equal dates go by
        // account id in descending order.
        var ordered = MemberContent.Ordered([
            Member("a", GroupRankType.President, 1),
            Member("b", GroupRankType.Member, 2),
            Member("c", GroupRankType.Member, 5),
            Member("d", GroupRankType.Member, 5),
            Member("e", GroupRankType.Hangaround, 1),
        ]);

        Assert.Equal(["e", "d", "c", "b", "a"], ordered.Select(member => member.AccountId));
    }

    /// <summary>
    /// The rows around 1000 guard against rounding: 1000 of 2001 is about 49.98 %, which would
    /// round to 50 % but still has to count as below one half.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "orange")]
    [InlineData(4, 2, "positive")]
    [InlineData(2, 4, "negative")]
    [InlineData(1000, 1001, "negative")]
    [InlineData(1001, 1000, "positive")]
    public void A_win_rate_above_one_half_is_good_below_is_bad_and_at_one_half_even(int won, int lost, string shade)
    {
        var expected = shade switch
        {
            "orange" => Colors.StandardOrange,
            "positive" => Colors.DefaultPositive,
            _ => Colors.DefaultNegative,
        };

        Assert.Equal(expected, ProfileContent.WinRateColor(won, lost));
    }

    [Fact]
    public void A_club_that_fought_no_war_shows_its_rank_alone()
    {
        // The rank passed in counts from zero, so 3 is shown as 4. With a single war won, markup
        // containing 100 follows the rank.
        Assert.Equal("4", ProfileContent.ConquestText(rank: 3, won: 0, lost: 0));
        Assert.Matches("^4<.*100", ProfileContent.ConquestText(rank: 3, won: 1, lost: 0));
    }

    [Fact]
    public void The_member_editor_marks_no_rank_until_one_is_chosen_whether_it_was_open_or_not()
    {
        Surface.Add(MyGroupPageLayout.MemberEditor(out var editor)).SetActive(false);
        var buttons = editor.rankList.rankButtons;
        var member = new ProfileWire.Profile { AccountId = "m", Name = "Mike" };

        // Opened for a member, and then, while still open, for another of the same rank.
        foreach (var isOpen in new[] { false, true })
        {
            Assert.Equal(isOpen, editor.Node.IsActiveInHierarchy);
            // The first pass renders while the editor is hidden and shows it afterwards; the
            // second renders while it is in sight. Both must end with no rank marked.
            editor.Render(member, new GroupProfile(), GroupRankType.Member, GroupRankType.President);
            editor.Node.SetActive(true);
            // A step of zero length lets the stage process the activation without moving time on.
            Stage.Step(0);
            Assert.All(buttons, button => Assert.True(button.IsEnabled));
            Assert.True(editor.confirmButton.IsEnabled);
        }

        // The buttons are indexed by the numeric value of the rank, so their order in the layout
        // must follow GroupRankType. The chosen rank is the one whose button is disabled.
        buttons[(int)GroupRankType.Secretary].OnClick();
        Assert.Equal(
            [GroupRankType.Secretary],
            Enum.GetValues<GroupRankType>().Where(rank => !buttons[(int)rank].IsEnabled)
        );
        Assert.Equal(GroupRankType.Secretary, editor.SelectedRank);
    }
}
