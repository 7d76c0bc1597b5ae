/*
 * Shows either the campaign card with the small hunt or the wide hunt alone, decided afresh at
 * each campaign model.
 */
using Brask.Core.Events;
using Brask.Core.Services.Campaign;
using Brask.Views.Campaign;

namespace Brask.Views.ActivityHub;

/// <summary>Gives the campaign's place to the hunt while there is no campaign to play or to wait for.</summary>
public sealed class CampaignAndHuntSwitcher : EventListener, CampaignServiceModel.ICampaignModelChanged
{
    public required Node campaignCard;
    public required Node missionCardContentSmall;
    public required Node missionCardContentBig;

    public void OnCampaignModelChanged(CampaignModel campaignModel)
    {
        // An announced campaign keeps its card too, because CampaignCard counts down on it.
        var hasCampaign = campaignModel.HasPlayableCampaign || campaignModel.IsAnnouncingCampaign;
        campaignCard.SetActive(hasCampaign);
        missionCardContentSmall.SetActive(hasCampaign);
        missionCardContentBig.SetActive(!hasCampaign);
        // Map and backdrop are prepared for a playable campaign only, not for an announced one.
        if (campaignModel.HasPlayableCampaign)
        {
            CampaignController.PaintBackdropAside(campaignModel);
            ChapterMapIcons.PaintAside(campaignModel);
        }
    }
}
