/*
 * Draws one season's state on a card. SetData takes the colours, the ribbon and the time from the
 * event model, and OnTick keeps the time current. Title, lines, lock, reward box and tap are set
 * from outside through the other members and do not depend on the model.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

namespace Brask.Views.ActivityHub;

/// <summary>Shows the state of a season. The hub decides about its lock, its lines and what a tap does.</summary>
public sealed class EventCard : EventListener, GlobalTimer.IOnTickHandler
{
    public required ModularButton button;
    public required Label titleText;
    public required Label timerText;
    public required Label line1;
    public required Label line2;
    public required Image typeImage;
    public required Graphic gradientImage;
    public required Graphic[] borderGraphics;
    public required Node unavailableOverlay;
    public required Node newSeasonContainer;
    public required ShakingRewardBox shakingRewardBox;
    public required ShakingLock shakingLock;
    public required Node shakingLockOverlay;
    public required UiParticles particles;
    /// <summary>
    /// The strip's colours for each state, supplied by the layout. Inactive shares the one for
    /// cooldown.
    /// </summary>
    public required Color warmupGradient;
    public required Color activeGradient;
    public required Color cooldownGradient;

    /// <summary>
    /// Null until SetData is called, and until then OnTick leaves the timer's text alone.
    /// </summary>
    private AEventModel? _eventModel;

    public string Title
    {
        set => titleText.Text = value;
    }

    public string Line1
    {
        set => line1.Text = value;
    }

    public string Line2
    {
        set => line2.Text = value;
    }

    public void SetData(AEventModel model)
    {
        _eventModel = model;
        // An inactive season can still be shown for its reward, and looks like one in cooldown. An
        // unknown state throws rather than passing for another.
        var (border, text, gradient) = model.EventState switch
        {
            EventState.Warmup => (Colors.DefaultPositive, Colors.StandardWhite, warmupGradient),
            EventState.Active => (Colors.StandardWhite, Colors.DefaultDarkGrey, activeGradient),
            EventState.Cooldown or EventState.Inactive => (
                Colors.DefaultNegative,
                Colors.StandardWhite,
                cooldownGradient
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(model), model.EventState, null),
        };
        timerText.Color = typeImage.Color = text;
        gradientImage.Color = gradient;
        borderGraphics.ForEach(graphic => graphic.Color = border);
        newSeasonContainer.SetActive(model.PlayerHasUnseenSeason);
        // Fills in the time now, not at the next tick. The model must be stored by then.
        OnTick();
    }

    public void SetClickAction(Action action) => button.SetCallback(action);

    public void SetClickAction(Func<Promise> action) => button.SetCallback(action);

    public void SetButtonEnabled(bool isEnabled) => button.SetEnabled(isEnabled);

    /// <summary>
    /// Writes the same ribbon as SetData, so the later of the two calls decides whether it shows.
    /// </summary>
    public void ShowUnavailableOverlay(bool show)
    {
        unavailableOverlay.SetActive(show);
        newSeasonContainer.SetActive(!show);
    }

    public void ShowRewardBox(bool show)
    {
        shakingRewardBox.Node.SetActive(show);
        shakingRewardBox.SetClaimable(show);
    }

    /// <summary>
    /// The two flags are separate: shown without shaking gives a lock that hangs still.
    /// </summary>
    public void ShowShakingLock(bool show, bool shaking)
    {
        shakingLockOverlay.SetActive(show);
        shakingLock.Node.SetActive(show);
        shakingLock.SetShaking(shaking);
    }

    public void PlayParticles()
    {
        // The layout leaves the particles' node inactive, so it is turned on before they play.
        particles.Node.SetActive(true);
        particles.Play();
    }

    /// <summary>
    /// Only hands out the routine. The caller has to run it, as the hub does with Wait.For.
    /// </summary>
    public IEnumerator<Wait> DoUnlock() => shakingLock.DoUnlock();

    public void OnTick()
    {
        if (_eventModel is { } model)
        {
            // Reads the state again at each tick, but the colours change only with SetData.
            // Cooldown and inactive both read as ended.
            timerText.Text = model.EventState switch
            {
                EventState.Warmup => Countdown("activity.start", model.NextSeasonStart),
                EventState.Active => Countdown("activity.active", model.SeasonEnd),
                _ => Localizer.Get("activity.ended"),
            };
        }
    }

    /// <summary>
    /// Measured against the server's time. For a moment at 14:00 and a server time of 12:30, an
    /// hour and a half is formatted.
    /// </summary>
    private static string Countdown(string key, DateTime moment) =>
        Localizer.Get(key, ("time", (moment - App.ServerNow).Format()));
}
