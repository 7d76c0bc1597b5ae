/*
 * Builds the strip of campaigns from a CampaignModel and moves it. Fill must come first: it stores
 * the model and creates the entries, which the other methods address by campaign index. When a
 * campaign has newly opened, PrepareCampaignUnlock sets the strip back to the campaign before it,
 * and DoCampaignUnlock then plays the change to the current one.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Campaign;
using Brask.Core.System;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>
/// The strip of campaigns under the map: every released one and the first that is still to come. It holds all of its
/// entries and moves by whole entries.
/// </summary>
public sealed class CampaignScroller : UiComponent
{
    public required Template<CampaignScrollerEntry> templateEntry;
    public required UiNode campaignScrollerContent;

    private CampaignModel? _campaign;
    private readonly List<CampaignScrollerEntry> _entries = [];

    public IReadOnlyList<CampaignScrollerEntry> Entries => _entries;

    /// <summary>
    /// All entries are taken to be as wide as the first. With a width of 200, index 3 puts the
    /// content at x = -600. An empty strip gives 0, so a jump or scroll then goes to the origin.
    /// </summary>
    private float Step => _entries.Count > 0 ? _entries[0].Width : 0;

    public void Fill(CampaignModel campaign)
    {
        _campaign = campaign;
        _entries.ForEach(entry => entry.Node.Destroy());
        _entries.Clear();
        for (var index = 0; index < campaign.PossibleCampaigns.Count; index++)
        {
            var constants = campaign.PossibleCampaigns[index];
            var entry = templateEntry.Build(campaignScrollerContent);
            entry.SetData(
                new(
                    index,
                    constants,
                    isBeingPlayed: index == campaign.CampaignIndex,
                    isLocked: index > campaign.CampaignIndex,
                    isUnlocked: campaign.ChapterIndex >= 0
                ),
                ShakePrevious
            );
            _entries.Add(entry);
            // Tested after the entry is added, so the first unreleased campaign still appears.
            // With two released and two future campaigns, the strip gets three entries.
            if ((DateTime)constants.Release.OrDefault() > App.ServerNow)
            {
                break;
            }
        }
    }

    public void JumpTo(int index) => campaignScrollerContent.LocalPosition = new(-Step * index, 0, 0);

    public IEnumerator<Wait> Scale(int index, bool value) => _entries[index].Scale().Play(reverted: !value);

    /// <summary>
    /// Receives the index of the tapped locked entry and shakes its left neighbour, the campaign to
    /// be finished first. Index 0 has no neighbour and must not be passed.
    /// </summary>
    public void ShakePrevious(int currentIndex) => _entries[currentIndex - 1].Shake();

    /// <summary>Before a new campaign opens, the strip shows the one before it as current, and the new one locked.</summary>
    public void PrepareCampaignUnlock()
    {
        // Needs a campaign before the current one, so CampaignIndex must be at least 1.
        var current = _campaign!.CampaignIndex;
        JumpTo(current - 1);
        _entries[current].Scale().Begin();
        _entries[current - 1].RenderCurrentCampaign();
        _entries[current].RenderLocked();
    }

    public IEnumerator<Wait> DoCampaignUnlock()
    {
        var current = _campaign!.CampaignIndex;
        var (last, next) = (_entries[current - 1], _entries[current]);
        yield return Wait.For(last.Vanish().Play());
        yield return Wait.For(ScrollTo(current, 0.5f));
        // Vanish has shrunk this entry to nothing. It gets its completed look while out of sight,
        // and beginning Scale puts it back at that transition's starting size.
        last.RenderCompleted();
        last.Scale().Begin();
        next.RenderCurrentCampaign();
        yield return Wait.For(next.Unlock().Play());
        yield return Wait.For(next.Scale().Play());
    }

    /// <param name="speed">The seconds that the move takes.</param>
    public IEnumerator<Wait> ScrollTo(int index, float speed)
    {
        var start = campaignScrollerContent.LocalPosition;
        var target = new Vector3(-Step * index, 0, 0);
        var progress = 0f;
        while (progress <= 1)
        {
            progress += Time.Delta / speed;
            // The last frame usually carries progress past 1; the cap makes the strip stop exactly
            // on the target.
            campaignScrollerContent.LocalPosition = start + (target - start) * Math.Min(progress, 1);
            yield return Wait.Frame;
        }
    }
}
