/*
 * Draws the reward track from two models, the happening and the player's group, which arrive
 * separately and in either order. Each is stored, and FunnelAll then rebuilds the fill, the marker
 * and the boxes from both. The members' points and profiles are fetched afterwards, and
 * ShowProfiles spreads them over the boxes that exist when the answers come in.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.Happening;

/// <summary>
/// The happening's track: one box per threshold, a fill up to the player's points, and under each box the group
/// members who have reached it and not the next. Only the lowest box that is due can be opened, so claims go in order.
/// </summary>
public sealed class RewardBar
    : EventListener,
        HappeningServiceModel.IHappeningModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public const float SpacingPerRewardX = 425.0f;
    public const float RewardBarHeight = 45.0f;

    public required UiNode rewardBarRtx;
    public required UiNode progressBarRtx;
    public required UiNode markerRtx;
    public required UiNode rewardsRtx;
    public required Template<RewardBarEntry> rewardBarEntryTemplate;
    public required RewardPreview rewardPreview;

    /// <summary>
    /// Keyed by threshold. FunnelAll adds the entries from the lowest threshold up, and
    /// ShowProfiles relies on that order to find each box's upper limit.
    /// </summary>
    private readonly Dictionary<int, RewardBarEntry> _rewardBarEntries = [];
    private HappeningModel? _happening;
    private GroupModel? _group;

    /// <summary>The share of the track that is filled.</summary>
    public float Fill { get; private set; }

    public IReadOnlyDictionary<int, RewardBarEntry> Entries => _rewardBarEntries;

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        _happening = happening;
        FunnelAll();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        FunnelAll();
    }

    public void FunnelAll()
    {
        // The first model to arrive is only kept, and drawing starts with the second.
        if (_happening is not { } happening || _group is not { } group)
        {
            return;
        }

        var templates = happening.TemplateRewards;
        int[] thresholds = [.. templates.Keys.Order()];
        var n = thresholds.Length;
        var reached = Math.Clamp(
            thresholds.Count(threshold => threshold <= happening.CurrentPoints),
            0,
            happening.MaxPoints
        );
        // Each threshold owns an equal share of the track, however far apart the points lie. With
        // thresholds 100, 300 and 600 and 200 points, one is reached and half the way to the next
        // is done, so the fill is 1.5 / 3 = 0.5. Without thresholds the division would not yield a
        // number, hence the 0.
        Fill = n == 0 ? 0 : (reached + GetProgressBetweenRewards(thresholds, happening.CurrentPoints)) / n;
        rewardBarRtx.SetSize(Axis.Horizontal, n * SpacingPerRewardX);
        rewardBarRtx.SetSize(Axis.Vertical, RewardBarHeight);
        rewardBarRtx.InvalidateLayout();
        progressBarRtx.AnchorMax = new Vector2(Fill, 1);
        // Both horizontal anchors get the same value, so the marker sits at a point and is not
        // stretched.
        markerRtx.AnchorMin = markerRtx.AnchorMin with { X = Fill };
        markerRtx.AnchorMax = new Vector2(Fill, 1);

        var claimable = happening.ClaimableRewards;
        _rewardBarEntries.Clear();
        using (var adder = Pool.Adder(rewardBarEntryTemplate))
        {
            foreach (var threshold in thresholds)
            {
                var entry = adder.AddTo(rewardsRtx);
                entry.SetPoints(threshold);
                Render(entry, threshold, templates[threshold], happening.CurrentPoints, claimable);
                _rewardBarEntries[threshold] = entry;
            }
        }

        // A player without a group still gets the track, only without names under the boxes.
        if (!group.IsEmpty)
        {
            string[] ids = [.. group.Members.Select(member => member.AccountId)];
            ServiceRegistry
                .Happening.GetRankingPoints(ids)
                .Then(points =>
                    ServiceRegistry.Profile.GetProfiles(ids).Then(profiles => ShowProfiles(points.Points, profiles))
                )
                .Done();
        }
    }

    /// <summary>How far the points have come from the last threshold reached to the next, from 0 to 1.</summary>
    public static float GetProgressBetweenRewards(IReadOnlyList<int> thresholds, int points)
    {
        // Past the last threshold the count of reached ones already fills the bar, so nothing may
        // be added. This also keeps the search for a higher threshold below from finding none and
        // throwing.
        if (thresholds.Count == 0 || points >= thresholds[^1])
        {
            return 0;
        }
        // Expects ascending thresholds. Below the first one the stretch starts at 0, so 40 points
        // towards 100 give 0.4.
        var lower = points >= thresholds[0] ? thresholds.Last(threshold => threshold <= points) : 0;
        var upper = thresholds.First(threshold => threshold > points);
        return (float)(points - lower) / (upper - lower);
    }

    public void ShowProfiles(
        IReadOnlyDictionary<string, int> accountId2Points,
        IReadOnlyDictionary<string, ProfileWire.Profile> accountId2Profile
    )
    {
        // Equal points are ordered by account id, so the same members get the limited name slots
        // each time.
        var ordered = accountId2Points
            .OrderByDescending(pair => pair.Value)
            .ThenByDescending(pair => pair.Key, StringComparer.Ordinal)
            .ToList();
        var entries = _rewardBarEntries.Values.ToList();
        for (var i = 0; i < entries.Count; i++)
        {
            var low = entries[i].Points;
            // The lower limit belongs to the box and the upper one to the next. With thresholds
            // 100 and 300, a member with 299 stands under the first, one with 300 under the
            // second, and one with 50 under neither. The last box has no upper limit.
            var high = i + 1 < entries.Count ? entries[i + 1].Points : int.MaxValue;
            var isLast = i + 1 == entries.Count;
            // Members whose profile did not come back are dropped and take up no slot.
            ProfileWire.Profile[] profiles =
            [
                .. ordered
                    .Where(pair => pair.Value >= low && (isLast || pair.Value < high))
                    .Select(pair => accountId2Profile.GetValueOrDefault(pair.Key))
                    .OfType<ProfileWire.Profile>(),
            ];
            entries[i].ShowProfiles(profiles);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_happening, _group) = (null, null);
    }

    private void Render(
        RewardBarEntry entry,
        int threshold,
        RewardWrapper template,
        int points,
        Dictionary<int, RewardWrapper> claimable
    )
    {
        // The count is checked first because Min throws on an empty collection. With 650 points,
        // thresholds 100, 300 and 600, and the last two claimable, 100 shows as claimed and 300
        // can be opened. 600 falls through to the unclaimed look until 300 has been taken.
        if (points >= threshold && claimable.Count > 0 && threshold == claimable.Keys.Min())
        {
            entry.RenderClaimable();
        }
        else if (points >= threshold && !claimable.ContainsKey(threshold))
        {
            entry.RenderClaimed();
        }
        else
        {
            entry.RenderUnclaimed(template, rewardPreview);
        }
    }
}
