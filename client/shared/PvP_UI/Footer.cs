/*
 * Shows the state of a season and keeps its countdown current. SetData picks one of three cases
 * and hands colours, pages, time and text to RenderFooter, which applies them through the smaller
 * setters. The end time is kept in a field, and each tick writes the remainder against the
 * server's clock. The button only activates the pager's node, so the pages must have been set
 * before it is pressed.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Shared.CustomUi;
using Brask.Shared.PageableContent;

namespace Brask.Shared.PvP_UI;

/// <summary>The foot of a season screen: a countdown, what it counts down to, and a button that opens the season's pages.</summary>
public sealed class Footer : EventListener, GlobalTimer.IOnTickHandler
{
    public required Label counterText;
    public required Label counterTime;
    public required ModularButton openPagesButton;
    public Image? backgroundImage;
    public required Node clockImage;
    public required PagingController pagingController;

    /// <summary>
    /// The moment counted down to, in the same clock as App.ServerNow.
    /// </summary>
    private DateTime _time;

    protected override void OnCreated() => openPagesButton.SetCallback(() => pagingController.Node.SetActive(true));

    /// <summary>Running: to the season's end, with its start pages. Otherwise to the next start, with the end pages.</summary>
    public void SetData(AEventModel eventModel, IReadOnlyList<UiNode> startPages, IReadOnlyList<UiNode> endPages)
    {
        if (eventModel.IsEventActive)
        {
            RenderFooter(
                Colors.SeasonStartDisplay,
                Colors.DefaultNegative,
                startPages,
                eventModel.SeasonEnd,
                eventModel.EventActiveText
            );
            ShowTimerAndClockImage(true);
        }
        else if (eventModel.IsEventInactive || !eventModel.HasNextSeason)
        {
            // No start is known here, so NextSeasonStart is not read. The current time stands in
            // for it, which makes the remainder zero, and the countdown is then hidden.
            RenderFooter(
                Colors.HallOfFameDisplay,
                Colors.DefaultPositive,
                endPages,
                App.ServerNow,
                eventModel.ComingSoonText
            );
            ShowTimerAndClockImage(false);
        }
        else
        {
            RenderFooter(
                Colors.HallOfFameDisplay,
                Colors.DefaultPositive,
                endPages,
                eventModel.NextSeasonStart,
                eventModel.EventPendingText
            );
            ShowTimerAndClockImage(true);
        }
    }

    public void RenderFooter(
        Color pagesColor,
        Color enabledColor,
        IReadOnlyList<UiNode> pages,
        DateTime time,
        string text
    )
    {
        InitPagingController(pages, pagesColor);
        SetCounterText(text);
        SetEnabledColor(enabledColor);
        SetTime(time);
    }

    /// <summary>An open pager keeps its pages.</summary>
    public void InitPagingController(IReadOnlyList<UiNode> pages, Color pagesColor)
    {
        // Only the pages and their colour are skipped; the text, button colour and time still
        // change. The new pages are taken up by a later call made while the pager is closed.
        if (pagingController.Node.IsActiveInHierarchy)
        {
            return;
        }
        pagingController.SetColor(pagesColor);
        pagingController.Init(pages);
    }

    public void SetCounterText(string text) => counterText.Text = text;

    public void SetEnabledColor(Color color)
    {
        openPagesButton.SetEnabledColor(color);
        // The background is optional, and without one only the button is coloured.
        backgroundImage?.Color = color;
    }

    public void SetTime(DateTime time)
    {
        _time = time;
        // Writes the label at once, so that it does not show the former countdown until the next
        // tick.
        OnTick();
    }

    public void ShowTimerAndClockImage(bool isShown)
    {
        counterTime.Node.SetActive(isShown);
        clockImage.SetActive(isShown);
    }

    /// <summary>
    /// A time already past gives a negative remainder, which is clamped to zero: the label stops
    /// there until SetTime is given a new time.
    /// </summary>
    public void OnTick() => counterTime.Text = (_time - App.ServerNow).ClampPositive().Format();
}
