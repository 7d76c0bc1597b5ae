/*
 * Fills the happening screen from each model that arrives, or leaves for the hub while the event
 * is in warmup. InitPage stores the model, and OnTick reads it back to redraw the countdown
 * between model changes. Disabling the screen drops the model, so ticks do nothing until a new one
 * arrives.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Happening;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.BattleDisplays;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.ActivityHub;
using Brask.Views.HomeDistrict;

namespace Brask.Views.Happening;

/// <summary>
/// The happening screen's texts and pictures, and its countdown. A season that has moved on without the player sends
/// him back to the hub.
/// </summary>
public sealed class HappeningController
    : EventListener,
        HappeningServiceModel.IHappeningModelChanged,
        GlobalTimer.IOnTickHandler
{
    public required TopBar topBar;
    public required Image backgroundImage;
    public required Image backgroundCharImage;
    public required ModularButton infoButton;
    public required Node descriptionContainer;
    public required Label descriptionTitleText;
    public required Label descriptionText;
    public required Label pointsText;
    public required Label shortDescriptionText;
    public required Label timerText;

    private HappeningModel? _happening;
    /// <summary>
    /// Keeps further model changes from offering the new season again during one showing of the
    /// screen. It is reset only in OnDisabled.
    /// </summary>
    private bool _isShowingTransitionDialog;

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        // The order of the cases matters: an active season that has not transitioned is drawn and
        // offered, and only then is warmup checked. Whatever remains, an ended event included, is
        // just drawn, and SetTimer picks the wording.
        if (happening.IsEventActive && !happening.HasTransitioned)
        {
            InitPage(happening);
            if (!_isShowingTransitionDialog)
            {
                _isShowingTransitionDialog = true;
                SeasonOverlays.OfferNewSeason<HappeningView>();
            }
        }
        else if (happening.IsEventInWarmup)
        {
            LeaveForHub().Done();
        }
        else
        {
            InitPage(happening);
        }
    }

    /// <summary>
    /// Needs a stored happening, which is why InitPage assigns it first and OnTick checks for null.
    /// A season that ends at this very moment leaves zero time, which already counts as over.
    /// </summary>
    public void SetTimer()
    {
        var left = _happening!.SeasonEnd - App.ServerNow;
        timerText.Text =
            left > TimeSpan.Zero
                ? Localizer.Get("happening.timer", ("time", left.Format()))
                : Localizer.Get("happening.eventover");
    }

    public void OnTick()
    {
        if (_happening is not null)
        {
            SetTimer();
        }
    }

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => LeaveForHub().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, HappeningView>().Done());
        infoButton.SetCallback(() => descriptionContainer.SetActive(true));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    /// <summary>
    /// Clearing the flag lets the next showing offer a new season again.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _happening = null;
        _isShowingTransitionDialog = false;
    }

    private static Promise LeaveForHub() => ViewUtility.ShowThenHide<ActivityHubView, HappeningView>();

    private void InitPage(HappeningModel happening)
    {
        // Has to precede SetTimer below, which reads the field and not the parameter.
        _happening = happening;
        var key = happening.HappeningType.ToKey();
        var def = AssetBundleUtils.GetHappeningDef(happening.HappeningType);
        backgroundImage.Sprite = def.BackgroundSprite;
        backgroundCharImage.Sprite = def.BackgroundCharSprite;
        descriptionTitleText.Text = happening.Title;
        descriptionText.Text = Localizer.Get($"happening.{key}.description");
        pointsText.Text = Localizer.Get("happening.points", ("points", happening.CurrentPoints.ToString("N0")));
        shortDescriptionText.Text = Localizer.Get($"happening.{key}.shortdescription");
        SetTimer();
        topBar.SetTitle(happening.Title);
        // The check keeps later model changes from sending the mark again once the model reports
        // the season as seen.
        if (happening.PlayerHasUnseenSeason)
        {
            ServiceRegistry.Happening.MarkSeasonSeen().Done();
        }
    }
}
