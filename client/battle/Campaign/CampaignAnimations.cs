using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Transitions;
using Brask.Views.RewardReveal;

namespace Brask.Views.Campaign;

/// <summary>The six sequences with which the map shows what has changed, and the claim of a chapter's reward.</summary>
public sealed class CampaignAnimations : UiComponent
{
    public const float AnimSpeedModifier = 3.0f;
    public const string ChapterFinishedEvent = "ChapterFinished";

    public required UiNode canvasRtx;
    public required CampaignTransitions transitions;
    public required DiamondsController diamondsController;
    public required Lines lines;
    public required CampaignScroller scroller;
    public required ScrollView mapScroller;
    public required Curve scrollCurve;
    public required ShakingRewardBox shakingRewardBox;

    private bool _isClaimingChapterReward;

    public bool IsClaimingChapterReward => _isClaimingChapterReward;

    public IEnumerator<Wait> RenderAllCampaignsCompleted(CampaignModel model)
    {
        var index = Math.Clamp(model.CampaignIndex, 0, model.PossibleCampaigns.Count - 1);
        scroller.JumpTo(index);
        yield return Wait.For(Opening(AnimSpeedModifier));
        yield return Wait.For(scroller.Scale(index, true));
    }

    public IEnumerator<Wait> RenderCampaignFinished(CampaignModel model)
    {
        DefaultMusic.FadeOutKeepPlaying();
        transitions.FirstOpening().End();
        yield return Wait.For(scroller.Scale(model.CampaignIndex, true));
        scroller.JumpTo(model.CampaignIndex);
        diamondsController.Hop().End();
        yield return Wait.For(diamondsController.OpenChapterBattles().Play(reverted: true));
        AudioManager.Play(Track.FinishedCampaignAtmo);
        AudioManager.Play(Track.FinishedCampaignMusic);
        yield return Wait.For(transitions.CampaignReward().Play());
        DefaultMusic.Play();
    }

    public IEnumerator<Wait> RenderNewCampaign(CampaignModel model)
    {
        DefaultMusic.FadeOutKeepPlaying();
        scroller.PrepareCampaignUnlock();
        yield return Wait.For(Opening(1));
        yield return Wait.Seconds(0.5f);
        AudioManager.Play(Track.NewCampaignAtmo);
        AudioManager.Play(Track.NewCampaignMusic);
        yield return Wait.For(scroller.DoCampaignUnlock());
        StartRoutine(lines.ShowAll(false));
        StartRoutine(ScrollTo(model.ChapterIndex));
        yield return Wait.For(diamondsController.Hop().Play());
        DefaultMusic.Play();
    }

    public IEnumerator<Wait> RenderDefault(CampaignModel model)
    {
        if (_isClaimingChapterReward)
        {
            yield return Wait.For(RenderChapterRewardClaimed(model));
            yield break;
        }
        yield return Wait.For(Opening(model.IsNewCampaign ? 1 : AnimSpeedModifier));
        yield return Wait.For(scroller.Scale(model.CampaignIndex, true));
        StartRoutine(lines.ShowAll(false));
        if (model.Chapters.Count > 3)
        {
            StartRoutine(ScrollTo(model.ChapterIndex));
        }
        yield return Wait.For(diamondsController.Hop().Play());
    }

    public IEnumerator<Wait> RenderChapterRewardClaimed(CampaignModel model)
    {
        DefaultMusic.FadeOutKeepPlaying();
        var diamond = diamondsController.GetDiamond(model.ChapterIndex);
        diamond.Refresh(DiamondState.Locked);
        yield return Wait.For(Opening(model.IsNewCampaign ? 1 : AnimSpeedModifier));
        if (model.Chapters.Count > 3)
        {
            StartRoutine(ScrollTo(model.ChapterIndex));
        }
        yield return Wait.For(diamondsController.Hop().Play());
        yield return Wait.For(lines.ShowAll(true));
        AudioManager.Play(Track.NewChapterAtmo);
        AudioManager.Play(Track.NewChapterMusic);
        yield return Wait.For(lines.DrawLastLine(0, 1).Play());
        yield return Wait.For(diamond.Unlock().Play());
        diamond.Refresh(DiamondState.Current);
        _isClaimingChapterReward = false;
        DefaultMusic.Play();
    }

    public IEnumerator<Wait> RenderChapterReward(CampaignModel model)
    {
        DefaultMusic.FadeOutKeepPlaying();
        transitions.FirstOpening().End();
        yield return Wait.For(scroller.Scale(model.CampaignIndex, true));
        if (model.Chapters.Count > 3)
        {
            StartRoutine(ScrollTo(model.ChapterIndex));
        }
        StartRoutine(lines.ShowAll(true));
        yield return Wait.For(diamondsController.Hop().Play());
        AudioManager.Play(Track.FinishedChapterAtmo);
        AudioManager.Play(Track.FinishedChapterMusic);
        yield return Wait.For(diamondsController.GetDiamond(model.ChapterIndex).Completed().Play());
        yield return Wait.For(lines.DrawLastLine(0, 0.5f).Play());
        shakingRewardBox.Node.SetActive(true);
        shakingRewardBox.SetClaimable(true);
        DefaultMusic.Play();
    }

    /// <summary>Opens the chapter's chest and reveals the reward; the next chapter then unlocks on the way back.</summary>
    public IEnumerator<Wait> CollectChapterReward(int campaignIndex, int chapterIndex)
    {
        _isClaimingChapterReward = true;
        yield return Wait.For(shakingRewardBox.DoClaimReward());
        var claim = RewardView
            .ShowWithReturn<CampaignView>(() =>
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
            )
            .Catch(_ =>
            {
                // The chest has burst but the claim was refused: bring the chest back with what the server holds.
                _isClaimingChapterReward = false;
                ClaimFailed?.Invoke();
            });
        yield return Wait.For(claim);
    }

    /// <summary>Raised when a chapter's claim has failed, for the screen to render itself again.</summary>
    public event Action? ClaimFailed;

    public IEnumerator<Wait> ScrollTo(int index) =>
        ScrollMap(mapScroller, canvasRtx, diamondsController.GetDiamond(index).DiamondPosition.X, scrollCurve);

    /// <summary>Centres a map on a point of its content, as far as the content reaches, along the curve's first second.</summary>
    public static IEnumerator<Wait> ScrollMap(ScrollView mapScroller, UiNode canvasRtx, float pointX, Curve scrollCurve)
    {
        mapScroller.Stop();
        var content = mapScroller.Content;
        var start = content.AnchoredPosition;
        var x = canvasRtx.Size.X / 2 - pointX;
        var target = new Vector2(Clamp(x, canvasRtx.Size.X - content.Size.X, 0), start.Y);
        var elapsed = 0f;
        while (elapsed <= 1)
        {
            elapsed += Time.Delta;
            var t = Math.Clamp(scrollCurve.Evaluate(elapsed), 0, 1);
            content.AnchoredPosition = start + (target - start) * t;
            yield return Wait.Frame;
        }
    }

    /// <summary>Low first, so that a content narrower than the canvas rests at its low end or at 0.</summary>
    public static float Clamp(float value, float low, float high) =>
        value < low ? low
        : value > high ? high
        : value;

    private IEnumerator<Wait> Opening(float speed) => transitions.FirstOpening().SetSpeed(speed).Play();
}
