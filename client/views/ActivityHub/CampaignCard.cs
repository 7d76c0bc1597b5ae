/*
 * Fills the campaign card and decides what a tap on it does. Each model handler stores its model
 * and calls FunnelAll, which waits for all three and then shows either a countdown or the chapter
 * reached. The timer's tick renews only the countdown. OnDisabled forgets the models, so all three
 * must come again before the next render.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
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
    /// <summary>
    /// Set by FunnelAll while a campaign is announced, and the switch that lets OnTick write the
    /// title.
    /// </summary>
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
        // The reward box depends on the mission alone, so it is set even while the other models
        // are missing.
        var hasReward = !mission.Reward.IsEmpty();
        shakingRewardBox.Node.SetActive(hasReward);
        shakingRewardBox.SetClaimable(hasReward);
        FunnelAll();
    }

    public void OnTick()
    {
        if (_doCountdown && _campaign is { } campaign)
        {
            // Reached only while a campaign is announced, when CampaignIndex must point into
            // PossibleCampaigns.
            var release = campaign.PossibleCampaigns[campaign.CampaignIndex].Release.OrDefault();
            campaignTitle.Text = (release - App.ServerNow).Format();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_tutorial, _campaign, _mission, _doCountdown) = (null, null, null, false);
    }

    /// <summary>
    /// The order of the cases is the order of precedence. With both a reward and a mission waiting,
    /// a tap only claims the reward, and the battle can start from a tap after a mission model
    /// without reward has come.
    /// </summary>
    private static void Continue(CampaignModel campaign, MissionModel mission)
    {
        if (!mission.Reward.IsEmpty())
        {
            ActivityHubController.ShowRewardView(ServiceRegistry.Mission.ClaimReward).Done();
        }
        else if (mission.HasMission)
        {
            BattleManager.StartMissionBattle(mission);
        }
        else if (campaign.HasPlayableCampaign && campaign.DoShowStartDialog)
        {
            // First throws if no battle is open, so DoShowStartDialog must imply that one is left.
            // With the first two of three completed, the third is started.
            var next = campaign.ChapterBattles.First(battle => !battle.Completed);
            BattleManager.StartCampaignBattle<ActivityHubView>(campaign, next.BattleIndex);
        }
        else
        {
            ActivityHubController.Open<CampaignView>();
        }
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
            // Writes the time at once instead of leaving the old title until the next tick. It
            // needs the flag set above.
            OnTick();
        }
        else if (campaign.HasPlayableCampaign)
        {
            // A negative index marks a campaign whose first chapter is not reached yet, and shows
            // the ribbon. Index 0 hides it and is written as chapter 1.
            ShowRibbon("battlemodeselector.campaign.newribbon", campaign.ChapterIndex < 0);
            campaignTitle.Text = campaign.CampaignConstants!.Title.Localize();
            chapterTitle.Text = Localizer.Get(
                "battlemodeselector.campaign.progresstext",
                ("chapter", campaign.ChapterIndex + 1)
            );
        }
        else
        {
            // CampaignAndHuntSwitcher hides the card in this very case, so its old texts may stay.
            return;
        }

        lockedOverlay.SetActive(false);
        // Set anew at each render, so that a tap works on the models just shown.
        campaignButton.SetCallback(() => Continue(campaign, mission));
    }

    private void ShowRibbon(string key, bool isShown)
    {
        ribbonText.Text = Localizer.Get(key);
        ribbonContainer.SetActive(isShown);
    }
}
