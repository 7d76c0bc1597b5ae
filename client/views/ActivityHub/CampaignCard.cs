using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Rewards;
using Brask.Views.Campaign;

namespace Brask.Views.ActivityHub;

/// <summary>Leads on through the story: to a mission's reward, the next mission, a chapter's opening or the map.</summary>
public sealed class CampaignCard
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        CampaignServiceModel.ICampaignModelChanged,
        MissionServiceModel.IMissionModelChanged,
        GlobalTimer.IOnTickHandler
{
    public required Label campaignTitle;
    public required Label chapterTitle;
    public required ModularButton campaignButton;
    public required Node ribbonContainer;
    public required Label ribbonText;
    public required Node lockedOverlay;
    public required ShakingRewardBox shakingRewardBox;

    private TutorialModel? _tutorial;
    private CampaignModel? _campaign;
    private MissionModel? _mission;
    private bool _doCountdown;

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        FunnelAll();
    }

    public void OnCampaignModelChanged(CampaignModel campaignModel)
    {
        _campaign = campaignModel;
        FunnelAll();
    }

    public void OnMissionModelChanged(MissionModel mission)
    {
        _mission = mission;
        var hasReward = !mission.Reward.IsEmpty();
        shakingRewardBox.Node.SetActive(hasReward);
        shakingRewardBox.SetClaimable(hasReward);
        FunnelAll();
    }

    public void OnTick()
    {
        if (_doCountdown && _campaign is { } campaign)
        {
            var release = campaign.PossibleCampaigns[campaign.CampaignIndex].Release.OrDefault();
            campaignTitle.Text = (release - App.ServerNow).Format();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_tutorial, _campaign, _mission, _doCountdown) = (null, null, null, false);
    }

    private static Promise Continue(CampaignModel campaign, MissionModel mission)
    {
        if (!mission.Reward.IsEmpty())
        {
            return ActivityHubController.ShowRewardView(ServiceRegistry.Mission.ClaimReward);
        }

        if (mission.HasMission)
        {
            return BattleManager.StartMissionBattle(mission);
        }

        return campaign.HasPlayableCampaign && campaign.DoShowStartDialog
            ? BattleManager.StartCampaignBattle<ActivityHubView>(
                campaign,
                campaign.ChapterBattles.First(battle => !battle.Completed).BattleIndex
            )
            : ViewUtility.ShowThenHide<CampaignView, ActivityHubView>();
    }

    private void FunnelAll()
    {
        if ((_tutorial, _campaign, _mission) is not ({ }, { } campaign, { } mission))
        {
            return;
        }

        _doCountdown = campaign.IsAnnouncingCampaign;
        if (_doCountdown)
        {
            ShowRibbon("battlemodeselector.campaign.comingsoonribbon", isShown: true);
            chapterTitle.Text = "";
            OnTick();
        }
        else if (campaign.HasPlayableCampaign)
        {
            ShowRibbon("battlemodeselector.campaign.newribbon", campaign.ChapterIndex < 0);
            campaignTitle.Text = campaign.CampaignConstants!.Title.Localize();
            chapterTitle.Text = Localizer.Get(
                "battlemodeselector.campaign.progresstext",
                ("chapter", campaign.ChapterIndex + 1)
            );
        }
        else
        {
            return;
        }

        lockedOverlay.SetActive(false);

        // A battle returns through this screen before its promise settles, so the card is ready whenever it is rendered.
        campaignButton.SetEnabled(true);
        campaignButton.SetCallback(() => Continue(campaign, mission).Then(() => campaignButton.SetEnabled(true)));
    }

    private void ShowRibbon(string key, bool isShown)
    {
        ribbonText.Text = Localizer.Get(key);
        ribbonContainer.SetActive(isShown);
    }
}
