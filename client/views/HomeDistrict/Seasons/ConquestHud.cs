/*
 * Shows one of three plates for the conquest: join now, countdown to the war, or standings. Each
 * render method first picks the plate through SetVisibilities, then fills in its texts and tap
 * target. The time left is worked out once per call, so a countdown moves only as often as the
 * caller renders it. Taps that lead to another view go through Open, which clears the side screens
 * first.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Conquest;
using Brask.Shared.CustomUi;
using Brask.Views.Conquest;
using Brask.Views.ConquestMap;
using Brask.Views.GroupOverview;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>Says whether the group can join the next war, when that starts, or how the running one stands.</summary>
public sealed class ConquestHud : Component
{
    public required ModularButton joinButton;
    public required ModularButton countdownButton;
    public required ModularButton standingsButton;
    public required Label joinCaption;
    public required Label joinCountdown;
    public required Label countdownDisplay;
    public required ConquestWarStandingsRenderer standingsRenderer;

    private enum State
    {
        Joinable,
        Countdown,
        Standings,
    }

    public static void OpenEventPage() => Open<ConquestView>();

    /// <summary>
    /// Offers the way to the group page to a player without a group; declining the dialog does
    /// nothing.
    /// </summary>
    public static void MaybeOpenGroupPage() =>
        UserNotification
            .ShowDialog(
                new DialogModel(
                    Localizer.Get("ingameevents.conquest.hud.nogrouptitle"),
                    Localizer.Get("ingameevents.conquest.hud.nogroupmessage")
                )
                    .SetConfirmCaption(Localizer.Get("dialog.goto"))
                    .AddCancelButton()
            )
            .Done(isConfirmed =>
            {
                if (isConfirmed)
                {
                    Open<GroupOverviewView>();
                }
            });

    public void RenderJoinableWithCountdown(DateTime dtEnd, bool playerHasGroup)
    {
        SetVisibilities(State.Joinable);
        // Chosen on every render, so a change in the player's group takes effect with the next
        // one.
        joinButton.SetCallback(playerHasGroup ? OpenEventPage : (Action)MaybeOpenGroupPage);
        joinCaption.Text = Localizer.Get("ingameevents.conquest.hud.joinnow");
        // Measured against the server's time, not the device's clock: an end at 12:00 with the
        // server at 11:15 formats 45 minutes.
        joinCountdown.Text = (dtEnd - App.ServerNow).Format();
    }

    public void RenderWarCountdown(DateTime dtEnd)
    {
        SetVisibilities(State.Countdown);
        countdownDisplay.Text = Localizer.Get(
            "ingameevents.conquest.hud.countdowntext",
            ("time", (dtEnd - App.ServerNow).Format())
        );
    }

    public void RenderStandings(ConquestModel conquest)
    {
        SetVisibilities(State.Standings);
        standingsRenderer.Render(conquest);
        // Once the war has ended a tap leads to the event page, and until then to the map.
        standingsButton.SetCallback(conquest.HasWarEnded ? OpenEventPage : (Action)Open<ConquestMapView>);
    }

    /// <summary>
    /// Switches off the whole node with all three plates; the next render switches it on again
    /// through SetVisibilities.
    /// </summary>
    public void Disable() => Node.SetActive(false);

    /// <summary>
    /// This plate leads to the same page whatever is rendered, so its callback is set once, while
    /// the other two get theirs with each render.
    /// </summary>
    protected override void OnCreated() => countdownButton.SetCallback(OpenEventPage);

    /// <summary>
    /// The new view is shown only after the closing promise has resolved, so the order of the two
    /// steps holds even when closing takes several frames.
    /// </summary>
    private static void Open<TView>()
        where TView : AView =>
        HomeDistrictSceneHelper
            .CloseEveryAdditiveScene()
            .Then(() => ViewUtility.ShowThenHide<TView, HomeDistrictView>())
            .Done();

    private void SetVisibilities(State state)
    {
        // The node may be off, either from the start or after Disable, and a plate under an
        // inactive node would not be seen.
        Node.SetActive(true);
        joinButton.Node.SetActive(state == State.Joinable);
        countdownButton.Node.SetActive(state == State.Countdown);
        standingsButton.Node.SetActive(state == State.Standings);
    }
}
