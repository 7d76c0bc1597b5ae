using Brask.Core.Services;
using Brask.Core.Services.Holiday;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Transitions;
using Brask.Views.Campaign;
using Brask.Views.RewardReveal;

namespace Brask.Views.HolidayCampaign;

/// <summary>The sequences with which a holiday's map shows what has changed, and the claim of a chapter's box.</summary>
public sealed class HolidayAnimations : UiComponent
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

    public IEnumerator<Wait> RenderDefault(HolidayModel holiday)
    {
        if (_isClaimingChapterReward)
        {
            yield return Wait.For(RenderChapterRewardClaimed(holiday));
            yield break;
        }
        yield return Wait.For(Opening(holiday));
        StartRoutine(lines.ShowAll(false));
        if (holiday.Chapters.Count > 3)
        {
            StartRoutine(ScrollTo(holiday.ChapterIndex));
        }
        yield return Wait.For(diamondsController.Hop().Play());
    }

    public IEnumerator<Wait> RenderChapterReward(HolidayModel holiday)
    {
        DefaultMusic.FadeOutKeepPlaying();
        transitions.FirstOpening().End();
        if (holiday.Chapters.Count > 3)
        {
            StartRoutine(ScrollTo(holiday.ChapterIndex));
        }
        StartRoutine(lines.ShowAll(true));
        yield return Wait.For(diamondsController.Hop().Play());
        AudioManager.Play(Track.FinishedChapterAtmo);
        AudioManager.Play(Track.FinishedChapterMusic);
        yield return Wait.For(diamondsController.GetDiamond(holiday.ChapterIndex).Completed().Play());
        yield return Wait.For(lines.DrawLastLine(0, 0.5f).Play());
        shakingRewardBox.Node.SetActive(true);
        shakingRewardBox.SetClaimable(true);
        DefaultMusic.Play();
    }

    public IEnumerator<Wait> RenderChapterRewardClaimed(HolidayModel holiday)
    {
        DefaultMusic.FadeOutKeepPlaying();
        var diamond = diamondsController.GetDiamond(holiday.ChapterIndex);
        diamond.Refresh(DiamondState.Locked);
        yield return Wait.For(Opening(holiday));
        if (holiday.Chapters.Count > 3)
        {
            StartRoutine(ScrollTo(holiday.ChapterIndex));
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

    public IEnumerator<Wait> RenderCampaignFinished()
    {
        DefaultMusic.FadeOutKeepPlaying();
        transitions.FirstOpening().End();
        diamondsController.Hop().End();
        yield return Wait.For(diamondsController.OpenChapterBattles().Play(reverted: true));
        AudioManager.Play(Track.FinishedCampaignAtmo);
        AudioManager.Play(Track.FinishedCampaignMusic);
        yield return Wait.For(transitions.CampaignReward().Play());
        DefaultMusic.Play();
    }

    /// <summary>Bursts the chapter's box and reveals its reward; the next chapter then unlocks on the way back.</summary>
    public IEnumerator<Wait> CollectChapterReward()
    {
        _isClaimingChapterReward = true;
        yield return Wait.For(shakingRewardBox.DoClaimReward());
        var claim = RewardView
            .ShowWithReturn<HolidayCampaignView>(ServiceRegistry.Holiday.ClaimChapterReward)
            .Catch(_ =>
            {
                // The box has burst but the claim was refused: bring it back with what the server holds.
                _isClaimingChapterReward = false;
                ClaimFailed?.Invoke();
            });
        yield return Wait.For(claim);
    }

    public IEnumerator<Wait> ScrollTo(int index) =>
        CampaignAnimations.ScrollMap(
            mapScroller,
            canvasRtx,
            diamondsController.GetDiamond(index).DiamondPosition.X,
            scrollCurve
        );

    /// <summary>A new run opens at its own pace; one seen before, three times as fast.</summary>
    private IEnumerator<Wait> Opening(HolidayModel holiday) =>
        transitions.FirstOpening().SetSpeed(holiday.IsNewCampaign ? 1 : AnimSpeedModifier).Play();
}
