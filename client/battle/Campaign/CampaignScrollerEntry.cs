/*
 * Renders one campaign of the strip in one of three looks: current, completed or locked. SetData
 * stores the data and picks the look, but the strip can also call the render methods directly
 * during an unlock, which changes the look and leaves the data as it was. A current campaign whose
 * release is still ahead may show a countdown; OnTick refreshes it until the release passes, and
 * the entry then renders itself again as released. Tapping the shaking lock runs UnlockCampaign.
 */
using System.Globalization;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>One campaign of the strip: a skull in its colours with its number, a lock, a check mark or a countdown.</summary>
public sealed class CampaignScrollerEntry : EventListener, GlobalTimer.IOnTickHandler
{
    public required CampaignScrollerEntryTransitions transitions;
    public required UiNode campaignRtx;
    public required Image greyLayer;
    public required Image campaignImage;

    /// <summary>The disc behind the skull, in the campaign's first colour.</summary>
    public required Graphic campaignGround;
    public required Image notPlayedIcon;
    public required Label campaignNumber;
    public required Sprite lockIcon;
    public required Sprite completedIcon;
    public required Sprite defaultSkullIcon;
    public required ModularButton button;
    public required HorizontalShake shake;
    public required Sprite comingSoonIcon;
    public required Label countdown;
    public required Node countdownContainer;
    public required ShakingLock shakingLock;

    private CampaignEntryData _data;
    /// <summary>
    /// Stays false until a countdown is started, so ticks that arrive before SetData do not touch
    /// the data.
    /// </summary>
    private bool _refreshCountdown;

    public float Width => campaignRtx.Size.X;
    public CampaignEntryData Data => _data;

    public void SetData(CampaignEntryData data, Action<int>? shakeCallback)
    {
        _data = data;
        button.SetCallback(() =>
        {
            // Reads the stored data at the time of the tap, not the look on screen. An entry that
            // PrepareCampaignUnlock has drawn as locked still has isLocked false, so a tap on it
            // shakes nothing.
            if (_data.isLocked && shakeCallback is not null)
            {
                shakeCallback(_data.campaignId);
            }
        });
        // Being played is tested before locked; an entry that is neither lies before the current
        // campaign and counts as completed.
        if (data.isBeingPlayed)
        {
            RenderCurrentCampaign();
        }
        else if (data.isLocked)
        {
            RenderLocked();
        }
        else
        {
            RenderCompleted();
        }
    }

    public void Shake() => shake.Play().Done();

    public ATransition Scale() => transitions.Scale();

    public ATransition Vanish() => transitions.Vanish();

    public ATransition Unlock() => transitions.Unlock();

    public void RenderCurrentCampaign()
    {
        notPlayedIcon.Node.SetActive(false);
        greyLayer.Node.SetActive(false);
        var untilRelease = Release - App.ServerNow;
        // A release at this very moment counts as released.
        if (untilRelease <= TimeSpan.Zero)
        {
            SetCountdown(false);
            ShowCampaignNumber();
            ChangeCampaignImage(true, defaultSkullIcon, Colors.StandardWhite);
            // Must follow ChangeCampaignImage, which has just painted the skull white; in the
            // other order the campaign's second colour would be lost.
            ShowCustomColors();
            // The data decides here, not the look. When the strip shows the previous campaign as
            // current before an unlock, its isBeingPlayed is false and no lock appears; the
            // campaign really being played gets one while no chapter of it is open.
            SetShakingLock(_data.isBeingPlayed && !_data.isUnlocked);
        }
        else
        {
            // A release further off than the threshold shows just the coming-soon icon, without a
            // countdown.
            SetCountdown(untilRelease < CampaignModel.CampaignCountdownThreshold);
            HideCampaignNumber();
            ChangeCampaignImage(false, comingSoonIcon, Colors.StandardWhite);
        }
    }

    public void RenderCompleted()
    {
        ShowNotPlayed(completedIcon);
        ChangeCampaignImage(true, defaultSkullIcon, Colors.StandardWhite);
        ShowCustomColors();
    }

