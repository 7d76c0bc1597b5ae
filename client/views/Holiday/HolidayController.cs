/*
 * Drives the holiday's start page from two models and the clock. Each model handler stores its
 * model and calls FunnelProfileAndHoliday, which paints nothing until both are there and then
 * calls OnTick to work out the run button. A tap does not rely on the state that was last shown:
 * OnCampaignButton tests the stored model again. Starting a run only raises a flag and asks the
 * service; MaybeOpenNewCampaign opens the map later, when a model reports the run as active.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.PageableContent;
using Brask.Views.ActivityHub;
using Brask.Views.Campaign;
using Brask.Views.HolidayCampaign;
using Brask.Views.HomeDistrict;
using Brask.Views.RewardReveal;

namespace Brask.Views.Holiday;

/// <summary>
/// Renders the holiday's start page once both the holiday and the profile are known, and keeps the run button and
/// the charges in step with the clock.
/// </summary>
public sealed class HolidayController
    : EventListener,
        HolidayServiceModel.IHolidayModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GlobalTimer.IOnTickHandler
{
    public required TopBar topBar;
    public required ModularButton openDisplayButton;
    public required ModularButton openCampaignButton;
    public required Image descriptionImage;
    public required Label description;
    public required Image holidayCounterImage;
    public required Label holidayCounter;
    public required Image factionLogo;
    public required Label chargesText;
    public required PagingController pagingController;
    public required UiNode holidayRewards;
    public required Graphic[] colorableTexts;
    public required Graphic[] otherGraphics;

    /// <summary>The overlay that holds the pager.</summary>
    public required Node rewardList;

    private HolidayModel? _holidayModel;
    private ProfileModel? _profileModel;
    /// <summary>
    /// Raised when a run is asked for, and lowered when its map opens or the request fails. Without
    /// it, a run that was already active would open its map as soon as the page is painted.
    /// </summary>
    private bool _doOpenNewCampaign;
    /// <summary>
    /// Stays true after a request that succeeded, so that further models do not send it again; a
    /// failure or enabling the page clears it.
    /// </summary>
    private bool _isMarkingSeen;
    /// <summary>
    /// Not null while a wait for the run's start is pending, which keeps further models from
    /// beginning a second one.
    /// </summary>
    private Promise? _startWait;

    /// <summary>What the run button offers now, for tests and the log.</summary>
    public ButtonState State { get; private set; }

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        _holidayModel = holiday;
        MarkSeasonSeen(holiday);
        FunnelProfileAndHoliday();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profileModel = profile;
        FunnelProfileAndHoliday();
    }

    public void OnTick()
    {
        if (_holidayModel is not { } holiday)
        {
            return;
        }

        var chargesLeft = ChargesLeft(holiday);
        // The order decides: an active run goes before a claimable reward, and that before the
        // charges. With 3 charges available and 3 used none is left, so the state is Timer, unless
        // the event is on cooldown, which gives Start.
        State =
            holiday.HasActiveCampaign ? ButtonState.Continue
            : holiday.CanClaimChapterReward ? ButtonState.Reward
            : chargesLeft >= 1 || holiday.IsEventOnCooldown ? ButtonState.Start
            : ButtonState.Timer;
        switch (State)
        {
            case ButtonState.Continue:
                RenderContinue();
                break;
            case ButtonState.Reward:
                RenderRewards();
                break;
            case ButtonState.Start:
                RenderStart(holiday.IsEventActive);
                break;
            default:
                RenderTimer(holiday);
                break;
        }

        // The charges are also shown beside Continue and Reward, not just beside Start.
        var showCharges = State != ButtonState.Timer && chargesLeft >= 1 && holiday.IsEventActive;
        chargesText.Node.SetActive(showCharges);
        if (showCharges)
        {
            chargesText.Text = Localizer.Get(
                $"holiday.{holiday.CurrentHolidayType.ToKey()}.chargesleft",
                ("charge", chargesLeft.ToString())
            );
        }
    }

    /// <summary>
    /// The overlay is built inactive and is hidden again by its own close button, which the layout
    /// wires up.
    /// </summary>
    public void OpenDisplay()
    {
        rewardList.SetActive(true);
        pagingController.Init([holidayRewards]);
        pagingController.Node.SetActive(true);
    }

    public Promise OpenCampaign() => ViewUtility.ShowThenHide<HolidayCampaignView, HolidayView>();

    /// <summary>
    /// Needs a stored holiday model; MaybeOpenNewCampaign calls it with one in place. When the run
    /// would not have its full duration, the player is told first, and the map opens after the
    /// dialog whatever its result was.
    /// </summary>
    public Promise OpenNewCampaign()
    {
        var holiday = _holidayModel!;
        if (holiday.HasFullCampaignDuration())
        {
            return OpenCampaign();
        }

        var key = holiday.CurrentHolidayType.ToKey();
        return UserNotification
            .ShowDialog(
                new DialogModel(
                    Localizer.Get($"holiday.{key}.campaign.lessduration.title"),
                    Localizer.Get($"holiday.{key}.campaign.lessduration.message")
                )
            )
            .Then(_ => OpenCampaign());
    }

    public Promise StartNewCampaign()
    {
        // Raised before the request goes out, so that a model that arrives before the promise
        // settles already finds it.
        _doOpenNewCampaign = true;
        return ServiceRegistry
            .Holiday.StartCampaign()
            .Catch(failure =>
            {
                // The campaign opens only once one runs.
                _doOpenNewCampaign = false;
                return Promise.Rejected(failure);
            });
    }

    /// <summary>
    /// The claim is passed as a method and not called here, so it is sent when RewardView invokes
    /// it.
    /// </summary>
    public Promise ClaimChapterReward() =>
        RewardView.ShowWithReturn<HolidayView>(ServiceRegistry.Holiday.ClaimChapterReward);

    /// <summary>
    /// Replaces the colours the layout gave these parts, with one colour for the texts and another
    /// for the graphics, both buttons and the pager.
    /// </summary>
    public void ColorGraphics(HolidayWire.HolidayType type)
    {
        var def = AssetBundleUtils.GetHolidayVisualsDef(type);
        colorableTexts.ForEach(graphic => graphic.Color = def.StartScreenTextColor);
        otherGraphics.ForEach(graphic => graphic.Color = def.StartScreenGraphicColor);
        openDisplayButton.SetEnabledColor(def.StartScreenGraphicColor);
        openCampaignButton.SetEnabledColor(def.StartScreenGraphicColor);
        pagingController.SetColor(def.StartScreenGraphicColor);
    }

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<ActivityHubView, HolidayView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, HolidayView>().Done());
        openDisplayButton.SetCallback(OpenDisplay);

        // The action is chosen at the tap, from the model of that moment: a charge that refilled since the last
        // model must start a run.
        openCampaignButton.SetCallback(OnCampaignButton);
    }

    protected override void OnEnabled()
    {
        // Cleared before the base call, so that a model handled from then on can send the request
        // again.
        _isMarkingSeen = false;
        base.OnEnabled();
        DefaultMusic.Play();
    }

    // The server invites the player to this page until he has opened it in the running season.
    private void MarkSeasonSeen(HolidayModel holiday)
    {
        if (_isMarkingSeen || holiday.SeasonSeen || !holiday.IsEventActive)
        {
            return;
        }
        _isMarkingSeen = true;
        // A failure is swallowed and only lowers the flag: the page does not depend on the answer,
        // and the next model tries again.
        ServiceRegistry.Holiday.MarkSeasonSeen().Catch(_ => _isMarkingSeen = false).Done();
    }

    private void FunnelProfileAndHoliday()
    {
        // Either model may come first. The second one brings the first paint, and after that a
        // change of either repaints the page.
        if (_holidayModel is not { } holiday || _profileModel is not { } profile)
        {
            return;
        }

        var type = holiday.CurrentHolidayType;
        var key = type.ToKey();
        var def = AssetBundleUtils.GetHolidayVisualsDef(type);
        ColorGraphics(type);
        topBar.SetTitle(Localizer.Get($"{key}.title"));
        holidayCounter.Text = holiday.CurrentTokens.ToString();
        holidayCounterImage.Sprite = def.CounterImage;
        descriptionImage.Sprite = def.NarratorImage;
        description.Text = Localizer.Get($"{key}.description", ("username", profile.Name));
        factionLogo.Sprite = AssetBundleUtils.GetFactionLogoById(holiday.CurrentChapter.OpponentFactionId);
        // Run at once, so that the button and the charges match the new model without waiting for
        // the next tick.
        OnTick();

        // The holiday's map is one tap away, and its landscape and prizes take longer to paint than a frame lasts.
        def.CampaignBackground.Texture.PaintAside();
        def.CampaignBackgroundBlur.Texture.PaintAside();
        ChapterMapIcons.PaintAside(holiday);

        // Comes last because it may leave this page for the map.
        MaybeOpenNewCampaign(holiday);
    }

    /// <summary>
    /// Opens the run that was asked for once it runs by this client's clock. The server dates a run from the moment
    /// it starts it, which this client's estimate of the server's clock may not have reached when the answer comes:
    /// the map then opens in the frame that the estimate passes the start, rather than at the next second's tick.
    /// </summary>
    private void MaybeOpenNewCampaign(HolidayModel holiday)
    {
        if (!_doOpenNewCampaign)
        {
            return;
        }
        if (holiday.HasActiveCampaign)
        {
            // Lowered before the map opens, so that another model cannot open it a second time.
            _doOpenNewCampaign = false;
            OpenNewCampaign().Done();
        }
        else if (_startWait is null && holiday.CampaignStart > App.ServerNow)
        {
            // The wait is tied to the start in this model. With a start of 12:00:05 and a clock at
            // 12:00:03 it ends at the first check later than 12:00:05, not at that exact moment.
            // If the run is inactive and its start is not ahead, no wait begins and the flag stays
            // up for a later model.
            var start = holiday.CampaignStart;
            _startWait = App.PromiseTimer.WaitUntil(_ => App.ServerNow > start);
            _startWait.Done(() =>
            {
                // Cleared before the retry, which may have to begin a new wait if the latest model
                // has a later start.
                _startWait = null;
                // The page may have stopped by the time the wait ends, and the model may have been
                // replaced, so both are looked at again.
                if (IsRunning && _holidayModel is { } latest)
                {
                    MaybeOpenNewCampaign(latest);
                }
            });
        }
    }

    private Promise OnCampaignButton()
    {
        if (_holidayModel is not { } holiday)
        {
            return Promise.Resolved();
        }

        // Follows the order of OnTick, but starting needs both a charge and an active event. A
        // Start state that is due to the cooldown alone therefore leads to no request.
        var action =
            holiday.HasActiveCampaign ? OpenCampaign()
            : holiday.CanClaimChapterReward ? ClaimChapterReward()
            : ChargesLeft(holiday) >= 1 && holiday.IsEventActive ? StartNewCampaign()
            : Promise.Resolved();
        return action.Then(() => openCampaignButton.SetEnabled(true));
    }

    private void RenderTimer(HolidayModel holiday)
    {
        // The moment may already have passed while the model is still the old one; the time left
        // is then held at zero rather than shown as negative.
        var left = holiday.NextChargeAvailableDt - App.ServerNow;
        openCampaignButton.SetText((left < TimeSpan.Zero ? TimeSpan.Zero : left).Format());
        openCampaignButton.SetEnabled(false);
    }

    private void RenderStart(bool isEventActive)
    {
        openCampaignButton.SetText(Localizer.Get("shared.start"));
        openCampaignButton.SetEnabled(isEventActive);
    }

    private void RenderContinue()
    {
        openCampaignButton.SetText(Localizer.Get("shared.continue"));
        openCampaignButton.SetEnabled(true);
    }

    private void RenderRewards()
    {
        openCampaignButton.SetText(Localizer.Get("conquest.claimreward"));
        openCampaignButton.SetEnabled(true);
    }

    /// <summary>
    /// With 4 available and 3 used, 1 is left. It is worked out at each tick and tap rather than
    /// stored, since the available part can grow between two models.
    /// </summary>
    private static int ChargesLeft(HolidayModel holiday) => holiday.GetAvailableCharges() - holiday.ChargesUsed;
}
