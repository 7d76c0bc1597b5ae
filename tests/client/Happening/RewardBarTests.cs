/*
 * Checks how the reward bar turns points, open claims and group members into a fill, box states
 * and names. The constructor builds the bar from the real layout and hands it an empty group
 * model; Happening then supplies a season with boxes at 100, 200 and 300. Rendering and Names
 * reduce a box to plain strings, so an expectation reads as one item per box, lowest threshold
 * first.
 */
using Brask.Client.Tests.Widgets;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Shared;
using Brask.Views.Happening;
using Generated.Quarrin.Services.Happening;

namespace Brask.Client.Tests.Happening;

public sealed class RewardBarTests : WidgetTest
{
    private readonly RewardBar _bar;

    public RewardBarTests()
    {
        _bar = Show((UiNode)HappeningLayout.Build()).Get<RewardBar>();
        _bar.OnGroupModelChanged(new GroupModel(new(), new(), new()));
    }

    /// <summary>
    /// A threshold listed in claimable gets a reward in the progress record, which leaves its box
    /// still to be opened. A reached threshold without one counts as claimed: 250 points with 200
    /// alone listed give claimed, claimable, unclaimed.
    /// </summary>
    private static HappeningModel Happening(int points, params int[] claimable)
    {
        var season = new SeasonServerModel.Types.Season { SeasonId = "s1", Status = SeasonStatus.Active };
        foreach (var threshold in new[] { 100, 200, 300 })
        {
            season.PointRewards[threshold] = new GameWire.RewardTemplate();
        }
        var progress = new ProgressServerModel { SeasonId = "s1", Points = points };
        foreach (var threshold in claimable)
        {
            progress.PointRewards[threshold] = new GameWire.Reward { Coins = 5 };
        }
        return new HappeningModel(new(), new() { CurrentSeason = season }, progress);
    }

    /// <summary>
    /// Claimable is tested first, so the marker colour decides only between the other two states. A
    /// box that is due but waits behind a lower one therefore reads as unclaimed.
    /// </summary>
    private static string Rendering(RewardBarEntry entry) =>
        entry.IsClaimable ? "claimable"
        : entry.marker.Color == Colors.DefaultDarkGreyT75 ? "claimed"
        : "unclaimed";

    /// <summary>
    /// Each box owns a third of the fill, and points count within their own section: 150 is one
    /// whole section and half the next, 1.5 / 3 = 0.5. Past the last threshold the fill stays at 1,
    /// as with 900.
    /// </summary>
    public static TheoryData<int, int[], float, string[]> Tracks =>
        new()
        {
            { 0, [], 0, ["unclaimed", "unclaimed", "unclaimed"] },
            { 50, [], 0.5f / 3, ["unclaimed", "unclaimed", "unclaimed"] },
            { 150, [100], 0.5f, ["claimable", "unclaimed", "unclaimed"] },
            // Only the lowest box that is due opens; the one after it waits and shows its preview.
            { 250, [100, 200], 2.5f / 3, ["claimable", "unclaimed", "unclaimed"] },
            { 250, [200], 2.5f / 3, ["claimed", "claimable", "unclaimed"] },
            { 300, [300], 1, ["claimed", "claimed", "claimable"] },
            { 900, [], 1, ["claimed", "claimed", "claimed"] },
        };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_fill_and_the_boxes_follow_the_points_and_the_claims(
        int points,
        int[] claimable,
        float fill,
        string[] renderings
    )
    {
        _bar.OnHappeningModelChanged(Happening(points, claimable));

        Assert.Equal(fill, _bar.Fill, 1e-5f);
        Assert.Equal(fill, _bar.progressBarRtx.AnchorMax.X, 1e-5f);
        Assert.Equal([100, 200, 300], _bar.Entries.Keys);
        Assert.Equal(renderings, _bar.Entries.Values.Select(Rendering));
    }

    [Fact]
    public void Members_stand_under_the_highest_box_they_have_reached_and_no_further()
    {
        _bar.OnHappeningModelChanged(Happening(0));
        // Reaching a threshold exactly is enough, so 200 stands at the second box and 199 at the
        // first. With 20 points no box is reached and the name appears nowhere, while 5000 stays
        // at the last box.
        Dictionary<string, int> points = new()
        {
            ["a"] = 200,
            ["b"] = 199,
            ["c"] = 20,
            ["d"] = 5000,
            ["e"] = 150,
        };
        var profiles = points.Keys.ToDictionary(id => id, id => new ProfileWire.Profile { AccountId = id, Name = id });

        _bar.ShowProfiles(points, profiles);
        Assert.Equal(
            [
                ["b", "e"],
                ["a"],
                ["d"],
            ],
            _bar.Entries.Values.Select(Names)
        );

        // A box that showed two names and now gets one hides the other slot.
        _bar.ShowProfiles(new Dictionary<string, int> { ["a"] = 100 }, profiles);
        Assert.Equal(
            [
                ["a"],
                [],
                [],
            ],
            _bar.Entries.Values.Select(Names)
        );

        // Slots are reused between calls, so the active flag decides whether a name counts; the
        // text of a hidden slot is ignored.
        static string[] Names(RewardBarEntry entry) =>
            [
                .. entry
                    .rewardBarProfiles.Where(slot => slot.ProfileButton.Node.IsActive)
                    .Select(slot => slot.NameText.Text),
            ];
    }

    /// <summary>
    /// The value starts again at 0 on each threshold, so 299 gives 0.99 and 300 gives 0. At the
    /// last threshold this differs from Fill, which is 1 there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0.99f)]
    [InlineData(100, 0)]
    [InlineData(150, 0.5f)]
    [InlineData(299, 0.99f)]
    [InlineData(300, 0)]
    public void Progress_between_rewards_runs_from_the_last_threshold_to_the_next(int points, float progress) =>
        Assert.Equal(progress, RewardBar.GetProgressBetweenRewards([100, 200, 300], points), 1e-5f);
}