    public void RenderLocked()
    {
        ShowNotPlayed(lockIcon);
        // The custom colours are left out on purpose: the ground is hidden and the skull keeps the
        // plain overlay colour.
        ChangeCampaignImage(false, defaultSkullIcon, Colors.OverlayDefault);
    }

    public void SetShakingLock(bool value)
    {
        shakingLock.Node.SetActive(value);
        shakingLock.SetShaking(true);
        shakingLock.SetCallback(() =>
        {
            StartRoutine(UnlockCampaign());
        });
    }

    public IEnumerator<Wait> UnlockCampaign()
    {
        // Waits for the lock's own animation first, because the server's answer renders the screen
        // again and would cut it short.
        yield return Wait.For(shakingLock.DoUnlock());
        button.OnClick();
        // The new campaign's model comes from the server, and renders the screen anew.
        ServiceRegistry.Campaign.UnlockNewCampaign().Done();
    }

    public void SetCountdown(bool doRefresh)
    {
        // Set before the refresh, because RefreshCountdown may find the release already past and
        // switch the flag off again through RenderCurrentCampaign.
        _refreshCountdown = doRefresh;
        if (doRefresh)
        {
            RefreshCountdown();
        }
        countdownContainer.SetActive(doRefresh);
    }

    public void RefreshCountdown()
    {
        var span = Release - App.ServerNow;
        // Ends the countdown: RenderCurrentCampaign now takes its released branch, whose
        // SetCountdown(false) stops further refreshes. A span of exactly zero is still shown, as
        // 00:00.
        if (span < TimeSpan.Zero)
        {
            RenderCurrentCampaign();
            return;
        }
        // The span is not negative here. 26 hours and 5 minutes give 26:05, since days are counted
        // into the hours; 59 minutes and 30 seconds give 59:30.
        countdown.Text = FormatCountdown(span);
    }

    /// <summary>Hours and minutes while an hour or more is left, then minutes and seconds.</summary>
    public static string FormatCountdown(TimeSpan span) =>
        span >= TimeSpan.FromHours(1)
            ? string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:mm}", (int)span.TotalHours, span)
            : span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    public void ShowCustomColors()
    {
        campaignGround.Color = ParseOr(_data.campaign.PrimaryColor, Colors.CampaignDefaultPrimaryColor);
        campaignImage.Color = ParseOr(_data.campaign.SecondaryColor, Colors.CampaignDefaultSecondaryColor);
    }

    public void ShowCampaignNumber()
    {
        // Campaign ids count from 0, so campaign 0 is shown as #1.
        campaignNumber.Text = $"#{_data.campaignId + 1}";
        campaignNumber.Color = Colors.LockedCampaignText;
        campaignNumber.Node.SetActive(true);
    }

    public void HideCampaignNumber() => campaignNumber.Node.SetActive(false);

    public void OnTick()
    {
        if (_refreshCountdown)
        {
            RefreshCountdown();
        }
    }

    private DateTime Release => _data.campaign.Release.OrDefault();

    /// <param name="isColoured">Whether the skull takes the campaign's colours, or one plain colour.</param>
    private void ChangeCampaignImage(bool isColoured, Sprite sprite, Color color)
    {
        campaignImage.Sprite = sprite;
        campaignImage.Color = color;
        campaignGround.Node.SetActive(isColoured);
        // The button gets the same tint as the image, so that enabling it does not bring back the
        // colour of an earlier look.
        button.SetEnabledColor(color);
    }

    private void ShowNotPlayed(Sprite icon)
    {
        notPlayedIcon.Sprite = icon;
        notPlayedIcon.Node.SetActive(true);
        greyLayer.Node.SetActive(true);
        // Completed and locked entries may have been rendered as current before, so the countdown
        // is stopped here and the shaking lock hidden below.
        SetCountdown(false);
        ShowCampaignNumber();
        shakingLock.Node.SetActive(false);
    }

    /// <summary>The campaign's colour, or the strip's own where the server's is no colour, which is logged.</summary>
    internal static Color ParseOr(string html, Color fallback)
    {
        if (Color.TryParseHtml(html, out var color))
        {
            return color;
        }
        Log.Error($"couldn't convert string {html} to color");
        return fallback;
    }
}
