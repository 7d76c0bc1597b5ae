/*
 * Turns a campaign model into titles, colours, a map, music and one running sequence. A model
 * arrives through OnCampaignModelChanged, is stored, and is drawn by FunnelCampaignAndClaiming,
 * which also redraws from the stored model after a failed claim and when the final claim ends.
 * While the final reward is being claimed a flag holds drawing back, so a model that arrives
 * meanwhile is stored and shown afterwards. Disabling drops the stored model, and nothing is drawn
 * until another comes.
 */
using Brask.Art.Posters;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;

namespace Brask.Views.Campaign;

/// <summary>
/// Renders the campaign in one step on every model: it stops what plays, rebuilds the map and picks the one sequence
/// that shows the change.
/// </summary>
public sealed class CampaignController : EventListener, CampaignServiceModel.ICampaignModelChanged
{
    public required CampaignTransitions transitions;
    public required CampaignAnimations animations;
    public required TopBar topBar;
    public required Label titlePrimary;
    public required Label titleSecondary;
    public required DiamondsController diamondsController;
    public required ScrollView mapScroller;
    public required MapBackground backgroundImage;
    public required Shape subtitleImage;
    public required Sprite[] possibleBGs;
    public required Sprite[] possibleBlurBGs;
    public required Node allCampaignsCompletedHint;
    public required ElasticScrollerBounds scrollerBounds;
    public required CampaignScroller scroller;
    public required ChapterBattlesController chapterBattlesController;
    public required Lines lines;
    public required ShakingRewardBox chapterCompleteRewardBox;
    public required ShakingRewardBox campaignCompleteRewardBox;

    /// <summary>
    /// Null before the first model and again after OnDisabled; FunnelCampaignAndClaiming returns at
    /// once in that state.
    /// </summary>
    private CampaignModel? _campaignModel;
    /// <summary>
    /// True from the start of the final claim until its promise settles. Drawing is skipped
    /// meanwhile, so the map is not rebuilt in the middle of the claim.
    /// </summary>
    private bool _isClaimimgFinalReward;

    /// <summary>The sequence that the last render chose, for tests and the log.</summary>
    public string LastSequence { get; private set; } = "";

    /// <summary>
    /// The model is stored before the drawing is tried, so one that arrives during the final claim
    /// is kept for the redraw that follows it.
    /// </summary>
    public void OnCampaignModelChanged(CampaignModel campaignModel)
    {
        _campaignModel = campaignModel;
        FunnelCampaignAndClaiming();
    }

    public void FunnelCampaignAndClaiming()
    {
        if (_campaignModel is not { } model || _isClaimimgFinalReward)
        {
            return;
        }

        // Comes before anything is filled in, so that no routine of the previous render goes on
        // moving the map while it is rebuilt.
        ClearUi();
        var isPlayable = model.HasCurrentChapter;
        allCampaignsCompletedHint.SetActive(!isPlayable);
        titlePrimary.Node.SetActive(isPlayable);
        titleSecondary.Node.SetActive(isPlayable);
        subtitleImage.Node.SetActive(isPlayable);
        scroller.Fill(model);

        // Without a current chapter there is no title or colour to read, so the first landscape
        // and the default colours are used. The code below reads CampaignConstants without a null
        // check and has to stay behind this return.
        if (!isPlayable)
        {
            DefaultMusic.Play();
            RenderBackground(0, Colors.CampaignDefaultPrimaryColor, Colors.CampaignDefaultSecondaryColor);
            Run(nameof(animations.RenderAllCampaignsCompleted), animations.RenderAllCampaignsCompleted(model));
            return;
        }

        chapterBattlesController.RefreshCampaignModel(model);
        var (primary, secondary) = (model.GetPrimaryColor(), model.GetSecondaryColor());
        titlePrimary.Text = model.CampaignConstants!.Title.Localize();
        titlePrimary.Color = primary;
        titleSecondary.Text = model.CampaignConstants.SubTitle.Localize();
        titleSecondary.Color = secondary;
        subtitleImage.Fill = primary;
        RenderBackground(model.CampaignIndex, primary, secondary);

        diamondsController.InstantiateDiamonds(model);
        lines.Create(model);
        // Copied into locals for the callback below, so the claim is logged with the campaign and
        // chapter that were drawn, even if another model has been stored by then.
        var (campaignIndex, chapterIndex) = (model.CampaignIndex, model.ChapterIndex);
        animations.PlaceChapterReward(
            model.Chapters.Count,
            chapterIndex,
            () => StartRoutine(animations.CollectChapterReward(campaignIndex, chapterIndex))
        );
        scroller.JumpTo(model.CampaignIndex);
        scrollerBounds.RefreshBounds();

        // The order of the cases matters. With five chapters, index 4 is the last: once its
        // battles are won the campaign counts as finished, whether or not the chapter has a
        // reward. An earlier chapter needs won battles and a reward that isn't empty. The first
        // campaign, index 0, never gets the new-campaign sequence and falls through to the
        // default.
        if (model.Chapters.Count == model.ChapterIndex + 1 && model.AreAllBattlesCompleted)
        {
            Run(nameof(animations.RenderCampaignFinished), animations.RenderCampaignFinished(model));
        }
        else if (model.AreAllBattlesCompleted && !model.CurrentChapterReward.IsEmpty())
        {
            diamondsController.OpenChapterBattles().Begin();
            Run(nameof(animations.RenderChapterReward), animations.RenderChapterReward(model));
        }
        else if (model.IsNewCampaign && model.CampaignIndex > 0)
        {
            Run(nameof(animations.RenderNewCampaign), animations.RenderNewCampaign(model));
        }
        else
        {
            // Started here because this case has no music of its own; RenderNewCampaign fades the
            // default music out and brings it back itself.
            DefaultMusic.Play();
            Run(nameof(animations.RenderDefault), animations.RenderDefault(model));
        }
    }

