/*
 * Plays the campaign map's sequences, each a routine that waits for one step before it starts the
 * next. The controller passes in a model and runs the routine it gets back; MapOf cuts the model
 * down to what the inherited Play methods take, and the moves of the campaign strip come from the
 * scroller. A chapter's reward is claimed through BurstAndClaim, with an analytics event chained
 * to the claim.
 */
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.System;
using Brask.Shared.Audio;

namespace Brask.Views.Campaign;

/// <summary>The six sequences with which the map shows what has changed, and the claim of a chapter's reward.</summary>
public sealed class CampaignAnimations : ChapterMapAnimations
{
    /// <summary>
    /// Shared with the controller's final claim, so both kinds of claim are logged under one name.
    /// </summary>
    public const string ChapterFinishedEvent = "ChapterFinished";

    public required CampaignScroller scroller;

    public IEnumerator<Wait> RenderAllCampaignsCompleted(CampaignModel model)
    {
        // With four campaigns and an index of 4, the clamp gives 3 and the strip rests on the last
        // one. The list must not be empty: the upper bound would be -1, below the lower, and Clamp
        // throws.
        var index = Math.Clamp(model.CampaignIndex, 0, model.PossibleCampaigns.Count - 1);
        scroller.JumpTo(index);
        yield return Wait.For(Opening(isNew: false));
        yield return Wait.For(scroller.Scale(index, true));
    }

    public IEnumerator<Wait> RenderCampaignFinished(CampaignModel model) =>
        PlayCampaignFinished(() => ScaleAndJump(model.CampaignIndex));

    public IEnumerator<Wait> RenderNewCampaign(CampaignModel model)
    {
        DefaultMusic.FadeOutKeepPlaying();
        scroller.PrepareCampaignUnlock();
        yield return Wait.For(Opening(isNew: true));
        yield return Wait.Seconds(0.5f);
        AudioManager.Play(Track.NewCampaignAtmo);
        AudioManager.Play(Track.NewCampaignMusic);
        yield return Wait.For(scroller.DoCampaignUnlock());
        // Neither routine is waited for: the lines and the scroll run alongside the hop, and the
        // default music returns once the hop has ended.
        StartRoutine(lines.ShowAll(false));
        StartRoutine(ScrollTo(model.ChapterIndex));
        yield return Wait.For(diamondsController.Hop().Play());
        DefaultMusic.Play();
    }

    public IEnumerator<Wait> RenderDefault(CampaignModel model) =>
        PlayDefault(MapOf(model), () => scroller.Scale(model.CampaignIndex, true));

    public IEnumerator<Wait> RenderChapterRewardClaimed(CampaignModel model) => PlayChapterRewardClaimed(MapOf(model));

    public IEnumerator<Wait> RenderChapterReward(CampaignModel model) =>
        PlayChapterReward(MapOf(model), () => scroller.Scale(model.CampaignIndex, true));

    /// <summary>Opens the chapter's chest and reveals the reward; the next chapter then unlocks on the way back.</summary>
    public IEnumerator<Wait> CollectChapterReward(int campaignIndex, int chapterIndex) =>
        BurstAndClaim<CampaignView>(() =>
            ServiceRegistry
                .Campaign.ClaimReward()
                .Tap(_ =>
                    EngineAnalytics.CustomEvent(
                        ChapterFinishedEvent,
                        new Dictionary<string, object>
                        {
                            ["IndexCampaign"] = campaignIndex,
                            ["IndexChapter"] = chapterIndex - 1,
                        }
                    )
                )
        );

    private static ChapterMap MapOf(CampaignModel model) =>
        new(model.IsNewCampaign, model.Chapters.Count, model.ChapterIndex);

    /// <summary>
    /// Waits out the scaling before it jumps, so the two never move the strip at once.
    /// </summary>
    private IEnumerator<Wait> ScaleAndJump(int campaignIndex)
    {
        yield return Wait.For(scroller.Scale(campaignIndex, true));
        scroller.JumpTo(campaignIndex);
    }
}
