/*
 * Draws a holiday's run from the latest model and holds drawing back while a reward is being
 * claimed. A model change and a failed claim both lead to FunnelAll, which clears the map, fills
 * in texts, backdrop and diamonds, and starts a sequence on this component's routines. The claim
 * flags, raised by the two reward boxes, make FunnelAll return early, so the claim's own routine
 * is not stopped under it. The tick rewrites the clock from the stored model, which is dropped
 * when the view is disabled.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Holiday;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Holidays.Data;
using Brask.Views.Campaign;
using Brask.Views.Holiday;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;

namespace Brask.Views.HolidayCampaign;

/// <summary>
/// Renders the run in one step on every model: it stops what plays, rebuilds the map and picks the one sequence that
/// shows the change. Without a run it says the run is over, once, and goes back to the holiday's page.
/// </summary>
public sealed class HolidayCampaignController
    : EventListener,
        HolidayServiceModel.IHolidayModelChanged,
        GlobalTimer.IOnTickHandler
{
    public required CampaignTransitions transitions;
    public required HolidayAnimations animations;
    public required TopBar topBar;
    public required Label titlePrimary;
    public required Label titleSecondary;
    public required DiamondsController diamondsController;
    public required ScrollView mapScroller;
    public required MapBackground backgroundImage;
    public required Shape subtitleImage;
    public required ElasticScrollerBounds scrollerBounds;
    public required ChapterBattlesController chapterBattlesController;
    public required Lines lines;
    public required ShakingRewardBox chapterRewardBox;
    public required ShakingRewardBox campaignRewardBox;
    public required Label timer;

    /// <summary>
    /// Null until the first model arrives and again after disabling; FunnelAll and OnTick then do
    /// nothing.
    /// </summary>
    private HolidayModel? _holidayModel;
    /// <summary>
    /// Stays set from the first end dialog until the view is disabled, so further models do not
    /// stack dialogs.
    /// </summary>
    private bool _showingEndDialog;
    /// <summary>
    /// Raised by a tap on the chapter's box and lowered by a failed claim or by disabling; a
    /// successful claim leaves it up until then.
    /// </summary>
    private bool _isClaimingChapterReward;
    private bool _isClaimingCampaignReward;

    /// <summary>The sequence that the last render chose, for tests and the log.</summary>
    public string LastSequence { get; private set; } = "";

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        _holidayModel = holiday;
        FunnelAll();
    }

    public void FunnelAll()
    {
        // During a claim a new model is stored but not drawn: ClearUi stops all routines, and the
        // chapter's claim is one of them.
        if (_holidayModel is not { } model || _isClaimingChapterReward || _isClaimingCampaignReward)
        {
            return;
        }

        if (!model.HasActiveCampaign)
        {
            ShowCampaignEnd();
            return;
        }

        // Comes before anything is rebuilt, so that no earlier sequence goes on moving the new
        // map.
        ClearUi();
        chapterBattlesController.RefreshHolidayCampaignModel(model);
        var def = AssetBundleUtils.GetHolidayVisualsDef(model.CurrentHolidayType);
        titlePrimary.Text = model.Title;
        titlePrimary.Color = def.PrimaryCampaignColor;
        titleSecondary.Text = model.SubTitle;
        titleSecondary.Color = def.SecondaryCampaignColor;
        subtitleImage.Fill = def.PrimaryCampaignColor;
        RenderBackground(def);

        diamondsController.InstantiateDiamonds(model);
        lines.Create(model);
        var isLastChapter = animations.PlaceChapterReward(
            model.Chapters.Count,
            model.ChapterIndex,
            () =>
            {
                // Raised before the routine starts, so that a model arriving through the claim
                // finds the guard in FunnelAll closed.
                _isClaimingChapterReward = true;
                StartRoutine(animations.CollectChapterReward());
            }
        );
        scrollerBounds.RefreshBounds();

        // Tested first, so a finished last chapter gets the closing sequence even if its reward
        // can be claimed. Before that, a claimable reward opens the battles and shows the box, and
        // anything else gets the default sequence.
        if (isLastChapter && model.AreAllBattlesCompleted)
        {
            Run(nameof(animations.RenderCampaignFinished), animations.RenderCampaignFinished());
        }
        else if (!model.CanClaimChapterReward)
        {
            Run(nameof(animations.RenderDefault), animations.RenderDefault(model));
        }
        else
        {
            diamondsController.OpenChapterBattles().Begin();
            Run(nameof(animations.RenderChapterReward), animations.RenderChapterReward(model));
        }
        // Fills the clock at once instead of leaving it until the next tick.
        OnTick();
    }

    public void ShowCampaignEnd()
    {
        if (_showingEndDialog)
        {
            return;
        }

        _showingEndDialog = true;
        // Needs a stored model, which FunnelAll has checked before it calls. The holiday's key
        // selects the texts: a key "k" gives "holiday.k.campaign.over.title".
        var key = _holidayModel!.CurrentHolidayType.ToKey();
        UserNotification
            .ShowDialog(
                new DialogModel(
                    Localizer.Get($"holiday.{key}.campaign.over.title"),
                    Localizer.Get($"holiday.{key}.campaign.over.message")
                )
            )
            .Then(_ => ViewUtility.ShowThenHide<HolidayView, HolidayCampaignView>())
            .Done();
    }

    /// <summary>Stops every sequence, and puts the map back to its start.</summary>
    public void ClearUi()
    {
        // Routines stop before the reset, or a running one could move again what ResetMap has just
        // put back.
        StopAllRoutines();
        animations.ResetMap();
    }

    public void RenderBackground(HolidayVisualsDef def)
    {
        backgroundImage.Node.SetActive(false);
        backgroundImage.Set(
            def.CampaignBackground,
            def.CampaignBackgroundBlur,
            def.PrimaryCampaignColor,
            def.SecondaryCampaignColor
        );
        backgroundImage.Node.SetActive(true);
    }

    public void OnTick()
    {
        // Without an active run the label keeps its last text.
        if (_holidayModel is { HasActiveCampaign: true } holiday)
        {
            timer.Text = (holiday.CampaignEnd - App.ServerNow).Format();
        }
    }

    protected override void OnCreated()
    {
        topBar.SetTitle(Localizer.Get("campaign.viewtitle"));
        topBar.SetShopCallback(() => PaymentShopView.ShowCoinsWithReturn<HolidayCampaignView>());
        topBar.SetBackButtonCallback(() => Leave<HolidayView>());
        topBar.SetHomeButtonCallback(() => Leave<HomeDistrictView>());
        campaignRewardBox.SetCallback(ClaimCampaignReward);
        animations.ClaimFailed += () =>
        {
            // Lowered before the redraw, which would otherwise return at its guard.
            _isClaimingChapterReward = false;
            FunnelAll();
        };
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _holidayModel = null;
        _showingEndDialog = false;
        _isClaimingChapterReward = false;
    }

    private void Run(string sequence, IEnumerator<Wait> routine)
    {
        // The name comes from nameof at the call, such as "RenderDefault".
        LastSequence = sequence;
        StartRoutine(routine);
    }

    private void Leave<T>()
        where T : AView
    {
        diamondsController.OpenChapterBattles().Begin();
        ViewUtility.ShowThenHide<T, HolidayCampaignView>().Done();
    }

    /// <summary>The last chapter's box ends the run, and leads back to the holiday's page.</summary>
    private Promise ClaimCampaignReward()
    {
        _isClaimingCampaignReward = true;
        // The order of the chain matters: Finally lowers the flag first, so FunnelAll in Catch
        // gets past its guard and redraws the map.
        return campaignRewardBox
            .ClaimAndShowRewardView<HolidayCampaignView>(ServiceRegistry.Holiday.ClaimChapterReward)
            .Then(() => ViewUtility.ShowThenHide<HolidayView, HolidayCampaignView>())
            .Finally(() => _isClaimingCampaignReward = false)
            .Catch(failure =>
            {
                // The box stays to be tapped again, from what the server holds.
                FunnelAll();
                // Rejects again after the redraw, so that the holder of the returned promise still
                // learns of the failure.
                return Promise.Rejected(failure);
            });
    }
}