    /// <summary>Stops every sequence, and puts the map back to its start.</summary>
    public void ClearUi()
    {
        // Stopping comes before the reset, otherwise a running sequence could move the map again
        // after it was put back.
        StopAllRoutines();
        animations.ResetMap();
    }

    /// <summary>
    /// Paints the landscape that the map will open on while the player is still on the way to it, since a landscape
    /// takes longer to paint than a frame lasts.
    /// </summary>
    public static void PaintBackdropAside(CampaignModel model)
    {
        // Wraps round as RenderBackground does, so that the landscape painted early is the one
        // shown later: with six landscapes, campaign 7 gets number 1. The layout fills the
        // controller's two arrays from these same lists.
        var i = BackdropIndex(model) % MapBackdrops.Campaign.Count;
        MapBackdrops.Campaign[i].Texture.PaintAside();
        MapBackdrops.CampaignBlurred[i].Texture.PaintAside();
    }

    /// <summary>
    /// Falls back to 0 without a current chapter, matching the index that FunnelCampaignAndClaiming
    /// passes to RenderBackground in that case.
    /// </summary>
    private static int BackdropIndex(CampaignModel model) => model.HasCurrentChapter ? model.CampaignIndex : 0;

    /// <summary>
    /// One wrapped index picks both the sharp and the blurred sprite, so the two arrays must run in
    /// the same order and the blurred one must be no shorter. The index must not be negative,
    /// because % keeps the sign.
    /// </summary>
    public void RenderBackground(int index, Color primaryColor, Color secondaryColor)
    {
        backgroundImage.Node.SetActive(false);
        var i = index % possibleBGs.Length;
        backgroundImage.Set(possibleBGs[i], possibleBlurBGs[i], primaryColor, secondaryColor);
        backgroundImage.Node.SetActive(true);
    }

    protected override void OnCreated()
    {
        topBar.SetTitle(Localizer.Get("campaign.viewtitle"));
        topBar.SetShopCallback(() => PaymentShopView.ShowCoinsWithReturn<CampaignView>());
        topBar.SetBackButtonCallback(() => Leave<ActivityHubView>());
        topBar.SetHomeButtonCallback(() => Leave<HomeDistrictView>());
        campaignCompleteRewardBox.SetCallback(ClaimFinalReward);
        // A failed chapter claim brings no new model by itself, so the map is drawn again from the
        // stored one.
        animations.ClaimFailed += FunnelCampaignAndClaiming;
    }

    /// <summary>
    /// If the view is disabled during the final claim, the redraw at the claim's end finds no model
    /// and does nothing, while the flag is still cleared.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _campaignModel = null;
    }

    /// <summary>
    /// The name is recorded before the routine starts, so LastSequence is right from the first step
    /// on.
    /// </summary>
    private void Run(string sequence, IEnumerator<Wait> routine)
    {
        LastSequence = sequence;
        StartRoutine(routine);
    }

    private void Leave<T>()
        where T : AView
    {
        diamondsController.OpenChapterBattles().Begin();
        ViewUtility.ShowThenHide<T, CampaignView>().Done();
    }

    /// <summary>
    /// Needs a stored model, as the box it is called from belongs to a drawn campaign. The event is
    /// sent before the claim is made, unlike in CollectChapterReward, where it is chained to the
    /// claim.
    /// </summary>
    private Promise ClaimFinalReward()
    {
        var model = _campaignModel!;
        EngineAnalytics.CustomEvent(
            CampaignAnimations.ChapterFinishedEvent,
            new Dictionary<string, object>
            {
                ["IndexCampaign"] = model.CampaignIndex,
                ["IndexChapter"] = model.ChapterIndex,
            }
        );
        _isClaimimgFinalReward = true;
        return campaignCompleteRewardBox
            .ClaimAndShowRewardView<CampaignView>(ServiceRegistry.Campaign.ClaimReward)
            .Finally(() =>
            {
                // Cleared before the redraw, which would otherwise return early and leave the map
                // as it was before the claim.
                _isClaimimgFinalReward = false;
                FunnelCampaignAndClaiming();
            });
    }
}
