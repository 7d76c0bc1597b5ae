using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Views.RewardReveal;

namespace Brask.Views.Campaign;

/// <summary>
/// The sequences that a map of chapters plays, the story's and a holiday's alike: the opening, a chapter won with its box
/// between two diamonds, the next chapter unlocked once the box is claimed, and the last chapter's reward.
/// </summary>
public abstract class ChapterMapAnimations : UiComponent
{
    public const float AnimSpeedModifier = 3.0f;

    public required UiNode canvasRtx;
    public required CampaignTransitions transitions;
    public required DiamondsController diamondsController;
    public required Lines lines;
    public required ScrollView mapScroller;
    public required Curve scrollCurve;
    public required ShakingRewardBox shakingRewardBox;

    private bool _isClaimingChapterReward;

    public bool IsClaimingChapterReward => _isClaimingChapterReward;

    /// <summary>Raised when a chapter's claim has failed, for the screen to render itself again.</summary>
    public event Action? ClaimFailed;

    /// <summary>Stops every sequence and puts the map back to its start: no diamonds, no lines, no box.</summary>
    public void ResetMap()
    {
        StopAllRoutines();
        diamondsController.Clear();
        transitions.ResetTransitions();
        mapScroller.Content.AnchoredPosition = Vector2.Zero;
        lines.Clear();
        ((UiNode)shakingRewardBox.Node).SetActive(false);
    }

    /// <summary>
    /// Scrolls only a map of more than three chapters. Unless the current chapter is the last, its box waits halfway
    /// to the next one.
    /// </summary>
    /// <returns>Whether the current chapter is the last.</returns>
    public bool PlaceChapterReward(int chapters, int chapterIndex, Action onTap)
    {
        mapScroller.Enabled = chapters > 3;
        if (diamondsController.NumChapters == chapterIndex + 1)
        {
            return true;
        }
        var (from, to) = (
            diamondsController.GetDiamond(chapterIndex).DiamondPosition,
            diamondsController.GetDiamond(chapterIndex + 1).DiamondPosition
        );
        ((UiNode)shakingRewardBox.Node).AnchoredPosition = (from + to) / 2;
        shakingRewardBox.SetCallback(onTap);
        return false;
    }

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

    /// <summary>The map opens, draws its lines, comes to the current chapter and hops; after a claim, unlocks the next.</summary>
    /// <param name="settle">What the map of a screen does besides once it has opened.</param>
    protected IEnumerator<Wait> PlayDefault(ChapterMap map, Func<IEnumerator<Wait>>? settle = null)
    {
        if (_isClaimingChapterReward)
        {
            yield return Wait.For(PlayChapterRewardClaimed(map));
            yield break;
        }
        yield return Wait.For(Opening(map.IsNew));
        if (settle is not null)
        {
            yield return Wait.For(settle());
        }
        StartRoutine(lines.ShowAll(false));
        ScrollToCurrent(map);
        yield return Wait.For(diamondsController.Hop().Play());
    }

    /// <summary>The chapter's battles are won: the diamond completes and the last line runs halfway, to its box.</summary>
    protected IEnumerator<Wait> PlayChapterReward(ChapterMap map, Func<IEnumerator<Wait>>? settle = null)
    {
        DefaultMusic.FadeOutKeepPlaying();
        transitions.FirstOpening().End();
        if (settle is not null)
        {
            yield return Wait.For(settle());
        }
        ScrollToCurrent(map);
        StartRoutine(lines.ShowAll(true));
        yield return Wait.For(diamondsController.Hop().Play());
        AudioManager.Play(Track.FinishedChapterAtmo);
        AudioManager.Play(Track.FinishedChapterMusic);
        yield return Wait.For(diamondsController.GetDiamond(map.ChapterIndex).Completed().Play());
        yield return Wait.For(lines.DrawLastLine(0, 0.5f).Play());
        shakingRewardBox.Node.SetActive(true);
        shakingRewardBox.SetClaimable(true);
        DefaultMusic.Play();
    }

    /// <summary>Back from the chapter's reward, now on the next chapter: the line runs on to it and it unlocks.</summary>
    protected IEnumerator<Wait> PlayChapterRewardClaimed(ChapterMap map)
    {
        DefaultMusic.FadeOutKeepPlaying();
        var diamond = diamondsController.GetDiamond(map.ChapterIndex);
        diamond.Refresh(DiamondState.Locked);
        yield return Wait.For(Opening(map.IsNew));
        ScrollToCurrent(map);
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

    /// <summary>The last chapter is won: the battles panel closes, the diamonds go and the final reward comes in.</summary>
    protected IEnumerator<Wait> PlayCampaignFinished(Func<IEnumerator<Wait>>? settle = null)
    {
        DefaultMusic.FadeOutKeepPlaying();
        transitions.FirstOpening().End();
        if (settle is not null)
        {
            yield return Wait.For(settle());
        }
        diamondsController.Hop().End();
        yield return Wait.For(diamondsController.OpenChapterBattles().Play(reverted: true));
        AudioManager.Play(Track.FinishedCampaignAtmo);
        AudioManager.Play(Track.FinishedCampaignMusic);
        yield return Wait.For(transitions.CampaignReward().Play());
        DefaultMusic.Play();
    }

    /// <summary>Bursts the chapter's box, then claims and reveals its reward; the next chapter unlocks on the way back.</summary>
    protected IEnumerator<Wait> BurstAndClaim<TView>(Func<Promise<RewardWrapper>> claim)
        where TView : AView
    {
        _isClaimingChapterReward = true;
        yield return Wait.For(shakingRewardBox.DoClaimReward());
        var shown = RewardView
            .ShowWithReturn<TView>(claim)
            .Catch(_ =>
            {
                // The box has burst but the claim was refused: bring it back with what the server holds.
                _isClaimingChapterReward = false;
                ClaimFailed?.Invoke();
            });
        yield return Wait.For(shown);
    }

    /// <summary>A new run opens at its own pace; one seen before, three times as fast.</summary>
    protected IEnumerator<Wait> Opening(bool isNew) =>
        transitions.FirstOpening().SetSpeed(isNew ? 1 : AnimSpeedModifier).Play();

    private void ScrollToCurrent(ChapterMap map)
    {
        if (map.Chapters > 3)
        {
            StartRoutine(ScrollTo(map.ChapterIndex));
        }
    }
}
