using Brask.Core.Services;
using Brask.Core.Services.Holiday;
using Brask.Views.Campaign;

namespace Brask.Views.HolidayCampaign;

/// <summary>The sequences with which a holiday's map shows what has changed, and the claim of a chapter's box.</summary>
public sealed class HolidayAnimations : ChapterMapAnimations
{
    public IEnumerator<Wait> RenderDefault(HolidayModel holiday) => PlayDefault(MapOf(holiday));

    public IEnumerator<Wait> RenderChapterReward(HolidayModel holiday) => PlayChapterReward(MapOf(holiday));

    public IEnumerator<Wait> RenderChapterRewardClaimed(HolidayModel holiday) =>
        PlayChapterRewardClaimed(MapOf(holiday));

    public IEnumerator<Wait> RenderCampaignFinished() => PlayCampaignFinished();

    /// <summary>Bursts the chapter's box and reveals its reward; the next chapter then unlocks on the way back.</summary>
    public IEnumerator<Wait> CollectChapterReward() =>
        BurstAndClaim<HolidayCampaignView>(ServiceRegistry.Holiday.ClaimChapterReward);

    private static ChapterMap MapOf(HolidayModel holiday) =>
        new(holiday.IsNewCampaign, holiday.Chapters.Count, holiday.ChapterIndex);
}
